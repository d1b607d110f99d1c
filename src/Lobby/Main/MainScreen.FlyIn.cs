/*
 * Plays the gains of the last win on the lobby's main screen. CheckProgress first shows the
 * progress as it was before the flying stars. EffectsShow then clears the win's flags, starts the
 * staggered flights and offers the hints or a review. Each arriving star adds itself back to the
 * shown progress. The tweens go into the shared _tweeners list, which UIHide completes and clears
 * when the screen is left.
 */
namespace DezeZudirov.UIScripts;

// What the last win brought flies to its place: stars into the progress button, a part into the picture.
public sealed partial class MainScreen
{
    private const float FlightSeconds = 0.25f;
    private const float FlightInterval = 0.35f;
    private const float FlyingStarScale = 1.5f;
    private const float FlyingPartScale = 3f;
    private const float MissionsHintRotation = 35f;

    // The hand taps the top of the scroll, so that its wrist leaves the label below in sight.
    private static readonly Vector2 MissionsHintPoint = new(0.5f, 0.85f);

    private float _maxStarsForEffect;
    private float _currentStarsForEffect;

    private LevelRewardResult LastWin => _transition.LastLevelRewardResult.Value;

    /// <summary>
    /// A negative delta is what counts: -3 gives three stars, while zero or more gives none. Once
    /// AvailableStars is cleared this is 0, whatever the delta.
    /// </summary>
    private int StarsToFly => LastWin.AvailableStars ? Math.Max(0, -LastWin.StarsDelta) : 0;

    private void CheckProgress()
    {
        var story = _stories.GetCurrentStory();
        _maxStarsForEffect = story.TotalStars;
        // With 12 of 40 stars and 2 of them to fly, the bar starts at 10 of 40, or 25%, and
        // reaches 30% when both have landed.
        _currentStarsForEffect = Math.Max(0, story.CurrentStars - StarsToFly);
        ShowProgress();
        _puzzleView.UpdatePreview(_stories.GetStoryParts(story.eStory), LastWin.AvailableStoryPart ? LastWin.StoryPartID : -1);
    }

    private void ShowProgress()
    {
        // A story without stars shows 0% instead of dividing by zero.
        var share = _maxStarsForEffect > 0f ? _currentStarsForEffect / _maxStarsForEffect : 0f;
        _labelProgress.Text = $"{MathF.Round(share * 100f)}%";
        _buttonProgressFill.FillAmount = share;
    }

    private void EffectsShow()
    {
        // Leaving here keeps _isFlyInDue set, so UIHide can arrange for the fly-in to play at the
        // next showing.
        if (!UIScreenRecorder.IsOnTop(this))
            return;

        _isFlyInDue = false;
        // All three are read before the flags are cleared, because StarsToFly would be 0
        // afterwards.
        var (mayAskForReview, hasPart, stars) = (LastWin.AvailableStars, LastWin.AvailableStoryPart, StarsToFly);
        if (mayAskForReview || hasPart)
        {
            LastWin.AvailableStars = LastWin.AvailableStoryPart = false;
            _transition.LastLevelRewardResult.SaveDataInternal();
        }

        for (var i = 0; i < stars; i++)
            FlyStar(FlightInterval * i);
        // The part takes the slot after the last star: three stars give it a delay of 1.05
        // seconds, and with no stars it starts at once.
        if (hasPart)
            FlyPart(FlightInterval * stars);

        // The &= operator evaluates its right side even when the left is already false, so both
        // hints are offered without a review in prospect. A hint that reports true rules the
        // review out.
        mayAskForReview &= !LobbyHint.Once(ETutorialGrid.IsLobbyScreen, _progressButton);
        mayAskForReview &= !(CanOpenDailyMissions
            && LobbyHint.Once(ETutorialGrid.IsOpenDailyMissions, _dailyMissionsIcon, MissionsHintRotation, MissionsHintPoint));
        if (mayAskForReview)
            CheckReview();
    }

    private void FlyStar(float delay)
    {
        var star = _starsRoot.Add(_starTemplate());
        Fly(star, FlyingStarScale, endScale: 0f, delay, () =>
        {
            star.Object.Destroy();
            _currentStarsForEffect++;
            ShowProgress();
            _progressButton.Begin();
        });
    }

    private void FlyPart(float delay) =>
        Fly(_puzzleView.GetBodyPuzzle(LastWin.StoryPartID), FlyingPartScale, endScale: 1f, delay, OnPartArrived);

    private void OnPartArrived()
    {
        _puzzleView.Begin();
        _puzzleView.ActivateNotification();
        // UIHide may complete the flight while the player is leaving, so the hint needs this
        // screen to be on top.
        if (UIScreenRecorder.IsOnTop(this))
            LobbyHint.Once(ETutorialGrid.IsStoryViewerScreen, _puzzleView);
    }

    /// <summary>Lets a thing swell somewhere over the bonsai and then dart back to where it stands now.</summary>
    private void Fly(SceneObject flyer, float peakScale, float endScale, float delay, Action onArrival)
    {
        // The resting place must be read before the flyer is moved, since the second leg returns
        // to it.
        var home = flyer.AnchoredPosition;
        flyer.Position = _resourcesPosition.GetRandomPositionAtRect();
        flyer.Scaled(0f).SetActive(true);
        _tweeners.Add(flyer.TweenScale(peakScale, FlightSeconds).Eased(Ease.InOutQuad).Delayed(delay).Then(() =>
        {
            // Both tweens of the second leg start when the swelling ends and run side by side.
            // They join the list too, so that UIHide, which walks it by index, also completes
            // them.
            _tweeners.Add(flyer.TweenScale(endScale, FlightSeconds).Eased(Ease.Flash));
            _tweeners.Add(flyer.TweenAnchoredPosition(home, FlightSeconds).Eased(Ease.Flash).Then(onArrival));
        }));
    }
}
