namespace Velmora.Services.Storage.Example;

/// <summary>Shows how a stored value supplies its own default and tidies a record before it is saved.</summary>
public class ExampleStorageWithOveride : StoredObject<ExampleStoreClass>
{
    public ExampleStorageWithOveride(string key, bool preloadData) : base(key, preloadData) =>
        OnChanged += static _ => Log.Info("StorageExample: => ExampleStorageWithOveride.OmChanged");

    public override void SaveData(ExampleStoreClass? data)
    {
        if (data != null)
            data.SkillPoints ??= [];
        base.SaveData(data);
    }

    public override ExampleStoreClass SetDefault(ExampleStoreClass? def) => base.SetDefault(def ?? new ExampleStoreClass
    {
        Name = "New name!!",
        Score = 1000,
        RegisterDateTime = Time.Now,
        SkillPoints = [1, 2, 3, 4, 5],
    });
}
