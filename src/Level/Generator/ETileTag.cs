namespace CoreGame;

/// <summary>What a cell holds. A cell keeps its tags in the order in which they were added.</summary>
public enum ETileTag
{
    None = -1,

    /// <summary>Covered by fog.</summary>
    Close = 100,
    IsPlayer = 200,

    /// <summary>A spirit, hidden or judged.</summary>
    IsMormo = 300,
    IsAngel = 400,
    IsObstacle = 500,
    IsFury = 600,
}
