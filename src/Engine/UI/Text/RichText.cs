/*
 * Turns a label's text into styled characters in one pass. Parse offers each closed tag to
 * ApplyTag, which changes the current style or adds a picture, and Styled stamps that style on
 * what follows. Unclosed tags leave their style behind in the instance, so each text needs a new
 * one.
 */
using System.Globalization;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Reads the markup of a label: <c>&lt;b&gt;</c>, <c>&lt;color=#ffd15c&gt;</c>, <c>&lt;size=48&gt;</c> or
/// <c>&lt;size=80%&gt;</c>, each with its closing tag, and <c>&lt;sprite=Coin&gt;</c>. Anything else is plain text.
/// </summary>
internal sealed class RichText(bool bold, float fontSize)
{
    private const char PictureStandIn = '\uFFFC';

    private readonly Stack<SKColor> _colors = [];
    private readonly Stack<float> _sizes = [];
    private int _boldDepth;

    public void Parse(string text, bool markup, List<TextCharacter> output)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int end = markup && text[i] == '<' ? text.IndexOf('>', i) : -1;
            // A refused tag yields only its '<' and reading resumes just after it, so in "<b <b>x"
            // the second tag still works.
            if (end > 0 && ApplyTag(text[(i + 1)..end], output))
            {
                i = end;
            }
            else if (text[i] != '\r')
            {
                output.Add(Styled(text[i] == '\t' ? ' ' : text[i]));
            }
        }
    }

    /// <summary>
    /// The innermost size or colour replaces the outer ones; sizes do not multiply.
    /// </summary>
    private TextCharacter Styled(char value, string? sprite = null) =>
        new(value, bold || _boldDepth > 0, _sizes.TryPeek(out float size) ? size : 1,
            _colors.TryPeek(out var color) ? color : null, sprite);

    private bool ApplyTag(string tag, List<TextCharacter> output)
    {
        switch (tag.Split('=', 2))
        {
            case ["b"]:
                _boldDepth++;
                return true;
            case ["/b"]:
                // Stops at zero, so a stray closing tag cannot cancel a later opening one.
                _boldDepth = Math.Max(0, _boldDepth - 1);
                return true;
            case ["color", var value] when SKColor.TryParse(value, out var color):
                _colors.Push(color);
                return true;
            case ["/color"]:
                _colors.TryPop(out _);
                return true;
            case ["size", var value] when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float size):
                // With a font size of 40, "48" gives 1.2 and "80%" gives 0.8.
                _sizes.Push(size / (value.EndsWith('%') ? 100 : fontSize));
                return true;
            case ["/size"]:
                _sizes.TryPop(out _);
                return true;
            case ["sprite", var path]:
                output.Add(Styled(PictureStandIn, path));
                return true;
            default:
                return false;
        }
    }
}
