/*
 * Turns dice rolls into gestures on the running game. A gesture gets its point from Aim, which
 * picks a spot near the hero, a control or a random place and notes it in the Trail. The input
 * then goes through _game, or straight into the Input queue, where it waits for the next step. The
 * rolls share one _dice, so adding, dropping or reordering one changes what a seed does from there
 * on.
 */
using CoreGame;

namespace Gridwalker.Playtest;

// Gestures, and what they are aimed at.
internal sealed partial class Monkey
{
    private const float ReachInCells = 2.5f;

    /// <summary>
    /// How often each path was chosen, kept for the life of this monkey; controls with the same
    /// path share a count.
    /// </summary>
    private readonly Dictionary<string, int> _uses = [];

    /// <summary>The level, unless a screen lies over its board.</summary>
    private static GameLevelLogic? OpenLevel =>
        Pointer.PressHandlerAt(Screen.Size / 2f) is GameFieldCanvasInput ? Invariants.Level : null;

    private void Tap() => _game.Tap(Aim("tap"));

    private void DoubleTap() => _game.DoubleTap(Aim("double tap"));

    private void Hold() => _game.Hold(Aim("hold"), _dice.Between(0.1f, 1.2f));

    /// <summary>The pointer stays down through whatever comes next, screens and scenes included.</summary>
    private void PressAndKeep()
    {
        _game.Press(Aim("press and keep"));
        _game.Wait(_dice.Between(0f, 3f));
        if (_dice.OneIn(2))
            Escape();

        _game.Wait(_dice.Between(0f, 1f));
        if (_dice.OneIn(2))
            _game.Release();
    }

    /// <summary>A burst of taps a few frames apart, on one spot or on whatever comes up.</summary>
    private void Mash()
    {
        var (point, staysPut) = (Aim("mash"), _dice.OneIn(2));
        for (var taps = _dice.Next(3, 16); taps > 0; taps--)
        {
            QueueTap(staysPut ? point : Aim("  and"));
            _game.Step(_dice.Next(1, 6));
        }
    }

    /// <summary>All that was done during a long frame arrives together.</summary>
    private void TapTwoAtOnce()
    {
        // Queued without a step, so that the next one delivers it together with the second input.
        // Escape steps by itself, which makes the last step an extra frame in that case.
        QueueTap(Aim("in one frame, tap"));
        if (_dice.OneIn(2))
            Escape();
        else
            QueueTap(Aim("  and"));

        _game.Step();
    }

    private void Drag()
    {
        var from = Aim("drag from");
        _game.Press(from);
        // One or two legs, each measured from the pressed point and not from where the one before
        // ended.
        for (var legs = _dice.Next(1, 3); legs > 0; legs--)
            Slide(from + Direction() * _dice.Between(30f, 900f), rest: _dice.Between(0f, 0.9f));

        _game.Release();
    }

    private void Judge()
    {
        var from = Aim("long press and drag from");
        _game.Press(from);
        _game.Wait(_dice.Between(0.45f, 0.9f));
        Slide(from + Direction() * _dice.Between(40f, 300f), rest: _dice.Between(0f, 0.3f));
        _game.Release();
    }

    /// <summary>The system takes the pointer away in mid-gesture.</summary>
    private void Slip()
    {
        _game.Press(Aim("press and lose the pointer at"));
        _game.Wait(_dice.Between(0f, 0.8f));
        Slide(Input.PointerPosition + Direction() * _dice.Between(0f, 200f), rest: 0f);
        // Cancel takes the place of a release, and the step after it delivers it.
        Input.Queue(new PointerInput(PointerPhase.Cancel, Input.PointerPosition));
        _game.Step();
    }

    private void Wheel() => _game.Wheel(Aim("wheel at"), _dice.Between(-12f, 12f));

    private void Slide(Vector2 to, float rest)
    {
        var (from, frames) = (Input.PointerPosition, _dice.Next(1, 10));
        // With four frames the pointer goes a quarter, a half, three quarters and then the whole
        // way, so it ends on the target.
        for (var frame = 1; frame <= frames; frame++)
            _game.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));

        _game.Wait(rest);
    }

    /// <summary>
    /// Nothing arrives until the caller steps a frame.
    /// </summary>
    private static void QueueTap(Vector2 point)
    {
        Input.Queue(new PointerInput(PointerPhase.Down, point));
        Input.Queue(new PointerInput(PointerPhase.Up, point));
    }

    /// <summary>
    /// Of length one, so callers multiply it by the distance they want.
    /// </summary>
    private Vector2 Direction() => Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(_dice.Between(0f, MathF.Tau)));

    private Vector2 Aim(string gesture)
    {
        // Of the ten rolls, 0 gives a random point, 1 to 6 prefer the hero's surroundings and 7 to
        // 9 a control. Whenever a choice comes back null, the random point takes over.
        var (point, target) = _dice.Next(10) switch
        {
            0 => null,
            < 7 => NearHero() ?? AtControl(),
            _ => AtControl(),
        } ?? (new Vector2(_dice.NextSingle(), _dice.NextSingle()) * Screen.Size, "nothing");
        Note($"{gesture} {target} {point:0}");
        return point;
    }

    private (Vector2, string)? NearHero()
    {
        if (OpenLevel is not { GameBoard: var board } logic)
            return null;

        if (board.Portal is { } portal && _dice.OneIn(8))
            return (_game.ScreenPoint(portal.Center), "the portal");

        var spot = board.MainHero.Object.Position + Direction() * board.TileSize * _dice.Between(0f, ReachInCells);
        return (_game.ScreenPoint(spot), $"cell {logic.GetTile(spot)}");
    }

    /// <summary>Mostly the least used of those within reach, but now and then one that is covered or still on its way.</summary>
    private (Vector2, string)? AtControl()
    {
        var controls = Stage.FindAll<IPressHandler>().Cast<Component>().Select(control => control.Object)
            .Where(control => !_isPatient || control.Name is not ("Skip" or "Exit")).ToArray();
        // OrderBy keeps equals in their order, so without the shuffle a tie in use would be
        // settled by the order of the search.
        _dice.Shuffle(controls);
        // 0 skips the CanTap test, 1 to 3 take any control that passes it, and 4 to 7 the least
        // used one that does.
        var chosen = _dice.Next(8) switch
        {
            0 => controls.FirstOrDefault(),
            < 4 => controls.FirstOrDefault(_game.CanTap),
            _ => controls.OrderBy(control => _uses.GetValueOrDefault(control.Path)).FirstOrDefault(_game.CanTap),
        };
        if (chosen == null)
            return null;

        _uses[chosen.Path] = _uses.GetValueOrDefault(chosen.Path) + 1;
        return (_game.ScreenPoint(chosen), chosen.Path);
    }
}
