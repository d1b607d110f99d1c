namespace Velmora.Engine;

/// <summary>Builds a fresh, fully wired copy of something. The copy comes to life when it is added to a scene.</summary>
public delegate T Template<out T>() where T : Component;
