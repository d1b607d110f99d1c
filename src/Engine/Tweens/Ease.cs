namespace Velmora.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutQuint,
    InCirc,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,

    /// <summary>A dart: nearly even, with soft ends.</summary>
    Flash,
    InFlash,
    OutFlash,
}
