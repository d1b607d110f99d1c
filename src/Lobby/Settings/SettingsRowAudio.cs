/*
 * Puts the music and sound switches together in one row group, each bound to its own settings
 * flag.
 */
namespace DezeZudirov.UIScripts;

public sealed class SettingsRowAudio : SettingsRow
{
    public SettingsRowAudio()
    {
        AddSwitch("Music", "Icons/Music", "Settings Screen/set_music", () => Settings.IsMusic, isOn => Settings.IsMusic = isOn);
        AddSwitch("Sounds", "Icons/Sound", "Settings Screen/set_sounds", () => Settings.IsSounds, isOn => Settings.IsSounds = isOn);
    }
}
