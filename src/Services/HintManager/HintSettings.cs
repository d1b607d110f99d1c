namespace CORE;

/// <summary>The texts that hints are read from, one hint to a line.</summary>
public class HintSettings
{
    public string? LoadingHints;
    public string? HelpHints;
}
