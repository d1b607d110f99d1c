namespace DezeZudirov.UIScripts;

/// <summary>A part of the map that is switched on only while in sight, and is furnished when it is first seen.</summary>
public sealed class MapPatch : Component
{
    private readonly float _reach;
    private Action<SceneObject>? _furnish;

    /// <param name="reach">How far above and below its origin it may draw.</param>
    public MapPatch(float reach, Action<SceneObject> furnish)
    {
        (_reach, _furnish) = (reach, furnish);
        Object.Hidden();
    }

    public void Cull(Rect view)
    {
        var isInSight = MathF.Abs(Object.Position.Y - view.Center.Y) < view.Size.Y / 2f + _reach;
        if (isInSight)
        {
            _furnish?.Invoke(Object);
            _furnish = null;
        }

        Object.SetActive(isInSight);
    }
}
