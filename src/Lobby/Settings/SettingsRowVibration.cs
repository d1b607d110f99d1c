/*
 * Adds a single switch that reads and writes the vibration flag in the settings.
 */
namespace DezeZudirov.UIScripts;

public sealed class SettingsRowVibration : SettingsRow
{
    public SettingsRowVibration() => AddSwitch(
        "Vibration", "Icons/Vibration", "Settings Screen/set_vibration",
        () => Settings.IsVibration, isOn => Settings.IsVibration = isOn);
}
