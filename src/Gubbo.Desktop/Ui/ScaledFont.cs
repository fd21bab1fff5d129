namespace Gubbo.Desktop.Ui;

/// <summary>A font at a pixel size with letter spacing.</summary>
public readonly record struct ScaledFont(FontMetrics Metrics, float Size, float Spacing) : IGlyphWidths
{
    public float Width(char c) => Metrics.Advance(c, Size) + Spacing;
}
