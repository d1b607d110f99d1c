using CoreGame;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>
/// Watches every frame of a level for a bubble, Pickle or a help panel that hides a number, a face or the display's bar, and
/// keeps the longest time for which each one stayed hidden.
/// </summary>
public sealed class CoverWatch : IDisposable
{
    private readonly GameDriver _game;
    private readonly Dictionary<string, float> _since = [];
    /// <summary>World units in a frame below which Pickle counts as resting.</summary>
    private const float StillDistance = 0.01f;

    private Vector2 _pet;

    public CoverWatch(GameDriver game)
    {
        _game = game;
        game.Stepped += Look;
    }

    /// <summary>What is being played, for the account of what was hidden.</summary>
    public string Part { get; set; } = "";

    /// <summary>What hid what, and for how many seconds at the longest.</summary>
    public Dictionary<string, float> Longest { get; } = [];

    public void Dispose() => _game.Stepped -= Look;

    private static IEnumerable<(string Who, Rect Where)> Covers(GameBoardData board)
    {
        foreach (var bubble in Stage.FindAll<SpeechBubble>())
        {
            if (bubble.ScreenArea is var (body, tail))
            {
                yield return ($"{bubble.Object.Parent?.Name}'s bubble", body);
                yield return ($"{bubble.Object.Parent?.Name}'s bubble's tail", tail);
            }
        }

        if (board.MainHero.Pet is { Object.IsActiveInScene: true } pet)
            yield return ("Pickle", KeptInSight.OnScreen(pet.NumberBounds));

        foreach (var panel in Stage.FindAll<HelpPanel>())
        {
            if (panel.Object.IsActiveInScene)
                yield return (panel.GetType().Name, panel.Object.WorldRect.Transformed(panel.Object.GetInParents<Canvas>()!.View));
        }
    }

    private void Look()
    {
        if (!GameLevelLogic.Exist || GameLevelLogic.Instance.GameBoard is not { } board)
            return;

        // While the hero walks or acts, Pickle and the bubble are on their way after him.
        var pet = board.MainHero.Pet?.Object.Position ?? Vector2.Zero;
        var settled = GameLevelLogic.Instance is { IsAction: false, IsMovement: false } && Vector2.Distance(pet, _pet) < StillDistance;
        _pet = pet;
        var kept = settled ? KeptInSight.Named(board) : [];
        HashSet<string> hidden = [];
        foreach (var (who, cover) in Covers(board))
        {
            foreach (var (what, where) in kept)
            {
                if (who == "Pickle" && what == "Pickle's number" || !KeptInSight.Hides(cover, where))
                    continue;

                var pair = $"{Part}: {who} hid {what}";
                hidden.Add(pair);
                var since = _since.TryGetValue(pair, out var start) ? start : _since[pair] = (float)Time.UnscaledElapsed;
                Longest[pair] = MathF.Max(Longest.GetValueOrDefault(pair), (float)Time.UnscaledElapsed - since);
            }
        }

        foreach (var gone in _since.Keys.Where(pair => !hidden.Contains(pair)).ToList())
            _since.Remove(gone);
    }
}
