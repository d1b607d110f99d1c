namespace Velmora.UIBase;

public static class TrackingTransparencyController
{
    /// <summary>Tells the action whether the device needs a tracking prompt. This one never does.</summary>
    public static void CheckStatusToShowTrackingTransparency(Action<bool> action) => action(false);
}
