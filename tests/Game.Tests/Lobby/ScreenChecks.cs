using CoreGame;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;

namespace Game.Tests.Lobby;

internal static class ScreenChecks
{
    // How far off its edge a hand may tap a control, for the controls that are points.
    private const float Reach = 20f;

    // The hand covers this many screen pixels round the line from its finger past its palm to the cuff, which lies as far
    // beyond the palm again as this share of the finger's distance.
    private const float HandRadius = 50f;
    private const float CuffReach = 1f;

    /// <summary>The pointer hand is tapping the control.</summary>
    public static void AssertHandOn(this GameDriver game, string control)
    {
        var (hand, target) = (game.Find<FTUEHand>(), game.Find(control));
        Assert.Equal("Tap", hand.Gesture);
        var area = target.WorldRect.Transformed(target.GetInParents<Canvas>()?.View ?? Camera.MainView);
        area = Rect.Around(area.Center, area.Size + new Vector2(2f * Reach));
        Assert.True(area.Contains(game.ScreenPoint(hand)), $"The hand at {game.ScreenPoint(hand)} is off {control}, at {area}");
    }

    /// <summary>The pointer hand hides none of these words: its palm and finger, from the fingertip to the cuff.</summary>
    public static void AssertHandClearOf(this GameDriver game, params string[] words)
    {
        var rig = game.Find<FTUEHand>().Object.GetInChildren<Rig>()!;
        var view = rig.Object.GetInParents<Canvas>()?.View ?? Camera.MainView;
        Vector2 At(string bone) => Vector2.Transform(rig.FindBone(bone)!.WorldPosition, view);
        var (tip, palm) = (At("finger"), At("palm"));
        var cuff = palm + (palm - tip) * CuffReach;
        var handArea = Rect.Between(Vector2.Min(tip, cuff) - new Vector2(HandRadius), Vector2.Max(tip, cuff) + new Vector2(HandRadius));
        var hidden = game.VisibleLabels().Where(label => words.Contains(label.Text))
            .Select(label => (label.Text, Where: label.Object.WorldRect.Transformed(label.Object.GetInParents<Canvas>()?.View ?? Camera.MainView)))
            .Where(label => KeptInSight.Hides(handArea, label.Where));
        Assert.Empty(hidden.Select(label => $"{label.Text} at {label.Where}, under the hand at {handArea}"));
    }

    /// <summary>A screen that waits on videos has told the log of the game's going away and coming back.</summary>
    public static void AssertPauseLogged(this GameDriver game, string screen) =>
        Assert.Equal([$"{screen}:OnPause True", $"{screen}:OnPause False"], game.Errors.Where(line => line.StartsWith($"{screen}:")));

    /// <summary>The screen's labels that are plain numbers.</summary>
    public static List<string> Numbers(this Component screen) =>
        [.. screen.Object.GetAllInChildren<Label>().Select(label => label.Text).Where(text => int.TryParse(text, out _))];
}
