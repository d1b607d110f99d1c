namespace Gridwalker.Playtest;

/// <summary>One try at a level. Chapter 0 is the prologue, and no stars is a loss.</summary>
public sealed record Attempt(int Chapter, int Level, int HeroLevel, int Stars)
{
    public bool IsWon => Stars > 0;
}
