using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;

namespace Game.Tests.Lobby;

internal static class ScreenChecks
{
    // How far off its edge a hand may tap a control, for the controls that are points.
    private const float Reach = 20f;

    /// <summary>The pointer hand is tapping the control.</summary>
    public static void AssertHandOn(this GameDriver game, string control)
    {
        var (hand, target) = (game.Find<FTUEHand>(), game.Find(control));
        Assert.Equal("Tap", hand.Gesture);
        var area = target.WorldRect.Transformed(target.GetInParents<Canvas>()?.View ?? Camera.MainView);
        area = Rect.Around(area.Center, area.Size + new Vector2(2f * Reach));
        Assert.True(area.Contains(game.ScreenPoint(hand)), $"The hand at {game.ScreenPoint(hand)} is off {control}, at {area}");
    }

    /// <summary>A screen that waits on videos has told the log of the game's going away and coming back.</summary>
    public static void AssertPauseLogged(this GameDriver game, string screen) =>
        Assert.Equal([$"{screen}:OnPause True", $"{screen}:OnPause False"], game.Errors.Where(line => line.StartsWith($"{screen}:")));

    /// <summary>The screen's labels that are plain numbers.</summary>
    public static List<string> Numbers(this Component screen) =>
        [.. screen.Object.GetAllInChildren<Label>().Select(label => label.Text).Where(text => int.TryParse(text, out _))];
}
