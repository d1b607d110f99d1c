/*
 * Lists the environments as text and as numbered values; the two sets differ, since Developer has
 * no text and Editor no number.
 */
namespace Velmora.Services;

/// <summary>The names of the build environments.</summary>
public static class DevelopmentEnvironment
{
    public const string Local = "LOCAL";
    public const string Test = "TESTING";
    public const string Stage = "STAGING";
    public const string Prod = "PRODUCTION";
    public const string Editor = "VELMORA_EDITOR";

    public enum Environment
    {
        Local = 0,
        Developer = 1,
        Test = 2,
        Stage = 3,
        Prod = 4,
    }
}
