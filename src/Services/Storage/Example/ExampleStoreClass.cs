/*
 * Holds the sample record; SkillPoints may be null until ExampleStorageWithOveride saves it.
 */
namespace Velmora.Services.Storage.Example;

public class ExampleStoreClass
{
    public string? Name;
    public float Score;
    public DateTime RegisterDateTime;
    public List<int>? SkillPoints;
}
