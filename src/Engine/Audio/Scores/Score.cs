namespace Velmora.Engine;

/// <summary>A sound as written: its notes in seconds, and how the whole is finished. See docs/sound.md.</summary>
/// <param name="Loops">Whatever rings past the end is heard at the start, so the clip joins itself.</param>
/// <param name="Peak">The level of the loudest sample, in dBFS.</param>
/// <param name="Room">The seconds in which the reverb dies away.</param>
internal sealed record Score(float Length, bool Loops, float Peak, float Room, IReadOnlyList<Note> Notes);
