namespace Gubbo.Desktop.Ui;

/// <summary>How wide each character is, for text layout; a struct implements it so layout calls stay free.</summary>
public interface IGlyphWidths
{
    float Width(char c);
}
