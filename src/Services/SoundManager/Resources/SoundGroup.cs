namespace Velmora.SoundManager;

/// <summary>Whose sounds these are.</summary>
public class SoundGroup(string name)
{
    public readonly string Name = name;
}
