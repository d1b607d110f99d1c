/*
 * Checks reading times to a hundredth of a second, from no time for empty text to 5.6 seconds for
 * two sentences.
 */
using CoreGame;

namespace Level.Tests;

public sealed class SpeechTests
{
    [Theory]
    [InlineData("", 0f)]
    [InlineData("Hello?", 1.5f)]
    [InlineData("<color=#c8402f>Zero</color> means", 1.9f)]
    [InlineData("Drag, and I'll walk that way. Keep dragging to open the mist!", 5.6f)]
    public void Words_stay_as_long_as_a_calm_reader_takes(string text, float seconds) =>
        Assert.Equal(seconds, SpeechBubble.ReadingSeconds(text), 0.01f);
}
