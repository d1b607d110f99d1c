/*
 * Runs a piece through its states: at home, picked up, opened and put down. UIClick picks up a
 * received part or refuses a locked one; once a piece is up, taps go through UIBackgroundClick,
 * which counts them on a new part and puts down a seen one. _isActive marks the piece that is up,
 * while the stage's IsAction and the piece's IsPause hold taps off. Setup has to give the piece
 * its part first, and it also resets whatever an earlier showing left behind.
 */
namespace DezeZudirov.UIScripts;

/// <summary>
/// One piece of the puzzle. A seen part zooms at a tap; a new one is tapped out of its gold cover; one not yet found shakes and
/// says how it is found.
/// </summary>
public sealed partial class UIPuzzleViewPartStories : Component
{
    public const int TapsToOpenGoldPart = 10;

    private const float ActionSpeed = 0.5f;
    private const float PauseSeconds = 1.5f;
    private const float CoverBurstScale = 1.3f;
    private const float LockedTipSeconds = 4f;

    private readonly List<Tween> _zoomTweens = [];
    private StoryPartModel _part = new();
    private PuzzleTexturePosition _texturePosition = new();
    private int _goldTapCount;
    private bool _isActive;

    /// <summary>The piece is back in its place.</summary>
    public event Action? OnDoNormalState;

    /// <summary>A new part has just been opened, and taps are ignored so that it is not put down by one too many.</summary>
    public bool IsPause { get; private set; }

    public bool CanCloseScreen => !_isActive;

    public Image TextureImage => _image;

    public void Setup(StoryPartModel part)
    {
        (_part, _texturePosition) = (part, PuzzleTexturePosition.Of(part));
        _receivedPart.SetActive(part.IsReceived);
        _newPart.SetActive(part.IsNew);
        _emptyPart.SetActive(!part.IsReceived);
        _image.Sprite = part.IsReceived ? Sprite.Load($"{part.eStory}/{part.StoryPartID}") : null;
        // Running tweens are killed before Zoom and position are set below, or they would go on
        // overwriting them.
        StopZooming();
        HideLockedTip();
        _isActive = false;
        ResetCover();
        Zoom = 0f;
        Object.AnchoredPosition = _anchorPosHome;
        ReturnHome();
    }

    public void UIClick()
    {
        if (_stage.IsAction || IsPause)
            return;

        // With a piece up, a tap here counts as one on the background, and does nothing unless
        // this is the piece that is up.
        if (_stage.IsPartView)
            UIBackgroundClick();
        else if (_part.IsReceived)
            PickUp();
        else
            Refuse();
    }

    public void UIBackgroundClick()
    {
        if (!_isActive || _stage.IsAction || IsPause)
            return;

        if (_part.IsNew)
            TapToOpenGoldPart();
        else
            UIBack();
    }

    public void UIBack()
    {
        // Unlike UIBackgroundClick this looks at neither IsAction nor IsPause, so going back also
        // works in the middle of a zoom.
        if (!_isActive)
            return;

        SoundManager.PlaySound(Sounds.UI.ui_puzzle_show);
        DoNormalState();
    }

    protected override void OnDisable()
    {
        // The sprite is let go while the piece is hidden, and Setup loads it again. A part not yet
        // received has none.
        _image.Sprite?.Unload();
        _image.Sprite = null;
    }

    private void PickUp()
    {
        SoundManager.PlaySound(Sounds.UI.ui_puzzle_show);
        UIScreenRecorder.PutHandAway();
        (_isActive, _goldTapCount) = (true, 0);
        _stage.Open(Object, ActionSpeed, invitesTaps: _part.IsNew);
        _zoomTweens.Add(Object.TweenAnchoredPosition(Vector2.Zero, ActionSpeed).Eased(_part.IsNew ? Ease.InOutQuad : Ease.OutQuint));
        // A new part only moves to the middle. Its size grows with the taps, and its tale is told
        // when the cover is gone.
        if (_part.IsNew)
            return;

        TweenZoom(1f).Eased(Ease.OutQuint);
        _stage.Tell(_part, ActionSpeed);
    }

    private void Refuse()
    {
        // A shake centres on where it begins, so quick taps would walk the piece away.
        Object.AnchoredPosition = _anchorPosHome;
        _shake.Begin();
        _lockedWord.Text = UtilitsLanguage.WhereStoryPartHides(ServiceLocator.Get<ServiceStories>().GetStory(_part.eStory), _part);
        _lockedTip.Object.SetActive(true);
        // Drops the timer of an earlier tap, so that the tip stays its full time after the latest
        // one.
        CancelInvoke(HideLockedTip);
        InvokeAfter(LockedTipSeconds, HideLockedTip);
    }

    private void HideLockedTip() => _lockedTip.Object.SetActive(false);

    private void TapToOpenGoldPart()
    {
        SoundManager.PlaySound(Sounds.UI.ui_bonsai_chain);
        // The third of ten taps gives 0.3. Without the cast the whole-number division would stay 0
        // until the last tap.
        Zoom = (float)++_goldTapCount / TapsToOpenGoldPart;

        // A shake centres on where it begins, so quick taps would walk the piece away.
        Object.AnchoredPosition = Vector2.Zero;
        _shake.Begin();
        if (_goldTapCount == TapsToOpenGoldPart)
            OpenCover();
    }

    private void OpenCover()
    {
        // The pause outlasts the burst of the cover, 1.5 seconds against 0.5.
        IsPause = true;
        _stage.StopInvitingTaps();
        SoundManager.PlaySound(Sounds.UI.ui_puzzle_unlock);
        _newPartCanvasGroup.TweenAlpha(0f, ActionSpeed).Eased(Ease.OutFlash);
        _newPart.TweenScale(CoverBurstScale, ActionSpeed).Eased(Ease.OutFlash).Then(() =>
        {
            ResetCover();
            _newPart.SetActive(false);
            // Going back during the burst may already have put the piece down, and then there is
            // nothing to tell.
            if (_isActive)
                _stage.Tell(_part, ActionSpeed);
        });
        ServiceLocator.Get<ServiceStories>().MarkAsNotNewStoryPart(_part);
        PersistentRoot.Delay(this, () => IsPause = false, PauseSeconds);
    }

    private void DoNormalState()
    {
        // Cleared first, so that another tap or back during the closing does not start it again.
        _isActive = false;
        StopZooming();
        TweenZoom(0f);
        _zoomTweens.Add(Object.TweenAnchoredPosition(_anchorPosHome, ActionSpeed));
        _stage.Close(ActionSpeed).Then(() =>
        {
            // The piece changes parent only once the stage has closed, and listeners hear of it
            // when it is home.
            ReturnHome();
            OnDoNormalState.SafeRaise();
        });
    }

    private Tween TweenZoom(float to)
    {
        // Starts from the present Zoom, so a piece put down halfway shrinks from there without a
        // jump.
        _zoomTweens.Add(Tween.Value(Object, Zoom, to, ActionSpeed, zoom => Zoom = zoom));
        return _zoomTweens[^1];
    }

    private void StopZooming()
    {
        _shake.Stop();
        _zoomTweens.ForEach(tween => tween.Kill());
        _zoomTweens.Clear();
    }

    private void ResetCover()
    {
        _newPartCanvasGroup.Alpha = 1f;
        _newPart.Scaled(1f);
    }
}
