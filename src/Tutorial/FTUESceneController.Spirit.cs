/*
 * Runs the lessons from the end of the first dialog to the end of the tutorial. ShowPickle sends
 * Gramps to his perch, joins the pet to the hero and then either finishes at once, if the ghost is
 * already dealt with, or leads the hero to a cell beside it. StepToJudge comes by timer and
 * StepInside by the hero's moves, in either order, so each checks Step before it acts.
 * JudgeComplete closes the lesson from whichever step the player has reached, and Enter reports
 * the steps passed over.
 */
namespace DezeZudirov.FTUEScene;

// The second half: Pickle joins, Kestie judges the spirit, and Gramps says goodbye.
public sealed partial class FTUESceneController
{
    private const float AngelReturnDelay = 1.5f;
    private const float MistLiftSeconds = 3f;
    private const float CelebrationSeconds = 4f;

    /// <summary>
    /// These are cells of the board, not offsets. They lie beside the ghost because GhostCoord is
    /// (0, 0), and have to change along with it.
    /// </summary>
    private static readonly Vector2Int RightOfGhost = new(1, 0);
    private static readonly Vector2Int BelowGhost = new(0, 1);

    private bool IsHeroBesideGhost => _ghost.IsNeighbor(_levelLogic.Movement.CurrentTile);

    private void ShowPickle()
    {
        Enter(EFTUEStep.FTUE_8_SHOW_PICKLE);
        _levelLogic.IsAction = false;
        SendAngelToHisPerch();
        JoinPet();

        // Judging has been allowed since the angel was found, so it may be done already.
        if (_ghost is not { IsOpen: false, Fog: { } fog })
        {
            JudgeComplete();
            return;
        }

        fog.OnJudgedGhost += JudgeComplete;
        // This handler stays hooked for the rest of the scene; the check on Step inside StepInside
        // makes later calls do nothing.
        _levelLogic.Movement.StepIn += _ => StepInside();
        Show(_arrow1, RightOfGhost);
        Show(_arrow2, BelowGhost);
        InvokeAfter(HintDelay, StepToJudge);
    }

    private void SendAngelToHisPerch()
    {
        _angel.RemoveTag(ETileTag.IsAngel);
        // Keeping the world placement lets him fly off from his tile. The callback 1.5 seconds
        // later puts him at the perch's origin.
        _angelObj.Object.SetParent(_angelRoot, keepWorldPlacement: true);
        _angelObj.FlyAway();
        InvokeAfter(AngelReturnDelay, () =>
        {
            _angelObj.At(0f, 0f).Scaled(1f).SetupSorting(0);
            _angelObj.SceneParams();
        });
    }

    private void JoinPet()
    {
        var movement = _levelLogic.Movement;
        _pet.Scaled(Hero.XSize).Object.Position = Hero.Object.Position;
        _pet.FTUEActivate();
        SoundManager.PlaySound(Sounds.Pickle.pickle_ftue_effect);
        Hero.FTUEPetJoin(_pet, movement.CurrentTile.EnemiesCount);
        _hintController.FTUEShow(movement.CurrentTile);
        movement.StepOut += _hintController.PlayerMakeStepOut;
        movement.StepIn += _hintController.PlayerMakeStepIn;
        _levelLogic.UseStepInSide = true;
    }

    private void StepToJudge()
    {
        // Within the one-second delay the hero may have stepped beside the ghost (step 10) or
        // judged it (step 11), and then this hint is out of date.
        if (Step > EFTUEStep.FTUE_8_SHOW_PICKLE)
            return;

        Enter(EFTUEStep.FTUE_9_STEP_TO_JUDGE);
        PointAt(Tile(RightOfGhost), HintDelay);

        // He may have talked to Gramps from the very place.
        StepInside();
    }

    private void StepInside()
    {
        if (!IsHeroBesideGhost || Step >= EFTUEStep.FTUE_10_STAY_CLOSER)
            return;

        Enter(EFTUEStep.FTUE_10_STAY_CLOSER);
        PutHandAway();
        Show(_arrow1, GhostCoord);
        Hide(_arrow2);
    }

    private void KeepJudgePanelWithHero()
    {
        // Called each frame during step 10, so the panel follows the hero as he leaves the ghost
        // and returns.
        if (IsHeroBesideGhost)
            _judgeSteps.StartExecution();
        else
            _judgeSteps.Hide();
    }

    private void JudgeComplete()
    {
        Enter(EFTUEStep.FTUE_11_JUDGE_COMPLETE);
        _levelLogic.IsAction = true;
        PutHandAway();
        Hide(_arrow1);
        Hide(_arrow2);
        // Step is now past 10, so OnUpdate no longer looks after the panel and it must be hidden
        // here.
        _judgeSteps.Hide();
        foreach (var mist in _levelLogic.GameBoard.Mist)
            mist.Object.Attach(new SceneFadeOut { Speed = MistLiftSeconds }).FadeOut();

        InvokeAfter(HintDelay, Hero.PlayHappy);
        // The mist takes 3 seconds to lift, so Gramps speaks one second after it is gone. Once his
        // dialog ends, UIPreLoaderClick finishes the tutorial, as the scroll is long past.
        InvokeAfter(CelebrationSeconds, () =>
        {
            Enter(EFTUEStep.FTUE_12_GRAMPS_FINISH);
            _dialogs.RunSecondDialog(_angelObj, UIPreLoaderClick);
        });
    }

    private void Show(SceneFadeOut arrow, Vector2Int cell)
    {
        arrow.Object.Position = Tile(cell).Position;
        arrow.FadeIn();
    }

    /// <summary>A fade drops a request that comes while it runs, so this asks again until it is heard.</summary>
    private void Hide(SceneFadeOut arrow)
    {
        if (arrow.IsExecute)
            InvokeAfter(arrow.Speed, () => Hide(arrow));
        else
            arrow.FadeOut();
    }
}
