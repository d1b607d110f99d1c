/*
 * Runs the lessons from the end of the prologue to the first talk with Gramps. The start of the
 * camera's scroll calls Scroll, which hooks the level's events and brings in the hero. From then
 * on the player drives the steps: OnOpenTile counts opened tiles, and OnTapTile waits for a tap on
 * the open angel tile, whose dialog ends in ShowPickle. IsAction is true while the scene acts by
 * itself and false while the player is to move. One routine, kept in _pointing, works the hand at
 * any time.
 */
using Velmora.Tutorial;

namespace DezeZudirov.FTUEScene;

// The first half: Kestie arrives, opens the mist and finds Gramps.
public sealed partial class FTUESceneController
{
    private const float HeroHeadStart = 1f;
    private const float EntranceSeconds = 5f;
    private const float HintDelay = 1f;
    private const float SpeechSeconds = 4f;
    private const float AngelHintDelay = 5f;
    private const float ReminderSeconds = 5f;
    private const float SecondHandRotation = 135f;

    /// <summary>
    /// The cell to the right of the start at (0, 4), and then the one a row above it.
    /// </summary>
    private static readonly Vector2Int FirstMist = new(1, 4);
    private static readonly Vector2Int SecondMist = new(1, 3);

    private Routine? _pointing;
    private int _openedTiles;
    private bool _isAngelClick;

    private void Scroll()
    {
        Enter(EFTUEStep.FTUE_2_SCROLL);
        _levelLogic.IsAction = true;
        _levelLogic.UseStepShowHintSide = false;
        // Both handlers must be in place before the hero appears, as the start tile's opening is
        // the first that OnOpenTile counts.
        _levelLogic.OnTapTile += OnTapTile;
        _levelLogic.OnOpenTile += OnOpenTile;
        _skip.SetActive(Progress.GetStepState(ETutorialStep.IsFTUECompeted));
        // With a scroll of 3 seconds the hero appears after 2, one second before the camera comes
        // to rest.
        InvokeAfter(_bubbles.Speed - HeroHeadStart, AppearHero);
    }

    private void AppearHero()
    {
        Enter(EFTUEStep.FTUE_3_APPEAR_HERO);
        _levelLogic.AppearHero(_hintController);
        InvokeAfter(EntranceSeconds, () =>
        {
            Enter(EFTUEStep.FTUE_4_TAP);
            _levelLogic.IsAction = false;
            PointAt(Tile(FirstMist), delay: 0f);
        });
    }

    /// <summary>The first opening is the start tile's. No way to the angel is shorter than three more.</summary>
    private void OnOpenTile(ETileOpenType type)
    {
        // Counting comes before the angel check, so an opening that is both the fourth and the
        // angel's still enters step 6 before step 7.
        switch (++_openedTiles)
        {
            case 2:
                Enter(EFTUEStep.FTUE_5_TAP);
                PointAt(Tile(SecondMist), HintDelay, SecondHandRotation);
                break;
            case 3:
                _pointing?.Stop();
                InvokeAfter(HintDelay, () => Hero.Say(UtilitsLanguage.TapToOpenMist, SpeechSeconds));
                break;
            case 4:
                ShowAngel();
                break;
        }

        if (type == ETileOpenType.Angel)
            OpenAngel();
    }

    private void ShowAngel()
    {
        Enter(EFTUEStep.FTUE_6_SHOW_ANGEL);
        _here2Marker.Object.Position = _angel.Position;
        _here2Marker.Setup(_angelObj, SetAlwaysBelow.KeepOffset);
        _here2Fade.FadeIn();
        _levelLogic.CanUseLongTap = true;
    }

    private void OpenAngel()
    {
        Enter(EFTUEStep.FTUE_7_OPEN_ANGEL);
        // Later openings have no lesson, so the count ends here.
        _levelLogic.OnOpenTile -= OnOpenTile;
        _here2Fade.FadeOut();
        _levelLogic.CanUseJudge = true;
        PointAt(_angel, AngelHintDelay);
    }

    private void OnTapTile(GameLevelTileController tile)
    {
        // The tap counts once, and only on an open tile; the flag keeps a second tap from starting
        // the dialog again.
        if (tile != _angel || !tile.IsOpen || _isAngelClick)
            return;

        _isAngelClick = true;
        _levelLogic.IsAction = true;
        PutHandAway();
        Hero.HideText();
        _dialogs.RunFirstDialog(_angelObj, ShowPickle);
    }

    /// <summary>Has the hand tap the tile, and again now and then for a player who looked away.</summary>
    private void PointAt(GameLevelTileController tile, float delay, float rotation = 0f)
    {
        // Stopping the previous routine first keeps two of them from pulling the hand to different
        // tiles.
        _pointing?.Stop();
        _pointing = StartRoutine(KeepPointing());

        IEnumerator KeepPointing()
        {
            // Never ends by itself. With a delay of 1 the hand taps after 1 second, then at 6, 11
            // and so on, until _pointing is stopped.
            for (var wait = delay; ; wait = ReminderSeconds)
            {
                yield return Wait.Seconds(wait);
                _hand.Object.SetActive(true);
                _hand.Tap(tile.Position, rotation);
            }
        }
    }

    private void PutHandAway()
    {
        _pointing?.Stop();
        _hand.Hidden();
    }
}
