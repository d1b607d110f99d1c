namespace DezeZudirov;

/// <summary>A hero as screens and levels see him. The player's own heroes change through <see cref="ServiceHeroes"/>.</summary>
public sealed class HeroModel
{
    private const int TopLevel = 30;
    private const int TopStarLevel = 5;
    private const int LevelsPerStar = 5;

    public bool IsOpen { get; set; }

    public ERarity Rarity { get; init; }

    public EHero Hero { get; init; }

    public int Level { get; set; }

    public int StarLevel { get; set; }

    public int MaxHealth { get; init; }

    public int MaxSpeed { get; init; }

    public int MaxMemory { get; init; }

    public int Health { get; set; }

    public int Speed { get; set; }

    /// <summary>For how many steps the number of a tile stays visible after he has left it.</summary>
    public int Memory { get; set; }

    /// <summary>A hero made without a skill has a locked one.</summary>
    public SkillModel Skill { get; init; } = new();

    /// <summary>Stat points not yet spent; each level brings one.</summary>
    public int FreeStats { get; set; }

    /// <summary>The resource that counts this hero's cards.</summary>
    public EResourceType CardsType { get; init; }

    /// <summary>The level cap at the present star level.</summary>
    public int MaxLevel => (StarLevel + 1) * LevelsPerStar;

    /// <summary>The level cap after the next star.</summary>
    public int UpMaxLevel => MaxLevel + LevelsPerStar;

    public bool IsMaximumStars => StarLevel >= TopStarLevel;

    public bool IsMaximumLevel => Level >= TopLevel;
}
