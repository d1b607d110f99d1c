/*
 * Plays one fixed haptic pulse at full intensity and 0.7 sharpness.
 */
namespace CoreGame;

public static class LevelHaptics
{
    public static void Pulse() => App.Haptics.Pulse(intensity: 1f, sharpness: 0.7f);
}
