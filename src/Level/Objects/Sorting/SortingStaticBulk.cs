namespace CoreGame;

/// <summary>Sorts all of its renderers; offsets move only the main one.</summary>
public class SortingStaticBulk(Renderer? renderer = null) : SortingStatic(renderer)
{
    protected ChildRenderers Renders { get; } = new();

    public override void SetupSorting(int offset)
    {
        base.SetupSorting(offset);
        Renders.Sort(0);
    }

    protected override void OnCreate()
    {
        if (!Renders.Cached)
            Renders.FindRenders(this);

        base.OnCreate();
        if (ApplyInAwake)
            SetupSorting(0);
    }
}
