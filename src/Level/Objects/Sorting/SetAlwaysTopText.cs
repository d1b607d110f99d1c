namespace CoreGame;

/// <summary>A follower for a text, which takes along whatever renderers appear below it.</summary>
public sealed class SetAlwaysTopText : SortingFollower
{
    private readonly List<Renderer> _found = [];

    protected override void OnLateUpdate()
    {
        _found.Clear();
        foreach (var renderer in Object.GetAllInChildren(results: _found))
        {
            if (renderer.Object.Get<SetAlwaysTop>() == null)
                renderer.Object.Attach(new SetAlwaysTop()).Setup(Target, Offset);
        }

        base.OnLateUpdate();
    }
}
