namespace DezeZudirov;

public sealed class ServiceCharacters : ICoreService
{
    /// <summary>The lives that a wrong judgement costs, at any difficulty.</summary>
    public const int ChainDamage = 1;

    public CharacterModel[] Models { get; } =
    [
        new() { Type = EGhostType.Mormo, Attack = 1 },
        new() { Type = EGhostType.Fury, Speed = 6, Attack = 1.5f },
    ];

    public CharacterModel GetModel(EGhostType type) => Models.First(model => model.Type == type);
}
