namespace DezeZudirov.UIScripts;

public sealed partial class UIScreenRecorder
{
    private readonly SceneObject _canvasTransform = new SceneObject("Screens").Stretched();
    private readonly SceneObject _screenTransition = new SceneObject("ScreenOnTop").Stretched();
    private readonly BottomPanel _bottomPanel = new();
    private readonly MainScreen _mainScreen;

    /// <summary>Up for as long as a transition runs, so that no button starts what the recorder would refuse to finish.</summary>
    private readonly SceneObject _transitionShield = new HitArea().Named("TransitionShield").Stretched().Hidden();

    public UIScreenRecorder(MainScreen mainScreen, UIBaseScreenGridwalker[] screens, UIBaseScreenGridwalker[] popups)
    {
        _mainScreen = _screenTransition.Add(mainScreen);
        Screens = [mainScreen, .. screens, .. popups];

        var popupLayer = new SceneObject("Popups").Stretched();
        foreach (var screen in screens)
            _canvasTransform.Add(screen.Hidden());
        foreach (var popup in popups)
            popupLayer.Add(popup.Hidden());
        foreach (var page in Screens)
            page.Object.Attach(new UIDebugForPages(Object));

        // The pages and the bottom panel keep clear of notches and system bars. Popups dim the whole screen, so that
        // nothing around them can be tapped.
        var pages = new SceneObject("SafeArea").With(_canvasTransform, _screenTransition, _bottomPanel);
        Object.Stretched().With(pages, popupLayer, _transitionShield).Attach(new CanvasSafeArea(pages));
    }

    public UIBaseScreenGridwalker[] Screens { get; }
}
