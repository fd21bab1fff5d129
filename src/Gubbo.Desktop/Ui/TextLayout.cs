namespace Gubbo.Desktop.Ui;

/// <summary>
/// Breaks a text into lines: at every "\n", and at spaces where a line would pass the width. Reuses its line list,
/// so laying out every label of every frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<(int Start, int Length, float Width)> _lines = new();

    public IReadOnlyList<(int Start, int Length, float Width)> Lines => _lines;

    public float WidestLine { get; private set; }

    /// <param name="widths">width of each character, spacing included</param>
    /// <param name="maxWidth">wrap width; infinity for none</param>
    public void Layout<T>(string text, T widths, float maxWidth) where T : IGlyphWidths
    {
        _lines.Clear();
        WidestLine = 0;
        int lineStart = 0, lastSpace = -1;
        float width = 0, widthAtSpace = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                Add(lineStart, i - lineStart, width);
                lineStart = i + 1;
                lastSpace = -1;
                width = 0;
                continue;
            }
            char c = text[i];
            float w = widths.Width(c);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (width + w > maxWidth && lastSpace > lineStart)
            {
                Add(lineStart, lastSpace - lineStart, widthAtSpace);
                width -= widthAtSpace + widths.Width(' ');
                lineStart = lastSpace + 1;
                lastSpace = -1;
            }
            width += w;
        }
    }

    private void Add(int start, int length, float width)
    {
        _lines.Add((start, length, width));
        if (width > WidestLine) WidestLine = width;
    }
}
