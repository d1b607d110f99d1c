namespace Velmora.Services.Storage;

/// <summary>A value that survives restarts, kept in the back-end that the registered <see cref="StorageFactory"/> makes.</summary>
public class StoredObject<T> : StoredValue<T>
{
    private readonly T? _default;

    /// <param name="defaultValue">Used and written when nothing usable is stored. Without one, a new empty object is.</param>
    public StoredObject(string key, bool preloadData = true, T? defaultValue = default)
        : base(key ?? throw new Exception("Key is null!"))
    {
        _default = defaultValue;
        if (preloadData)
            ForceLoadData();
    }

    public event Action<T>? OnChanged;

    /// <summary>Writes the held value. Call it after changing a list, map or record in place.</summary>
    public virtual void SaveDataInternal() => StoreCached();

    public override T SetDefault(T? def) => base.SetDefault(_default ?? def);

    protected sealed override IStorage<T> CreateStorage()
    {
        var storageFactory = ServiceLocator.Get<StorageFactory>();
        ArgumentNullException.ThrowIfNull(storageFactory);
        return storageFactory.GetStorage<T>();
    }

    protected sealed override void RaiseChanged(T newValue) => OnChanged.SafeRaise(newValue);
}
