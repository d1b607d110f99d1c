namespace Velmora.Services;

public interface IPoolObject : ICloneable
{
    /// <summary>Decides which pool the object belongs to.</summary>
    string Name { get; set; }

    bool Used { get; set; }

    IPool? PullSource { get; set; }

    void InitPoolObject();

    void OnPop();

    void BeforeRelease();

    void AfterRelease();

    /// <summary>Returns the object to its pool.</summary>
    void FreeObject();

    void DestroyObject();
}
