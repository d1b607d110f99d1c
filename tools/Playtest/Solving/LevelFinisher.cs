using CoreGame;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.UIBase;

namespace Gridwalker.Playtest;

/// <summary>A sane player's way from any moment of a level to its last screen. He pays for nothing and watches no video.</summary>
public static class LevelFinisher
{
    private const float ReadingTime = 0.5f;
    private const float LongestEnding = 60f;

    private static readonly string[] Refusals = ["UIBasePopup/Cancel", "UIBasePopup/OK", "RevivePopup/Close"];

    /// <summary>Best first. A full heal comes before them all when he is hurt.</summary>
    private static readonly EPerkGroup[] Wishes =
    [
        EPerkGroup.Hearts, EPerkGroup.Skill, EPerkGroup.Memory, EPerkGroup.Speed,
        EPerkGroup.Coins, EPerkGroup.Gems, EPerkGroup.FullHeal,
    ];

    /// <summary>Plays until the win screen (true) or the lose screen (false) is shown. The pointer must be up.</summary>
    /// <inheritdoc cref="BoardPlayer.Play"/>
    public static bool FinishLevel(this GameDriver game)
    {
        game.WaitUntil(() => GameLevelLogic.Exist && GameLevelLogic.Instance.GameBoard != null);
        var logic = GameLevelLogic.Instance;
        var player = new BoardPlayer(game, () => AnswerScreen(game));
        var deadline = Time.UnscaledElapsed + LongestEnding;
        while (!game.Shows<LevelEndScreen>())
        {
            if (!logic.IsEnding && !logic.IsDeath)
            {
                player.Play();
                deadline = Time.UnscaledElapsed + LongestEnding;
            }

            if (Time.UnscaledElapsed > deadline)
                throw new DriverException($"No screen ends the level. Shown: {string.Join(" | ", game.Texts)}");

            if (!AnswerScreen(game) && logic is { IsComplete: true, GameBoard.Portal: { } portal })
                game.Tap(game.ScreenPoint(portal.Center));

            game.Wait(ReadingTime);
        }

        return game.Shows<WinScreen>();
    }

    private static bool AnswerScreen(GameDriver game)
    {
        if (game.Shows<UIBasePopup>() || game.Shows<RevivePopup>())
            TapIfReady(game, Refusals);
        else if (game.Shows<AngelBlessingScreenController>())
            TapIfReady(game, Stage.FindAll<PerkView>().MinBy(Rank)!.Object.Name);
        else if (Stage.Find<HelpPanel>() is { } help)
            TapIfReady(game, $"{help.Object.Name}/Close");
        else if (Stage.Find<GameLevelHUD>() is { IsMenuOpen: true })
            TapIfReady(game, "MenuButton");
        else
            return false;

        return true;
    }

    /// <summary>Never waits for a control, which may be on its way out.</summary>
    private static void TapIfReady(GameDriver game, params string[] names)
    {
        game.Wait(ReadingTime);
        if (Array.Find(names, game.CanTap) is { } name)
            game.Tap(game.ScreenPoint(game.Find(name)));
    }

    private static int Rank(PerkView card)
    {
        var (group, health) = (PerkDraw.GroupOf(card.Perk.PerkType), GameLevelLogic.Instance.GameBoard.Stats.HealthController);
        return group == EPerkGroup.FullHeal && health.Value < health.Total - 1 ? -1 : Array.IndexOf(Wishes, group);
    }
}
