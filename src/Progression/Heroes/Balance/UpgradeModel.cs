namespace DezeZudirov;

public sealed class UpgradeModel
{
    /// <summary>The level, or star level, that paying the cost leads to.</summary>
    public int Level;
    public ResourceSet Cost = new();
}
