namespace CoreGame;

public interface IBlessingScreen
{
    /// <summary>Lets the player choose a perk, reports it, and then closes the angel.</summary>
    void Offer(GameLevelObjectAngel angel, Action<PerkModel> perkSelected);
}
