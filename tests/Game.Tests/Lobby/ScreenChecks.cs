using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;

namespace Game.Tests.Lobby;

internal static class ScreenChecks
{
    /// <summary>The pointer hand is tapping the middle of the control.</summary>
    public static void AssertHandOn(this GameDriver game, string control)
    {
        var hand = game.Find<FTUEHand>();
        Assert.Equal("Tap", hand.Gesture);
        Assert.InRange(Vector2.Distance(game.ScreenPoint(hand), game.ScreenPoint(game.Find(control))), 0f, 20f);
    }

    /// <summary>A screen that waits on videos has told the log of the game's going away and coming back.</summary>
    public static void AssertPauseLogged(this GameDriver game, string screen) =>
        Assert.Equal([$"{screen}:OnPause True", $"{screen}:OnPause False"], game.Errors.Where(line => line.StartsWith($"{screen}:")));

    /// <summary>The screen's labels that are plain numbers.</summary>
    public static List<string> Numbers(this Component screen) =>
        [.. screen.Object.GetAllInChildren<Label>().Select(label => label.Text).Where(text => int.TryParse(text, out _))];
}
