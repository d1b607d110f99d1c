namespace CoreGame;

/// <summary>Who is keeping the player's gestures from the board. Each releases only its own block.</summary>
[Flags]
public enum InputBlock
{
    None = 0,
    Entrance = 1 << 0,
    Opening = 1 << 1,
    Blessing = 1 << 2,
    Skill = 1 << 3,
    Repositioning = 1 << 4,
    BossWave = 1 << 5,
    Death = 1 << 6,
    Ending = 1 << 7,

    /// <summary>A scripted scene, through <see cref="GameLevelLogic.IsAction"/>.</summary>
    Script = 1 << 8,
}
