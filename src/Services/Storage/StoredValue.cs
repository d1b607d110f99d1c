namespace Velmora.Services.Storage;

/// <summary>A value under a key: loaded once, saved when assigned. Storage failures are logged, never thrown.</summary>
public abstract class StoredValue<T>(string key)
{
    private readonly string _storageKey = key;
    private IStorage<T>? _storage;
    private bool _isValueLoaded;
    private T _value = default!;

    /// <summary>Assigning what is already held does nothing; for records, lists and maps that means the same object.</summary>
    public T Value
    {
        get
        {
            if (!_isValueLoaded)
                ForceLoadData();
            return _value;
        }
        set
        {
            if (Value is { } current && EqualityComparer<T>.Default.Equals(current, value))
                return;

            SaveData(value);
            _value = value;
            RaiseChanged(value);
        }
    }

    /// <summary>Whether the last load found something stored that could not be read, and so gave the default.</summary>
    public bool IsUnreadable { get; private set; }

    private IStorage<T> Storage => _storage ??= CreateStorage();

    /// <summary>Writes this value, or the default in place of null. <see cref="Value"/> stays as it is.</summary>
    public virtual void SaveData(T? data) => Store(data ?? SetDefault(default));

    /// <summary>The value to use when nothing is stored.</summary>
    public virtual T SetDefault(T? def)
    {
        Log.Warning($"'{_storageKey}' storage data is null, setupdefault value");
        return def ?? Activator.CreateInstance<T>();
    }

    /// <summary>Writes the default. <see cref="Value"/> stays as it is.</summary>
    public void Clear() => SaveData(SetDefault(default));

    /// <summary>Removes the key from the back-end. <see cref="Value"/> stays as it is.</summary>
    public void ClearStorage() => Storage.ClearData(_storageKey);

    protected abstract IStorage<T> CreateStorage();

    protected abstract void RaiseChanged(T newValue);

    protected void ForceLoadData()
    {
        _value = LoadData();
        _isValueLoaded = true;
    }

    protected void StoreCached()
    {
        // Before the first load there is nothing to save, and writing would wipe what is stored.
        if (_isValueLoaded)
            Store(_value);
    }

    private T LoadData()
    {
        try
        {
            var stored = Storage.LoadData(_storageKey);
            IsUnreadable = stored.IsDamaged;
            if (stored.HasValue)
                return stored.Value;
        }
        catch (StorageException error)
        {
            IsUnreadable = true;
            Log.Error("невозможно загрузить " + error);
        }

        var fallback = SetDefault(default);
        SaveData(fallback);
        return fallback;
    }

    private void Store(T data)
    {
        try
        {
            Storage.StoreData(_storageKey, data);
        }
        catch (StorageException error)
        {
            Log.Error("Dont save " + error);
        }
    }
}
