using SkiaSharp;

namespace Gridwalker.Harness;

public sealed partial class GameDriver
{
    /// <summary>What the labels on the screen say, back to front, whether or not something is drawn over them.</summary>
    public List<string> Texts => [.. VisibleLabels().Select(label => label.Text)];

    /// <summary>Whether such a component is on an active object.</summary>
    public bool Shows<T>() where T : class => Stage.Find<T>() != null;

    public T Find<T>() where T : class => Stage.Find<T>() ?? throw Failure($"No {typeof(T).Name} is shown.");

    /// <summary>The active object with this name. "Popup/Close" is a "Close" at any depth under a "Popup".</summary>
    public SceneObject Find(string name) => Named(name).FirstOrDefault() ?? throw Failure($"Nothing named '{name}' is shown.");

    public bool Shows(string name) => Named(name).Any();

    /// <summary>Waits until such a component is shown, and returns it.</summary>
    public T WaitFor<T>(float limit = 30f) where T : class
    {
        WaitUntil(Shows<T>, limit, typeof(T).Name);
        return Find<T>();
    }

    /// <summary>The labels that are neither empty, faded out, scaled to nothing nor off the screen.</summary>
    public List<Label> VisibleLabels()
    {
        const float faintest = 0.05f;

        var items = new DrawList();
        items.Collect();
        List<Label> visible = [];
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Renderer is Label { Text.Length: > 0 } label && item.Alpha * label.Alpha >= faintest
                && label.TextRect.Transformed(item.ToScreen).Intersection(item.Clip) is { Width: > 0, Height: > 0 })
                visible.Add(label);
        }

        return visible;
    }

    /// <summary>Where a point of the world lies on the screen.</summary>
    public Vector2 ScreenPoint(Vector2 world) => Vector2.Transform(world, Camera.MainView);

    /// <summary>Where the middle of an object, of the world or of a canvas, lies on the screen.</summary>
    public Vector2 ScreenPoint(SceneObject target) =>
        Vector2.Transform(target.WorldRect.Center, target.GetInParents<Canvas>()?.View ?? Camera.MainView);

    /// <summary>Draws the present frame on the CPU, at a share of the screen's size.</summary>
    public SKBitmap Photograph(float scale = 0.5f)
    {
        using var image = FrameRenderer.Photograph(scale);
        ThrowLoggedException();
        return SKBitmap.FromImage(image);
    }

    public void SavePng(string path, float scale = 0.5f)
    {
        using var picture = Photograph(scale);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>The colour drawn at a point of the screen.</summary>
    public SKColor PixelAt(Vector2 point)
    {
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        FrameRenderer.Draw(canvas, SKRect.Create(-point.X, point.Y - Screen.Height, Screen.Width, Screen.Height));
        ThrowLoggedException();
        return pixel.GetPixel(0, 0);
    }

    private static IEnumerable<SceneObject> Named(string name)
    {
        var steps = name.Split('/');
        return Stage.Scenes.Reverse().Append(Stage.Kept)
            .SelectMany(scene => scene.Roots)
            .SelectMany(ActiveTree)
            .Where(candidate => candidate.Name == steps[^1] && LiesUnder(candidate.Parent, steps.AsSpan(..^1)));
    }

    private static IEnumerable<SceneObject> ActiveTree(SceneObject root) =>
        root.IsSearched(includeInactive: false) ? root.Children.SelectMany(ActiveTree).Prepend(root) : [];

    private static bool LiesUnder(SceneObject? parent, ReadOnlySpan<string> ancestors) =>
        ancestors.IsEmpty || (parent != null && LiesUnder(parent.Parent, parent.Name == ancestors[^1] ? ancestors[..^1] : ancestors));

    private DriverException Failure(string problem) => new($"""
        {problem}
        At {Time.UnscaledElapsed:0.00} s, in the scenes: {string.Join(", ", Stage.Scenes)}
        On the screen: {string.Join(" | ", Texts)}
        Last errors: {string.Join(" | ", Errors.TakeLast(3))}
        """);
}
