/*
 * Identifies a hero and links the balance row to the saved record.
 */
namespace DezeZudirov;

public enum EHero
{
    Wenloke = 0,
}
