/*
 * Drives the boss fight from entrance to exit. Activate shows him, and the end of his entrance
 * animation leads through a hook to his speech and the ready event. Openings are counted towards a
 * fog wave, hits towards a fury wave or a remark, and each count checks that the other kind of
 * wave is over before it asks for its own. When his lives run out, IsBosEnd stops further answers,
 * and after his last words the hook on the exit animation destroys him.
 */
namespace CoreGame;

/// <summary>The Psychopomps, who answers openings with waves of fog and hits with waves of furies.</summary>
public sealed partial class BossMistyForest : BossObject
{
    private const float EntranceSoundDelay = 0.3f;
    private const float ReadyDelay = 2f;
    private const float AnswerDelay = 1f;
    private const float SpeechTime = 4f;
    private const float RemarkTime = 3f;
    private const float FogShareBetweenWaves = 0.15f;

    private readonly Animator _animator;
    private readonly SpeechBubble _bubbleLeft;
    private readonly SpeechBubble _bubbleRight;
    private int _lifes;
    private int _fullLifes;
    private int _furyStep;
    private int _openedEnemy;
    private int _fogStep;
    private int _openedTiles;

    public BossMistyForest() : base(new Rig("Boss"))
    {
        // Hooks are tied to animator states by name. Leaving "In" ends the entrance; leaving "Out"
        // or "Death" removes him, so both exits share one hook type.
        _animator = new Animator(Skeleton)
            .AddHook("In", new SMMFBInExitEvent())
            .AddHook("Out", new SMMFBOutExitEvent())
            .AddHook("Death", new SMMFBOutExitEvent());
        Skeleton.Object.Attach(new MFBAnimationEventReceiver(Skeleton));
        _bubbleLeft = Object.Add(new SpeechBubble(-Vector2.UnitX, width: 400f).At(-0.2f, -0.25f));
        _bubbleRight = Object.Add(new SpeechBubble(Vector2.UnitX, width: 400f).At(0.2f, -0.25f));
    }

    public bool Activated { get; private set; }

    /// <summary>He has begun his last words.</summary>
    public bool IsBosEnd { get; private set; }

    private static GameLevelLogic Logic => GameLevelLogic.Instance;

    private static GameBoardData Board => Logic.GameBoard;

    private static StoryChapterModel Chapter => ServiceLocator.Get<ServiceTransition>().SelectedLevel!.StoryChapter;

    public override void Activate()
    {
        if (Activated)
            return;

        Activated = true;
        // Without balance data set beforehand he gets one life for each spirit on the board.
        BalanceBoss ??= new BalanceBossModel { BossType = EBossType.Psychopomps, BossLifes = Board.EnemiesCount };
        _lifes = _fullLifes = BalanceBoss.BossLifes;
        Object.SetActive(true);
        InvokeAfter(EntranceSoundDelay, () => SoundManager.PlaySound(Sounds.Psychopomps.psychopomps_in));
        RaiseActivated();
    }

    public override void DoDamage()
    {
        if (IsBosEnd)
            return;

        _openedEnemy++;
        _lifes--;
        SoundManager.PlaySound(Sounds.Psychopomps.psychopomps_reaction);
        _animator.SetTrigger("Reaction");
        if (_lifes <= 0)
        {
            OnBossEnd();
        }
        else
        {
            // The answer reads the hit counter when it comes, so hits landing within this second
            // are counted in it.
            InvokeAfter(AnswerDelay, AnswerHit);
            Log.Info($"{(float)Board.KilledEnemies / Board.EnemiesCount}");
        }

        // With 10 lives the first hit raises 0.9. The cast matters: whole-number division would
        // give 0.
        RaiseLifeChange((float)_lifes / _fullLifes);
    }

    public override void OnBossEnd()
    {
        if (IsBosEnd)
            return;

        // Set first, because waves and answers still waiting on a delay test it when their time
        // comes and then do nothing.
        IsBosEnd = true;
        SayOutroText();
        Logic.OnOpenTile -= OnOpenTile;
        InvokeAfter(SpeechTime, Leave);
    }

    public void SMInFinishEvent()
    {
        SoundManager.PlayMusic(Sounds.Music.misteryforest_main_theme_boss, true, 1f, 1f, BlendType.Crossfade);
        SayIntroText();
        InvokeAfter(ReadyDelay, () =>
        {
            // Openings made before he is ready do not count towards the first fog wave.
            _openedTiles = 0;
            RaiseReadyToPlay();
        });
    }

    public void SMOutFinishEvent()
    {
        SoundManager.StopMusic(1f);
        Object.DestroySafe();
    }

    /// <summary>Speaks on the side away from the hero.</summary>
    public void Say(string text, float duration)
    {
        SoundManager.PlaySound(Sounds.Psychopomps.psychopomps_voice_2);
        // The other bubble is hidden first, so a new line replaces one still showing on the far
        // side.
        var (shown, other) = Board.MainHero.Object.Position.X < 0f ? (_bubbleRight, _bubbleLeft) : (_bubbleLeft, _bubbleRight);
        other.HideText();
        shown.Say(text, duration);
    }

    public void SayIntroText() => Say(EBossTextSayType.Intro, SpeechTime);

    public void SayInGameText() => Say(EBossTextSayType.InGame, RemarkTime);

    public void SayOutroText() => Say(EBossTextSayType.Outro, SpeechTime);

    protected override void OnStart()
    {
        Logic.OnOpenTile += OnOpenTile;
        // 1, or 0 on a board without spirits.
        _furyStep = Math.Min(Board.EnemiesCount, 1);
        // Rounded down: 50 fogs give 7.5, kept as 7, so the eighth opening since the last reset
        // asks for a wave.
        _fogStep = (int)(Board.FogCount * FogShareBetweenWaves);
    }

    private void Say(EBossTextSayType moment, float duration) =>
        Say(UtilitsLanguage.BossText(Chapter.Story.eStory, moment, Chapter.Chapter), duration);

    private void OnOpenTile(ETileOpenType type)
    {
        // The count keeps growing while a fury wave runs, so the first opening after it may bring
        // the fog at once.
        if (++_openedTiles > _fogStep && IsFuryWaveComplete)
        {
            _openedTiles = 0;
            InvokeAfter(FogWaveDelay, ActivateFogWave);
        }

        Log.Info($"{(float)Board.FogCountLost / Board.FogCount}");
    }

    private void AnswerHit()
    {
        if (IsBosEnd)
            return;

        // With a step of 1, the first hit earns a remark and the second a fury wave, which starts
        // the count again. If two hits land within a second, the first answer sees 2 and sends the
        // wave, and the second sees 0 and speaks. During a fog wave he speaks and the count is
        // kept.
        if (_openedEnemy <= _furyStep || !IsFogWaveComplete)
        {
            SayInGameText();
            return;
        }

        _openedEnemy = 0;
        ActivateFuryWave();
    }

    /// <summary>
    /// The die event is raised as the exit animation is triggered; the object lives on until
    /// SMOutFinishEvent.
    /// </summary>
    private void Leave()
    {
        SoundManager.PlaySound(Board.IsLastChapter ? Sounds.Psychopomps.psychopomps_death : Sounds.Psychopomps.psychopomps_out);
        _animator.SetTrigger(Board.IsLastChapter ? "Death" : "Out");
        RaiseLifeChange(0f);
        RaiseDie();
    }
}
