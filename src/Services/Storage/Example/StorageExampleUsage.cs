/*
 * Walks through the stored-value classes along a component's life cycle. Field initializers create
 * the delayed ones, OnCreate and OnStart create the others and log their values, and the first
 * OnUpdate writes to two delayed ones. Each stored value has its own key, so the samples do not
 * overwrite each other.
 */
namespace Velmora.Services.Storage.Example;

/// <summary>A sample of the storage classes in use: loaded at once, loaded on first use, overridden and in a plain file.</summary>
public class StorageExampleUsage : Component
{
    public readonly ExampleStorageWithOveride StoreClassAsStorage = new(
        "StorageExampleUsage_StoreClassAsStorage", preloadData: false);
    public ExampleStorageWithOveride? StoreClassAsStorage1;
    public bool _once;

    private readonly StoredObject<ExampleStoreClass> _userProfile6 = new("_userProfile6", preloadData: false);
    private readonly FileStoredObject<ExampleStoreClass> _fileStoredObject = new("StorageExampleUsage__fileStoredObject");
    private StoredObject<ExampleStoreClass>? _userStorageTestField;

    /// <summary>
    /// Being static, it is shared by all instances, and each OnCreate replaces it.
    /// </summary>
    public static StoredObject<ExampleStoreClass>? UserTestProperty { get; private set; }

    protected override void OnCreate()
    {
        UserTestProperty = new StoredObject<ExampleStoreClass>("StorageExampleUsage_UserTestProperty");
        Log.Info("StorageExample: UserTestProperty " + UserTestProperty.Value);
        Log.Info("StorageExample: _fileStoredObject " + _fileStoredObject.Value);
    }

    protected override void OnStart()
    {
        _userStorageTestField = new StoredObject<ExampleStoreClass>("StorageExampleUsage_userStorageTestField");
        Log.Info("StorageExample: _userStorageTestField " + _userStorageTestField.Value);
        StoreClassAsStorage1 = new ExampleStorageWithOveride("StorageExampleUsage_StoreClassAsStorage1", preloadData: true);
        Log.Info("StorageExample: StoreClassAsStorage1 " + StoreClassAsStorage1.Value);
    }

    protected override void OnUpdate()
    {
        if (_once)
            return;

        // Set before the writes, so that a write that throws is not tried again on the next
        // update.
        _once = true;
        Log.Info("StorageExample: Call delayed storages:");
        _userProfile6.Value = new ExampleStoreClass();
        // Passing null makes SetDefault build the sample record, which the assignment then stores.
        StoreClassAsStorage.Value = StoreClassAsStorage.SetDefault(null);
    }
}
