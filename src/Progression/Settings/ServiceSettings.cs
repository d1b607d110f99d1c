/*
 * Keeps four on/off settings in storage and passes them to the sound manager and the platform.
 * Each setter stores the value, applies it, then raises its event, so a handler that reads the
 * property sees the new value. The constructor runs every setter once, with defaults on the first
 * run and saved values afterwards.
 */
using Velmora.SoundManager;

namespace DezeZudirov;

/// <summary>The player's switches: each is saved, and applied at the start and whenever it is set.</summary>
public sealed class ServiceSettings : ICoreService
{
    private const float VolumeFadeSeconds = 1f;
    private const int CappedFrameRate = 30;
    private const int FullFrameRate = 60;

    private readonly StoredObject<bool> _sounds = new("ServiceSettings_sounds");
    private readonly StoredObject<bool> _music = new("ServiceSettings_music");
    private readonly StoredObject<bool> _vibration = new("ServiceSettings_vibration");
    private readonly StoredObject<bool> _fps = new("ServiceSettings_fps");

    // Set once the first run's defaults have been written.
    private readonly StoredObject<bool> _first = new("ServiceSettings_first");

    public ServiceSettings()
    {
        // Must be read before the flag is set below, as it chooses between defaults and saved
        // values.
        var isFirstRun = !_first.Value;
        // Assigning the property its own saved value looks idle, but the setter is what applies
        // it. No one can have subscribed yet, so listeners must read the starting state
        // themselves.
        IsMusic = isFirstRun || IsMusic;
        IsSounds = isFirstRun || IsSounds;
        IsVibration = isFirstRun || IsVibration;
        // Reversed logic, because this switch defaults to off: the first run gets 60 frames, not
        // 30.
        IsFPS = !isFirstRun && IsFPS;
        // Set last, so a start cut short before this writes the defaults again.
        _first.Value = true;

        App.RunInBackground = true;
        App.SleepTimeout = App.SystemSleepTimeout;
    }

    public event Action<bool>? OnMusicStateChange;

    public event Action<bool>? OnSoundsStateChange;

    public event Action<bool>? OnVibrationStateChange;

    public event Action<bool>? OnFPSStateChange;

    public bool IsMusic
    {
        get => _music.Value;
        set
        {
            _music.Value = value;
            SoundManager.SetMusicVolume(value ? 1 : 0, VolumeFadeSeconds);
            OnMusicStateChange.SafeRaise(value);
        }
    }

    public bool IsSounds
    {
        get => _sounds.Value;
        set
        {
            _sounds.Value = value;
            SoundManager.SetSoundVolume(value ? 1 : 0, VolumeFadeSeconds);
            OnSoundsStateChange.SafeRaise(value);
        }
    }

    public bool IsVibration
    {
        get => _vibration.Value;
        set
        {
            _vibration.Value = value;
            App.Haptics.IsOn = value;
            OnVibrationStateChange.SafeRaise(value);
        }
    }

    /// <summary>The frame rate is capped at 30 in place of 60.</summary>
    public bool IsFPS
    {
        get => _fps.Value;
        set
        {
            _fps.Value = value;
            App.TargetFrameRate = value ? CappedFrameRate : FullFrameRate;
            OnFPSStateChange.SafeRaise(value);
        }
    }
}
