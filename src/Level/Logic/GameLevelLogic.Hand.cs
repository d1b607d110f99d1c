namespace CoreGame;

// The pointer hand's one-time hints on the board.
public partial class GameLevelLogic
{
    private const int SwipeLessonLevel = 2;
    private const int DoubleTapLessonLevel = 3;
    private const float LessonDelay = 1f;

    private void TeachGestures()
    {
        if (GameBoard.BalanceLevel is not { } level || level.StoryChapter.Story.eStory != EStory.HowToStory)
            return;

        if (level.Level == SwipeLessonLevel && !IsStepDone(ETutorialGrid.IsSwipe))
            StartRoutine(Teach(ETutorialGrid.IsSwipe, "FTUE/lesson_swipe", SwipeIsSafe, () =>
                Hand()?.Swipe(Hero.Object.Position, SwipeRotation(Hero.Object.Position.X))));

        if (level.Level == DoubleTapLessonLevel && !IsStepDone(ETutorialGrid.IsDoubleTap))
            StartRoutine(Teach(ETutorialGrid.IsDoubleTap, "FTUE/lesson_double_tap", DoubleTapIsSafe, () =>
                Hand()?.DoubleTap(Hero.Object.Position, 0)));
    }

    /// <summary>
    /// The hand shows the gesture while the hero says what it is for, at the first moment at which copying it
    /// cannot hurt: a lesson must never lead the player into a spirit.
    /// </summary>
    private IEnumerator Teach(ETutorialGrid step, string term, Func<GameLevelTileController, bool> isSafe, Action gesture)
    {
        yield return Wait.Seconds(LessonDelay);
        while (IsOver || IsAction || IsMovement || !isSafe(Movement.CurrentTile))
            yield return null;

        ServiceLocator.Get<ServiceTutorial>().SetComplete(step);
        gesture();
        Hero.Say(Localization.Translate(term), 0f);
    }

    /// <summary>The hand swipes towards the wider side of the board: at 0 degrees it points left.</summary>
    private static float SwipeRotation(float heroX) => heroX > 0 ? 0f : 180f;

    private static Vector2Int SwipeDirection(float heroX) => heroX > 0 ? Movements.Left : Movements.Right;

    /// <summary>Pickle says zero, and there is mist around for the wave to open.</summary>
    internal static bool DoubleTapIsSafe(GameLevelTileController tile) =>
        tile.EnemiesCount == 0 && tile.CircleNeighbors.Any(neighbour => !neighbour.IsOpen);

    private bool SwipeIsSafe(GameLevelTileController tile) =>
        SwipeIsSafe(tile, SwipeDirection(Hero.Object.Position.X), Movement.GetTile);

    /// <summary>
    /// A swipe that way walks over open ground and then opens the first mist on its line: safe when the tile
    /// just before that mist says zero.
    /// </summary>
    internal static bool SwipeIsSafe(
        GameLevelTileController from, Vector2Int direction, Func<Vector2Int, GameLevelTileController?> tileAt)
    {
        var last = from;
        while (tileAt(last.Coordinates + direction) is { } next)
        {
            if (!next.IsOpen)
                return last.EnemiesCount == 0;

            if (!next.CanStepInto)
                return false;

            last = next;
        }

        return false;
    }

    private void RunTutorHand(GameLevelObjectPortal portal)
    {
        if (IsStepDone(ETutorialGrid.IsPortalHand))
            return;

        ServiceLocator.Get<ServiceTutorial>().SetComplete(ETutorialGrid.IsPortalHand);
        Hand()?.Tap(portal.Center, 0);
    }

    private static bool IsStepDone(ETutorialGrid step) => ServiceLocator.Get<ServiceTutorial>().GetStepState(step);

    private FTUEHand? Hand()
    {
        if (_hand == null && Templates.Load<FTUEHand>(FTUEHand.WorldTemplate) is { } template)
            _hand = Object.Add(template());

        if (_hand == null)
            Log.Error("Tutorial/FTUEHand is NULL");

        return _hand;
    }
}
