/*
 * Follows the renderer of a SortingStatic at Offset, which Setup leaves unchanged when given
 * KeepOffset.
 */
namespace CoreGame;

public sealed class SetAlwaysBelow : SortingFollower
{
    public const int KeepOffset = -1;

    public void Setup(SortingStatic target, int offset)
    {
        Target = target.Renderer;
        if (offset != KeepOffset)
            Offset = offset;
    }
}
