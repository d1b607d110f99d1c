namespace CoreGame;

// The pointer hand's one-time hints on the board.
public partial class GameLevelLogic
{
    private const int SwipeLessonLevel = 2;
    private const int DoubleTapLessonLevel = 3;
    private const float LessonDelay = 1f;
    private const float LessonSeconds = 4.5f;

    private void TeachGestures()
    {
        if (GameBoard.BalanceLevel is not { } level || level.StoryChapter.Story.eStory != EStory.HowToStory)
            return;

        // The swipe points towards the wider side of the board.
        if (level.Level == SwipeLessonLevel && TakeOneTimeStep(ETutorialGrid.IsSwipe))
            Teach("FTUE/lesson_swipe", () => Hand()?.Swipe(Hero.Object.Position, Hero.Object.Position.X > 0 ? 0 : 180));

        if (level.Level == DoubleTapLessonLevel && TakeOneTimeStep(ETutorialGrid.IsDoubleTap))
            Teach("FTUE/lesson_double_tap", () => Hand()?.DoubleTap(Hero.Object.Position, 0));
    }

    /// <summary>The hand shows the gesture while the hero says what it is for.</summary>
    private void Teach(string term, Action gesture) => InvokeAfter(LessonDelay, () =>
    {
        gesture();
        Hero.Say(Localization.Translate(term), LessonSeconds);
    });

    private void RunTutorHand(GameLevelObjectPortal portal)
    {
        if (TakeOneTimeStep(ETutorialGrid.IsPortalHand))
            Hand()?.Tap(portal.Center, 0);
    }

    /// <summary>True the first time only.</summary>
    private static bool TakeOneTimeStep(ETutorialGrid step)
    {
        var tutorial = ServiceLocator.Get<ServiceTutorial>();
        if (tutorial.GetStepState(step))
            return false;

        tutorial.SetComplete(step);
        return true;
    }

    private FTUEHand? Hand()
    {
        if (_hand == null && Templates.Load<FTUEHand>(FTUEHand.WorldTemplate) is { } template)
            _hand = Object.Add(template());

        if (_hand == null)
            Log.Error("Tutorial/FTUEHand is NULL");

        return _hand;
    }
}
