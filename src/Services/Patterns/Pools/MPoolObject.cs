namespace Velmora.Services;

/// <summary>A component that lives in a pool: active while in use, inactive while free.</summary>
public class MPoolObject : Component, IPoolObject
{
    internal const string CloneSuffix = "(Clone)";

    public string Name
    {
        get => Object.Name;
        set => Object.Name = value;
    }

    public bool Used { get; set; }

    public IPool? PullSource { get; set; }

    public virtual void InitPoolObject()
    {
        SetUsed(false);
        Object.SetParent(PullSource?.RootSceneObject, keepWorldPlacement: true);
    }

    public virtual void OnPop() => SetUsed(true);

    public virtual void BeforeRelease()
    {
    }

    public virtual void AfterRelease() => SetUsed(false);

    public virtual void FreeObject() => PullSource?.Release(this);

    public virtual void DestroyObject()
    {
        PullSource?.OnDestoryPullObject(this);
        Object.Destroy();
    }

    public object Clone()
    {
        var copy = CreateCopy();
        copy.Name = Name + CloneSuffix;
        return copy;
    }

    /// <summary>Builds another object like this one: by default through the constructor without parameters.</summary>
    protected virtual MPoolObject CreateCopy() => (MPoolObject)Activator.CreateInstance(GetType())!;

    private void SetUsed(bool used)
    {
        Object.SetActive(used);
        Used = used;
    }
}
