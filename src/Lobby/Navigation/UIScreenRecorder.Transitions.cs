/*
 * Runs the moves between screens and popups as routines behind a shield that takes the input.
 * RunTransition raises the shield, plays a preparation to its end, either MakeWay for screens or
 * Stack for popups, and then shows the target, whose callback lowers the shield. Show, Back and
 * ShowPopUp refuse while the shield is up, which keeps transitions from overlapping.
 */
namespace DezeZudirov.UIScripts;

// A busy screen refuses a show or hide without calling back, so a transition waits until each screen is idle before it asks.
public sealed partial class UIScreenRecorder
{
    private static SceneObject OverCover => ServiceLocator.Get<ServiceUI>().UIsOverCover;

    private void RunTransition(IEnumerable preparation, UIBaseScreenGridwalker target, bool fromBack)
    {
        _transitionShield.SetActive(true);
        PutHandAway();
        StartRoutine(Transition(preparation, target, fromBack));
    }

    private IEnumerator Transition(IEnumerable preparation, UIBaseScreenGridwalker target, bool fromBack)
    {
        var isShowing = false;
        try
        {
            foreach (var step in preparation)
                yield return step;

            target.UIShow(fromBack, EndTransition);
            isShowing = true;
        }
        finally
        {
            // If a preparation or UIShow throws, no callback will come, so the shield is lowered
            // here; otherwise the lobby would stay blocked.
            if (!isShowing)
                EndTransition();
        }
    }

    private void EndTransition() => _transitionShield.SetActive(false);

    /// <param name="events">Those of a screen that is opened; one that is returned to keeps its own.</param>
    private IEnumerable MakeWay(UIBaseScreenGridwalker? previous, UIBaseScreenGridwalker target, (Action? Show, Action? Hide)? events)
    {
        bool IsAnyBusy() => _bottomPanel.IsBusy || target.IsBusy || previous is { IsBusy: true };

        while (IsAnyBusy())
            yield return null;

        target.Object.SetParent(target.IsOverlap ? OverCover : _screenTransition, keepWorldPlacement: true);
        target.PrepareToShow(fromBack: events == null);
        // Assigned, not added, so handlers of an earlier opening are dropped. Whatever
        // PrepareToShow subscribes on a newly opened screen is lost here; subscribe in UIShow
        // instead.
        if (events is { } given)
            (target.OnShow, target.OnHide) = given;

        _bottomPanel.UIHide(null);
        if (previous != null)
        {
            previous.Object.SetParent(_canvasTransform, keepWorldPlacement: true);
            SoundManager.PlaySound(Sounds.UI.ui_shuffle_screen);
            previous.UIHide(null);
        }

        // The bar must have finished hiding before PrepareFor rearranges it.
        while (IsAnyBusy())
            yield return null;

        _bottomPanel.PrepareFor(target);
        BottomPanelShow();
    }

    private IEnumerable Stack(UIBaseScreenGridwalker popup)
    {
        while (popup.IsBusy)
            yield return null;

        // Removing first moves a popup that is already listed to the top instead of listing it
        // twice; the handler is renewed in the same way.
        _popups.Remove(popup);
        _popups.Add(popup);
        popup.OnHide -= RMPopupQueue;
        popup.OnHide += RMPopupQueue;
        popup.Object.BringToFront();
    }
}
