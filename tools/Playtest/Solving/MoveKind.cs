namespace Gridwalker.Playtest;

public enum MoveKind
{
    Walk,
    Open,
    Judge,

    /// <summary>The double tap.</summary>
    Wave,
    Bless,
}
