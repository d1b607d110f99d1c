namespace Velmora.Engine;

public interface ILinkOpener
{
    /// <summary>Opens an https, mailto or market address, or "page:" and the name of a page shipped with the game.</summary>
    /// <returns>False when the system could not open it, or it is not an address that the game may open.</returns>
    bool Open(string address);

    /// <summary>The address as the system is handed it, so that the player can open it himself.</summary>
    string Locate(string address);

    /// <summary>Puts the text on the system's clipboard.</summary>
    /// <returns>False when there is no clipboard to put it on.</returns>
    bool Copy(string text);
}
