namespace Velmora.Services;

/// <summary>The content of settings/AdMediationSettings.json. Without that file the game shows no advertising.</summary>
internal sealed record AdMediationSettings(string ApplicationKey);
