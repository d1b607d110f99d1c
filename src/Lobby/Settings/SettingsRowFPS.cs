/*
 * Ties one switch, under a battery icon, to `Settings.IsFPS`.
 */
namespace DezeZudirov.UIScripts;

public sealed class SettingsRowFPS : SettingsRow
{
    public SettingsRowFPS() =>
        AddSwitch("FPS", "Icons/Battery", "Settings Screen/set_fps", () => Settings.IsFPS, isOn => Settings.IsFPS = isOn);
}
