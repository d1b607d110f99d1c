/*
 * Names the kinds of spirit; None has no model, so ServiceCharacters.GetModel throws for it.
 */
namespace DezeZudirov;

public enum EGhostType
{
    None = 0,
    Mormo = 10,
    Fury = 20,
}
