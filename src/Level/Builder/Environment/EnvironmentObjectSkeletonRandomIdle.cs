namespace CoreGame;

/// <summary>An animated decoration that idles at a pace of its own.</summary>
public sealed class EnvironmentObjectSkeletonRandomIdle(Rig skeleton) : EnvironmentObject(skeleton)
{
    protected override void OnStart() => ((Rig)Renderer!).TimeScale = Chance.Range(0.8f, 1f);
}
