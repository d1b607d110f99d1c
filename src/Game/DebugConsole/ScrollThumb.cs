/*
 * Each late frame it reads the scroll view's offset range, sizes and progress, then hides, resizes
 * or slides the thumb to match, so the view never has to notify it.
 */
using DezeZudirov.UIScripts.Base;

namespace CORE.Misc.DebugConsole.Scripts;

/// <summary>Shows, along its parent's right edge, which part of a scroll view's content is in sight.</summary>
internal sealed class ScrollThumb : Component
{
    private const float Width = 10f;
    private const float Inset = 24f;
    private const float ShortestLength = 60f;

    private readonly ScrollView _view;
    private readonly Image _thumb = Kit.Background(Surface.Rounded).Tinted(Theme.Lavender.WithAlpha(0.6f));

    public ScrollThumb(ScrollView view)
    {
        _view = view;
        _thumb.BorderScale = Width / _thumb.Sprite!.Size.X;
        Object.Stretched(0f, Inset, Width, Inset).Add(_thumb.Anchored(Anchor.TopRight));
    }

    protected override void OnLateUpdate()
    {
        _thumb.Object.SetActive(_view.MaxOffset > 0f);
        if (_view.MaxOffset <= 0f)
            return;

        // A 600 strip with a 500 viewport over 2000 of content gives 150; over 10000 it would give
        // 30, so 60 is used.
        var length = MathF.Max(ShortestLength, Object.Size.Y * _view.Viewport.Size.Y / _view.Content.Size.Y);
        // Zero at the top, negative downwards: half progress with 150 in 600 gives -225.
        _thumb.Sized(Width, length).At(0f, (length - Object.Size.Y) * Math.Clamp(_view.Progress, 0f, 1f));
    }
}
