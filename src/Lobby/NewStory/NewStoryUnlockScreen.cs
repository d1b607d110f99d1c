/*
 * Plays the unlocking of one story as a routine that waits for taps. PrepareToShow picks the story
 * and resets the state, UIShow starts OpenAnimation, and UIClick leaves each tap in _step for
 * TakeTap to consume. When the routine sets ReadyToClose, the next tap marks the story unlocked
 * and goes back. The bonsai on show is a copy, destroyed when the screen hides.
 */
namespace DezeZudirov.UIScripts;

/// <summary>Announces a story: the player taps its bonsai out of chains and clouds.</summary>
public sealed partial class NewStoryUnlockScreen : UIBaseScreenGridwalker
{
    /// <summary>
    /// Taps one to three shake the bonsai, the fourth removes the curtain, the fifth the clouds,
    /// and a sixth closes the screen.
    /// </summary>
    private const int Shakes = 3;
    private const float SetUpDelay = 0.8f;
    private const float GrowDelay = 0.25f;
    private const float GrowSeconds = 0.5f;
    private const float FadeSeconds = 0.5f;
    private const float FirstTapDelay = 1f;
    private const float CoveredScale = 1.4f;
    private const float OpenScale = 1.6f;
    private const float OpenSeconds = 1f;
    private const float ContinueDelay = 2f;
    private const float FireworkSeconds = 3f;
    private const float ShortestFireworkPause = 1f;
    private const float LongestFireworkPause = 2f;

    private readonly ServiceStories _stories = ServiceLocator.Get<ServiceStories>();
    private UIStoryBonsaiView? _bonsai;
    /// <summary>
    /// Holds one tap at most: several taps between two checks count as one, and a tap made before a
    /// wait begins still satisfies it.
    /// </summary>
    private bool _step;

    public EStory eStory { get; private set; }

    /// <summary>The next tap closes the screen.</summary>
    public bool ReadyToClose { get; private set; }

    public override void PrepareToShow(bool fromBack)
    {
        // At least one story must be waiting when the screen is opened.
        eStory = _stories.NotificationStoriesToOpen[0];
        _storyName.Text = string.Format(UtilitsLanguage.NewStoryNameLabel, UtilitsLanguage.GetLocalizedStoryName(eStory));
        _brakeLabelCanvasGroup.Alpha = _continueLabelCanvasGroup.Alpha = 0f;
        _step = ReadyToClose = false;
        base.PrepareToShow(fromBack);
    }

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        ReyCastBlockOn();
        // Must not move to PrepareToShow, because MakeWay assigns OnHide right after that call and
        // would drop it.
        OnHide += OnHideToDestroyBonsai;
        SoundManager.PlaySound(Sounds.UI.ui_new_story_open);
        base.UIShow(fromBack, callback);
        StartRoutine(OpenAnimation());
    }

    public void UIClick()
    {
        _step = true;
        if (!ReadyToClose)
            return;

        // Cleared first, so that a second tap cannot mark the story and go back again.
        ReadyToClose = false;
        _stories.MarkStoryUnlocked(eStory);
        if (eStory == EStory.HowToStory)
            _stories.MarkStoryInProgress(eStory);

        UIScreenRecorder.Back();
    }

    protected override void OnDisable() => DestoryTweeners();

    private void OnHideToDestroyBonsai()
    {
        // Removes itself, so that repeated openings do not pile up handlers.
        OnHide -= OnHideToDestroyBonsai;
        _bonsai?.Object.DestroySafe();
    }

    private IEnumerator OpenAnimation()
    {
        yield return Wait.Seconds(SetUpDelay);
        // Without a bonsai on the shelf the taps are skipped and the routine goes straight to the
        // closing invitation.
        if (_changeStoryScreen.GetBonsaiView(eStory) is { } shelved)
        {
            _bonsai = BringIn(shelved);
            yield return Wait.Seconds(FirstTapDelay);
            for (var i = 0; i < Shakes; i++)
            {
                yield return Wait.Until(TakeTap);
                _bonsai.TapAnimation();
            }

            yield return Wait.Until(TakeTap);
            _bonsai.DestroyCurtain();
            yield return Wait.Until(TakeTap);
            _bonsai.DestroyClouds();
            _bonsai.Recolor();
            _tweeners.Add(_brakeLabelCanvasGroup.TweenAlpha(0f, FadeSeconds));
            _tweeners.Add(_bonsai.Rect.TweenScale(OpenScale, OpenSeconds));
        }

        // Needed when there was no bonsai, since the block is otherwise lifted at the end of its
        // growth in BringIn.
        ReyCastBlockOff();
        // Runs beside this routine, because it loops without an end of its own.
        StartRoutine(VfxSpawn());
        yield return Wait.Seconds(ContinueDelay);
        _tweeners.Add(_continueLabelCanvasGroup.TweenAlpha(1f, FadeSeconds));
        // Set only after the pause, so that eager taps during the reveal do not close the screen.
        ReadyToClose = true;
    }

    private UIStoryBonsaiView BringIn(UIStoryBonsaiView shelved)
    {
        // A copy is used so that the bonsai on the story screen's shelf stays as it is. It starts
        // at scale 0 and, after 0.25 seconds, grows for 0.5 to 1.4.
        var bonsai = _bonsaiRoot.Add(shelved.Copy().Anchored(Anchor.Bottom).Scaled(0f));
        bonsai.LockStateForNewStoryScreen();
        _tweeners.Add(bonsai.Rect.TweenScale(CoveredScale, GrowSeconds).Delayed(GrowDelay).Eased(Ease.InOutQuad).Then(() =>
        {
            _tweeners.Add(_brakeLabelCanvasGroup.TweenAlpha(1f, FadeSeconds));
            ReyCastBlockOff();
        }));
        return bonsai;
    }

    private bool TakeTap()
    {
        var wasTapped = _step;
        _step = false;
        return wasTapped;
    }

    private IEnumerator VfxSpawn()
    {
        while (true)
        {
            var firework = _vfxRoot.Add(_vfxTemplate());
            firework.Object.Position = _vfxRoot.GetRandomPositionAtRect();
            // Each firework lives 3 seconds and a new one comes after 1 to 2, so about three at
            // most overlap.
            PersistentRoot.Delay(firework, firework.Object.Destroy, FireworkSeconds);
            SoundManager.PlaySound(Sounds.Effect.Firework);
            yield return Wait.Seconds(Chance.Range(ShortestFireworkPause, LongestFireworkPause));
        }
    }
}
