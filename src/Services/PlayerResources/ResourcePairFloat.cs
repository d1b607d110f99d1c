namespace Velmora.Services;

/// <summary>An amount of one resource before it is scaled to a whole number.</summary>
public class ResourcePairFloat
{
    public string Key = "";
    public float Value;
}
