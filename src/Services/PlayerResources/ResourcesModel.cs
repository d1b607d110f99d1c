namespace Velmora.Services;

/// <summary>The wallet as it is saved.</summary>
public class ResourcesModel
{
    public ResourceSet Currency = [];
}
