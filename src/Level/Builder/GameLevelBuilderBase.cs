namespace CoreGame;

public abstract class GameLevelBuilderBase : Component
{
    /// <summary>The board has been built.</summary>
    public bool Initialized { get; protected set; }
}
