namespace Velmora.Tutorial;

/// <summary>The framework's one-time steps. The numbers are saved.</summary>
public enum ETutorialStep
{
    IsFirstRun = 0,
    PrivacyAccept = 1,
    IsFTUECompeted = 2,
}
