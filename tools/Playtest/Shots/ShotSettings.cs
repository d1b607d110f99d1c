namespace Gridwalker.Playtest;

/// <param name="Scale">The pictures' size, as a share of the screen's.</param>
internal sealed record ShotSettings(string Folder, string Language, float Scale);
