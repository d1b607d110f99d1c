/*
 * Playback runs Action first, then raises Name, once Time is reached.
 */
namespace Velmora.Engine;

public readonly record struct ClipEvent(float Time, string Name, Action? Action = null);
