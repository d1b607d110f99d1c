namespace CoreGame;

/// <summary>Puts a renderer, by default the object's own, on a layer when the object starts.</summary>
public sealed class SetSortingLayer(SortingLayer sortingLayer, int sortingOrderInLayer, Renderer? renderer = null) : Component
{
    public void SetLayer()
    {
        if ((renderer ?? Object.Get<Renderer>()) is { } target)
            (target.SortingLayer, target.SortingOrder) = (sortingLayer, sortingOrderInLayer);
    }

    protected override void OnStart() => SetLayer();
}
