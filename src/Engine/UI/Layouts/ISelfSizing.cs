namespace Velmora.Engine;

/// <summary>A component whose rectangle follows its content on the sides that were left at zero.</summary>
internal interface ISelfSizing
{
    void FitToContent();
}
