namespace Velmora.Services;

/// <summary>Marks a type that can be kept in the <see cref="ServiceLocator"/>.</summary>
public interface ICoreService;
