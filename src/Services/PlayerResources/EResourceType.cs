namespace Velmora.Services;

/// <summary>The kinds of resource. A kind's name is its key in a <see cref="ResourceSet"/>, and so in the saved wallet.</summary>
public enum EResourceType
{
    None = 0,
    Coin = 1,
    Gem = 2,
    Energy = 3,
    CommonRune = 4,
    CardsWenloke = 5,
    KeyGold = 6,
    KeySilver = 7,
    CardUniversal = 8,
}
