namespace Velmora.Engine;

/// <summary>A run of characters on one line; the width and the size of its tallest letter are in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);
