/*
 * Polls the touches each frame and keeps one marker per finger in a dictionary keyed by the
 * finger's number. A press adds the marker to a canvas of its own, a move shifts it, and a release
 * or a cancel destroys it.
 */
using DezeZudirov.UIScripts.Base;

namespace CORE.Misc.DebugConsole.Scripts;

/// <summary>Shows a marker under each finger, for screen recordings.</summary>
public sealed class UITapView : Component
{
    private const float MarkerSize = 140f;

    private readonly Dictionary<int, SceneObject> _taps = [];
    private readonly Template<Image> _markerTemplate = () => Kit.Icon("Developer/TapMarker", MarkerSize).Named("TapMarker");
    private readonly SceneObject _dontDestroyObject;

    public UITapView() => _dontDestroyObject = Object.Add(new Canvas(ConsoleLook.MarkersOrder));

    protected override void OnCreate()
    {
        // The component removes its whole object here, canvas included, so a release build shows
        // no markers.
        if (DebugConsole.IsReleaseBuild())
            Object.Destroy();
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            if (touch.Phase == PointerPhase.Down)
                OnPointerDown(touch);
            else if (touch.Phase == PointerPhase.Move)
                SetPosition(touch);
            else if (touch.Phase is PointerPhase.Up or PointerPhase.Cancel)
                OnPointerUp(touch);
        }
    }

    private void OnPointerDown(PointerInput touch)
    {
        // A second press of a finger that still has its marker moves that marker, so none is left
        // behind without an entry.
        if (!_taps.ContainsKey(touch.Finger))
            _taps[touch.Finger] = _dontDestroyObject.Add(_markerTemplate());

        SetPosition(touch);
    }

    private void OnPointerUp(PointerInput touch)
    {
        // The entry goes together with the marker; a finger without one is passed over.
        if (_taps.Remove(touch.Finger, out var marker))
            marker.Destroy();
    }

    private void SetPosition(PointerInput touch)
    {
        if (_taps.TryGetValue(touch.Finger, out var marker))
            marker.Position = touch.Position;
    }
}
