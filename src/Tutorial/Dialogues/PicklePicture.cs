namespace DezeZudirov.FTUEScene;

/// <summary>Pickle on a canvas, with a number on his belly.</summary>
internal sealed class PicklePicture : Component
{
    /// <summary>In the pixels of his art.</summary>
    private const float NumberSize = 27f;

    private readonly Bone _belly;
    private readonly Label _number;

    public PicklePicture(Rig pet, int count)
    {
        _belly = pet.FindBone("Pet") ?? throw new ContentException("The rig 'Pet' has no bone 'Pet'");
        _number = Kit.Text($"{count}", NumberSize * pet.Object.LocalScale.X).Inked();
        Object.With(pet, _number);
    }

    protected override void OnLateUpdate()
    {
        _number.Object.Position = _belly.WorldPosition;
        _number.Object.LocalScale = _belly.LocalScale;
    }
}
