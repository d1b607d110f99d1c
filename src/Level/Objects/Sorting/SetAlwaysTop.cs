/*
 * Follows the renderer that its target holds when Setup runs, at the given offset.
 */
namespace CoreGame;

public sealed class SetAlwaysTop : SortingFollower
{
    public void Setup(SortingDynamic target, int offset) => Setup(target.Renderer, offset);

    public void Setup(Renderer? target, int offset) => (Target, Offset) = (target, offset);
}
