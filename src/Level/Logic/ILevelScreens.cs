namespace CoreGame;

/// <summary>The screens of the level's scene, as the bootstrap calls them.</summary>
public interface ILevelScreens
{
    void ShowDisplay(CharacterStatsController stats, GameBoardData board, EHero hero);

    /// <summary>Answers once: true if the hero is to come back.</summary>
    void OfferRevive(GameLevelMainHero hero, Vector2 heroScale, Action<bool> answer);

    void ShowLose();

    void ShowWin();
}
