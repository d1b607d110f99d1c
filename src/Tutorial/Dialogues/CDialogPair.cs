namespace DezeZudirov.FTUEScene;

/// <summary>One line of a dialogue.</summary>
/// <param name="Key">The line's term.</param>
/// <param name="HasObject">False leaves the picture of the line before in place.</param>
/// <param name="ObjectToActivate">The picture; without one, the line only takes the last picture away.</param>
public sealed record CDialogPair(string Key, bool HasObject = false, SceneObject? ObjectToActivate = null);
