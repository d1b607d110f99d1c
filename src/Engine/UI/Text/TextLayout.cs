namespace Velmora.Engine;

/// <summary>Breaks styled text into lines and finds the largest font size at which they fit a box.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of a line, in ems.</summary>
    public const float LineHeight = 1.25f;

    // Forgives rounding, so that a box of exactly the preferred size fits.
    private const float Tolerance = 0.5f;

    public List<TextCharacter> Characters { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public float FontSize { get; private set; }

    /// <summary>The size in pixels of the lines as they were last broken.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>A word was longer than a whole line and had to be cut.</summary>
    public bool CutsWord { get; private set; }

    public bool MayCutWords { get; set; }

    public void SetText(string text, bool markup, bool bold, float fontSize)
    {
        Characters.Clear();
        new RichText(bold, fontSize).Parse(text, markup, Characters);
    }

    /// <summary>Lays the text out as large as the box allows, and tells whether it fits.</summary>
    public bool Fit(Vector2 box, float largest, float smallest, bool wrap)
    {
        for (float size = largest; ; size = MathF.Max(smallest, size - 1))
        {
            Break(size, wrap ? box.X : float.PositiveInfinity);
            // One line may reach into the spare room above and below its letters.
            float height = Lines.Count == 1 ? Size.Y / LineHeight : Size.Y;
            bool fits = (MayCutWords || !CutsWord) && Size.X <= box.X + Tolerance && height <= box.Y + Tolerance;
            if (fits || size <= smallest)
                return fits;
        }
    }

    public void Break(float fontSize, float width)
    {
        Lines.Clear();
        (FontSize, Size, CutsWord) = (fontSize, Vector2.Zero, false);
        float limit = (width + Tolerance) / fontSize;
        for (int start = 0; start < Characters.Count;)
        {
            int end = EndOfLine(start, limit);
            AddLine(start, end);
            bool breaksAtBlank = end < Characters.Count && Characters[end].Value is ' ' or '\n';
            start = breaksAtBlank ? end + 1 : end;
        }
    }

    private int EndOfLine(int start, float limit)
    {
        float width = 0;
        int lastBreak = -1;
        for (int i = start; i < Characters.Count; i++)
        {
            var character = Characters[i];
            if (character.Value == '\n')
                return i;

            width += character.Advance;
            if (character.IsSpace)
            {
                lastBreak = i;
            }
            else if (width > limit && i > start)
            {
                CutsWord |= lastBreak <= start;
                return lastBreak > start ? lastBreak : i;
            }
        }

        return Characters.Count;
    }

    private void AddLine(int start, int end)
    {
        while (end > start && Characters[end - 1].IsSpace)
            end--;

        float width = 0;
        float size = end > start ? 0 : 1;
        for (int i = start; i < end; i++)
        {
            width += Characters[i].Advance;
            size = MathF.Max(size, Characters[i].Size);
        }

        Lines.Add(new TextLine(start, end, width, size));
        Size = new Vector2(MathF.Max(Size.X, width * FontSize), Size.Y + size * LineHeight * FontSize);
    }
}
