namespace CORE;

/// <summary>The unit texts of a duration that is written out.</summary>
public class TimeValuesString
{
    /// <summary>The whole text for a duration of exactly zero.</summary>
    public string None = "None";

    public string D = "d";
    public string H = "h";
    public string M = "m";
    public string S = "s";
    public string MS = "ms";

    /// <summary>Stands between the seconds and the milliseconds.</summary>
    public string Delimeter = ".";
}
