/*
 * Passes each sort's offset to the main renderer and its children alike, while PermanentOffset
 * moves only the main one.
 */
namespace CoreGame;

/// <summary>Sorts all of its renderers in every frame.</summary>
public class SortingDynamicBulk(Renderer? renderer = null) : SortingDynamic(renderer)
{
    protected ChildRenderers Renders { get; } = new();

    public override void SetupSorting(int offset)
    {
        base.SetupSorting(offset);
        Renders.Sort(offset);
    }

    protected override void OnCreate()
    {
        // Comes before base.OnCreate, whose first sort already covers the children.
        if (!Renders.Cached)
            Renders.FindRenders(this);

        base.OnCreate();
    }
}
