/*
 * Matches a hero to the cost table of the same rarity.
 */
namespace DezeZudirov;

public enum ERarity
{
    None = 0,
    Common = 1,
}
