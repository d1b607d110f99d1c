namespace CoreGame;

/// <summary>Sorted anew in every frame.</summary>
public class SortingDynamic(Renderer? renderer = null) : SortingStatic(renderer)
{
    protected override void OnUpdate() => SetupSorting(AwakeOffset);
}
