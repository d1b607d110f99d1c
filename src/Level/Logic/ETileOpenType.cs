namespace CoreGame;

/// <summary>How a fog opens.</summary>
public enum ETileOpenType
{
    Normal = 0,
    Angel = 1,

    /// <summary>The spirit in it attacks.</summary>
    Ghost = 2,

    /// <summary>It was judged and hid no spirit.</summary>
    Empty = 3,
    EndLevel = 4,
    Start = 5,

    /// <summary>At once, unseen.</summary>
    Destroy = 6,
}
