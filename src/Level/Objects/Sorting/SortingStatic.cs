namespace CoreGame;

/// <summary>Something that stands in the level, sorted by its height when it is created and whenever its owner asks.</summary>
public class SortingStatic : Component
{
    /// <param name="renderer">Becomes a child. Without one, the object's own renderer is sorted.</param>
    public SortingStatic(Renderer? renderer = null)
    {
        if (renderer != null)
            Renderer = Object.Add(renderer);
    }

    public Renderer? Renderer { get; protected set; }

    /// <summary>The offset of the sort on creation and, for the dynamic kinds, of every frame's.</summary>
    public int AwakeOffset { get; set; }

    public bool ApplyInAwake { get; init; } = true;

    /// <summary>Added to every order computed for the main renderer.</summary>
    public int PermanentOffset { get; set; }

    public int SortingOrder { get; private set; }

    /// <summary>The builder leaves such an object inactive until its fog opens.</summary>
    public bool IsHideInFog { get; init; }

    public virtual void SetupSorting(int offset) =>
        SetupSortingWithoutCalculate(offset + PermanentOffset + DrawOrder.OfHeight(Object));

    public virtual void SetupSortingWithoutCalculate(int order)
    {
        SortingOrder = order;
        Renderer?.SortingOrder = order;
    }

    protected override void OnCreate()
    {
        Renderer ??= Object.Get<Renderer>();
        if (ApplyInAwake)
            SetupSorting(AwakeOffset);
    }
}
