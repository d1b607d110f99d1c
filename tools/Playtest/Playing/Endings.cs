using CoreGame;
using DezeZudirov;
using Gridwalker.Harness;
using Velmora.Services;

namespace Gridwalker.Playtest;

/// <summary>The shortest ways to the level's screens. On each board the hero starts two steps below what he is to meet.</summary>
public static class Endings
{
    public static readonly string[] OneSpirit = [".....", "..M..", ".....", "..P..", ".....", "....."];

    /// <summary>Two more spirits flank the step before the first, and one stays out of the way.</summary>
    public static readonly string[] FourSpirits = ["M....", "..M..", ".M.M.", "..P..", ".....", "....."];

    public static readonly string[] AngelAhead = ["M....", "..A..", ".M.M.", "..P..", ".....", "....."];

    /// <summary>Steps up and judges the fog ahead.</summary>
    public static void JudgeAhead(this LevelPlay level)
    {
        level.StepUp();
        level.Judge(Movements.Up);
    }

    /// <summary>Steps up and opens the fog on that side.</summary>
    public static void Open(this LevelPlay level, Vector2Int side)
    {
        level.StepUp();
        var cell = level.HeroCell + side;
        level.Tap(cell.X, cell.Y);
    }

    /// <summary>On <see cref="AngelAhead"/>: uncovers the angel and asks him.</summary>
    public static void AskAngel(this LevelPlay level)
    {
        level.Open(Movements.Up);
        level.Open(Movements.Up);
    }

    /// <summary>Waits until the win screen has shown every reward and its buttons have arrived.</summary>
    public static WinScreen AwaitRewards(this GameDriver game)
    {
        var screen = game.WaitFor<WinScreen>();
        game.WaitUntil(() => screen.CanClose);
        game.Wait(0.6f);
        return screen;
    }

    /// <summary>Gives the player's hero the stars that unlock his shield, for this run.</summary>
    public static HeroModel UnlockShield()
    {
        var hero = ServiceLocator.Get<ServiceHeroes>().GetHero(EHero.Wenloke)!;
        (hero.StarLevel, hero.Skill.IsUnlock) = (SkillGuardShield.UnlockStarLevel, true);
        return hero;
    }

    /// <summary>Gives the player's own hero, by whose health a win is rated, this much of it for this run.</summary>
    public static void SetHeroHealth(int health) => ServiceLocator.Get<ServiceHeroes>().GetHero(EHero.Wenloke)!.Health = health;

    /// <summary>Leaves the angel nothing else to offer.</summary>
    public static void OfferOnly(params EPerkType[] perks)
    {
        foreach (var record in ServiceLocator.Get<ServiceAngel>().Records)
            record.Probability = perks.Contains(record.PerkType) ? 1f : 0f;
    }

    private static void StepUp(this LevelPlay level)
    {
        var cell = level.Board.StartCoordinates + Movements.Up;
        if (level.HeroCell != cell)
            level.Tap(cell.X, cell.Y);
    }
}
