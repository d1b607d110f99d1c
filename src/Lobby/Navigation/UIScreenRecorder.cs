namespace DezeZudirov.UIScripts;

/// <summary>Leads through the lobby: a back stack of screens, a stack of popups, and one transition at a time.</summary>
public sealed partial class UIScreenRecorder : SingletonComponent<UIScreenRecorder>
{
    private readonly List<UIBaseScreenGridwalker> _popups = [];
    private FTUEHand? _hand;

    /// <summary>From the main screen to the one on top.</summary>
    public List<UIBaseScreenGridwalker> OpenScreenList { get; } = [];

    public bool Initialize { get; private set; }

    public static bool IsTransitionNow => Exist && Instance._transitionShield.IsActive;

    public static BottomPanel Panel => Instance._bottomPanel;

    public static FTUEHand? Hand => Instance.GetOrCreateHand();

    public static void Initialization()
    {
        var recorder = Instance;
        if (recorder.Initialize)
            return;

        recorder.Initialize = true;
        recorder.OpenScreenList.Add(recorder._mainScreen);
        recorder._bottomPanel.PrepareFor(recorder._mainScreen);
    }

    public static T? GetScreen<T>() where T : UIBaseScreenGridwalker =>
        (T?)Array.Find(Instance.Screens, screen => screen.GetType() == typeof(T));

    /// <summary>Ends a hint whose target is about to move or go.</summary>
    public static void PutHandAway() => Instance._hand?.Object.SetActive(false);

    /// <summary>False from the moment another screen is asked for, which may be well before this one starts to hide.</summary>
    public static bool IsOnTop(UIBaseScreenGridwalker screen) => Instance.OpenScreenList[^1] == screen;

    public static void BottomPanelShow() => Panel.UIShow(fromBack: false, null);

    public static void Show<T>(Action? onShow = null, Action? onHide = null) where T : UIBaseScreenGridwalker
    {
        var (recorder, name) = (Instance, typeof(T).FullName);
        var previous = recorder.OpenScreenList.LastOrDefault();
        Log.Info("UIScreenRecorder:Show " + name);
        if (IsTransitionNow)
        {
            Log.Error("SKIP TRANSITION " + name);
        }
        else if (previous?.GetType() == typeof(T))
        {
            Log.Error("ITS SAME TYPE " + name);
        }
        else if (GetScreen<T>() is not { } target)
        {
            Log.Error("UIScreenRecorder:Show -> Cannot register screen: " + name);
        }
        else
        {
            recorder.OpenScreenList.Add(target);
            recorder.RunTransition(recorder.MakeWay(previous, target, (onShow, onHide)), target, fromBack: false);
        }
    }

    public static void Back()
    {
        var recorder = Instance;
        var open = recorder.OpenScreenList;
        if (IsTransitionNow)
        {
            Log.Error("SKIP BACK ");
        }
        else if (open is not [.., var target, var top])
        {
            Log.Error("UIScreenRecorder:Back -> Cannot execute BACK operation");
        }
        else if (!top.CanBack())
        {
            Log.Info("SCREEN CANT CLOSE - USE INNER BACK");
        }
        else
        {
            open.RemoveAt(open.Count - 1);
            recorder.RunTransition(recorder.MakeWay(top, target, events: null), target, fromBack: true);
        }
    }

    public static void ShowPopUp<T>() where T : UIBaseScreenGridwalker => ShowPopUp(GetScreen<T>(), typeof(T).FullName);

    /// <summary>A popup is not prepared here: whoever opens it does that first.</summary>
    public static void ShowPopUp(UIBaseScreenGridwalker popup) => ShowPopUp(popup, popup.GetType().FullName);

    /// <summary>Drops the popups that have hidden, wherever in the stack they are.</summary>
    public static void RMPopupQueue()
    {
        if (!Exist)
            return;

        foreach (var popup in Instance._popups.FindAll(open => !open.Object.IsActive))
        {
            Instance._popups.Remove(popup);
            popup.OnHide -= RMPopupQueue;
        }
    }

    protected override void OnCreate() => Initialization();

    protected override void OnUpdate()
    {
        // The framework's popups lie above every screen, so the back key is theirs first.
        if (!Input.BackPressed || SceneLoader.InProgress || ServiceUI.IsShowingAny)
            return;

        if (_popups is [.., var top] && !IsTransitionNow)
            top.UIClose();
        else
            Back();
    }

    // The over-cover layer outlives the lobby, so what was put there must be taken away.
    protected override void OnDestroy()
    {
        _hand?.Object.DestroySafe();
        foreach (var screen in Screens.Where(screen => screen.IsOverlap))
            screen.Object.DestroySafe();
    }

    private static void ShowPopUp(UIBaseScreenGridwalker? popup, string? name)
    {
        Log.Info("UIScreenRecorder:Show " + name);
        if (IsTransitionNow)
            Log.Error("SKIP ShowPopUp " + name);
        else if (!popup.IsAlive())
            Log.Error("UIScreenRecorder:ShowPopUp -> Cannot register popup: " + name);
        else
            Instance.RunTransition(Instance.Stack(popup), popup, fromBack: false);
    }

    private FTUEHand? GetOrCreateHand()
    {
        if (!_hand.IsAlive())
            _hand = Templates.Load<FTUEHand>(FTUEHand.CanvasTemplate) is { } template ? OverCover.Add(template()) : null;

        if (_hand == null)
            Log.Error(FTUEHand.CanvasTemplate + " is NULL");

        _hand?.Object.SetActive(true);
        return _hand;
    }
}
