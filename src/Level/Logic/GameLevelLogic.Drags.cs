namespace CoreGame;

// Drags: a swipe walks or opens; after a long press the same drag aims the judgement. Positions are screen pixels.
public partial class GameLevelLogic
{
    /// <summary>How far a drag must lead to aim.</summary>
    private const float DragDistance = 50f;

    /// <summary>Seconds that a swipe must point at fog before it opens.</summary>
    private const float TimeToOpenFog = 0.5f;

    /// <summary>The share of a drag's length that must lie across the screen for it to count as sideways.</summary>
    private const float SidewaysShare = 0.9f;

    /// <summary>When the swipe began to point at fog.</summary>
    private double? _timerToOpen;

    /// <summary>Asked at each press; its drags are reported only on a yes.</summary>
    public virtual bool CanDrag(Vector2 screenPosition) => GameBoard != null && !IsDeath && !IsComplete;

    public virtual void StartDrag() => _timerToOpen = null;

    /// <summary>Called every frame while a drag lasts.</summary>
    public virtual void OnDrag(Vector2 start, Vector2 current)
    {
        if (IsOver)
            return;

        TapCenter.ShowAt(ToWorld(start));
        if (_isLongTap)
            Aim(start, current);
        else
            Swipe(DirectionOf(current - start));
    }

    public virtual void EndDrag(Vector2 start, Vector2 end)
    {
        var target = Vector2.Distance(start, end) < DragDistance ? null : GetDragTile(DirectionOf(end - start));
        if (target != null && _skills.IsAiming)
            Hero.LookAt(target.Position);

        ReleaseJudgement(target);
    }

    /// <summary>Shows how far, from 0 to 1, a held swipe has come towards opening the fog.</summary>
    public void OpenFogTimer(float t) => TapCenter.ShowHold(t);

    private static Vector2Int DirectionOf(Vector2 drag)
    {
        if (drag != Vector2.Zero && MathF.Abs(drag.X) >= SidewaysShare * drag.Length())
            return drag.X > 0 ? Movements.Right : Movements.Left;

        return drag.Y > 0 ? Movements.Up : Movements.Down;
    }

    private GameLevelTileController? GetDragTile(Vector2Int direction) =>
        Movement.GetTile(Movement.CurrentTile.Coordinates + direction);

    private void Swipe(Vector2Int direction)
    {
        TapCenter.Point(direction);
        if (GetDragTile(direction) is not { } target || IsAction || (IsMovement && !target.IsOpen))
            return;

        if (!target.IsOpen)
        {
            _timerToOpen ??= Time.Elapsed;
            var held = (float)(Time.Elapsed - _timerToOpen.Value) / TimeToOpenFog;
            OpenFogTimer(held);
            if (held < 1f)
                return;
        }

        _timerToOpen = null;
        OpenFogTimer(0f);
        OnTileTapAction(target, rememberMove: false);
    }
}
