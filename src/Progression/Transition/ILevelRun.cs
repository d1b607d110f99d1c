namespace DezeZudirov;

/// <summary>What the level hands down about the run that has just been won.</summary>
public interface ILevelRun
{
    /// <summary>Tiles the hero has stepped into.</summary>
    int Steps { get; }

    /// <summary>Milliseconds since the level began.</summary>
    double TimeFromStart { get; }
}
