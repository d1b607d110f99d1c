using CoreGame;
using DezeZudirov;

namespace Gridwalker.Playtest;

/// <summary>A level to start directly. What is left unset is as the game would have it.</summary>
public sealed record LevelSetup
{
    /// <summary>None for the scene's own fixed board.</summary>
    public EStory? Story { get; init; } = EStory.HowToStory;

    public int Chapter { get; init; } = 1;

    public int Level { get; init; } = 1;

    /// <summary>A board drawn as for <see cref="GameLevelGenerator.FromPicture"/>, at difficulty 1.</summary>
    public string[]? Rows { get; init; }

    /// <summary>Puts a boss over the drawn board.</summary>
    public int? BossLives { get; init; }

    /// <summary>Plays a hero of this health, a memory of 3 and a speed of 20, who has no skill.</summary>
    public int? Health { get; init; }

    internal GeneratorLevelModel? Board()
    {
        if (Rows == null)
            return null;

        var board = GameLevelGenerator.FromPicture(Rows);
        if (BossLives is { } lives)
            (board.IsBossLevel, board.BalanceBoss) = (true, new BalanceBossModel { BossLifes = lives });

        return board;
    }

    internal HeroModel? Hero() => Health is { } health ? new HeroModel { Health = health, Memory = 3, Speed = 20 } : null;
}
