namespace Velmora.Engine;

/// <summary>What a traced stretch of numbers stands for; each call is followed by its arguments.</summary>
internal enum DrawCall
{
    Item = 1,
    Matrix,
    Paint,
    Rect,
    Image,
    Patch,
    NinePatch,
    Tiles,
    Vertices,
    Save,
    Restore,
    ClipRect,
    ClipShape,
    ResetMatrix,
    Failure,
}
