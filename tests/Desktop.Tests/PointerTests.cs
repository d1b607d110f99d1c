/*
 * Checks how window input becomes game input: the mapping of positions through the letterbox, the
 * life of a single press, and the numbering of further fingers. The press and finger tests collect
 * what is sent and compare whole sequences, so a surplus event fails as well as a missing one.
 */
using SkiaSharp;
using static Velmora.Engine.PointerPhase;

namespace Gridwalker.Desktop.Tests;

public class PointerTests
{
    private static readonly Vector2 Inside = new(500, 500);
    private static readonly Vector2 Outside = new(-40, 500);

    /// <summary>
    /// The screen is 1080 by 1920 with y pointing up. In the last row density 2 makes the window
    /// 1000 by 960 units, with bars of 230 at the sides and a scale of 2: x is (500 - 230) * 2 =
    /// 540, y is 1920 - 240 * 2 = 1440.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 0, 0, 0, 1920)]
    [InlineData(1000, 960, 1f, 230, 960, 0, 0)]
    [InlineData(540, 1160, 1f, 540, 100, 1080, 1920)]
    [InlineData(2000, 1920, 2f, 500, 240, 540, 1440)]
    public void A_window_position_maps_to_the_screen(int width, int height, float density, float x, float y, float toX, float toY) =>
        Assert.Equal(new Vector2(toX, toY), new Letterbox(new SKSizeI(width, height), density).ToScreen(x, y));

    [Fact]
    public void Every_press_that_starts_ends_exactly_once()
    {
        Assert.Equal([Down, Move, Up], PhasesOf(finger => finger.Move(Inside, isHeld: true), finger => finger.Release(Inside)));
        Assert.Equal([Down, Cancel], PhasesOf(finger => finger.Release(Outside)));
        Assert.Equal([Down, Cancel], PhasesOf(finger => finger.Cancel(), finger => finger.Release(Inside)));
        // A move without the button held means the release was missed, so the press is cancelled
        // and the late release sends nothing.
        Assert.Equal([Down, Cancel], PhasesOf(finger => finger.Move(Inside, isHeld: false), finger => finger.Release(Inside)));
        Assert.Equal([Down, Cancel], PhasesOf(finger => finger.Press(Outside), finger => finger.Release(Inside)));
    }

    [Fact]
    public void Fingers_after_the_first_are_passed_on_under_numbers_of_their_own()
    {
        List<(PointerPhase, int)> sent = [];
        var fingers = new FurtherFingers(input => sent.Add((input.Phase, input.Finger)));
        (PointerPhase, ulong)[] touches = [(Down, 70), (Down, 80), (Down, 90), (Move, 70), (Up, 80), (Move, 90), (Move, 80), (Down, 60)];
        foreach (var (phase, id) in touches)
            fingers.Report(phase, id, Inside);

        // Finger 70 came first and is left out. 80 and 90 become 1 and 2; once 80 is lifted its
        // moves are dropped, and 60 takes over the freed number 1.
        Assert.Equal([(Down, 1), (Down, 2), (Up, 1), (Move, 2), (Down, 1)], sent);
    }

    private static List<PointerPhase> PhasesOf(params Action<Finger>[] afterPress)
    {
        List<PointerPhase> phases = [];
        var finger = new Finger(input => phases.Add(input.Phase));
        finger.Press(Inside);
        foreach (var act in afterPress)
            act(finger);
        return phases;
    }
}
