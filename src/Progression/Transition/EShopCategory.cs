/*
 * Names the shop's sections; ServiceTransition.ShopCategory holds the one to scroll to.
 */
namespace DezeZudirov;

public enum EShopCategory
{
    None = 0,
    Gems = 1,
    ADs = 2,
    Coins = 3,
    Runes = 4,
    Energy = 5,
}
