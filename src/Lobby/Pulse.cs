namespace DezeZudirov.UIScripts;

internal static class Pulse
{
    private const float Seconds = 1.4f;
    private const float Swell = 1.06f;

    /// <summary>Swells and shrinks for as long as it is shown, to ask for a tap.</summary>
    public static T Pulsing<T>(this T target) where T : Component
    {
        var pulse = new Clip(nameof(Pulse), Seconds, loop: true).Scale("", (0f, 1f), (Seconds / 2f, Swell));
        target.Object.Attach(new ClipPlayer(pulse) { PlayOnEnable = true });
        return target;
    }
}
