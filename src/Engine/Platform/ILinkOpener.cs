namespace Velmora.Engine;

public interface ILinkOpener
{
    /// <summary>Opens an https, mailto or market address, or "page:" and the name of a page shipped with the game.</summary>
    void Open(string address);
}
