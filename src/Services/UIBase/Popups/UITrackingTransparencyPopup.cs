namespace Velmora.UIBase;

/// <summary>Explains a device's advertising-tracking prompt before it appears. Nothing is recorded.</summary>
public sealed class UITrackingTransparencyPopup : UIConsentPopup;
