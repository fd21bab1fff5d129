/*
 * Checks where TextLayout breaks text and how wide it measures the lines. A fixed-width font
 * stands in for a real one, so expected widths can be counted by hand.
 */
using Gubbo.Desktop.Ui;

namespace Gubbo.Desktop.Tests.Ui;

public class TextLayoutTests
{
    /// <summary>Every character 10 wide, so widths read as character counts.</summary>
    private readonly struct Tens : IGlyphWidths
    {
        public float Width(char c) => 10f;
    }

    private static List<string> Lines(string text, float width)
    {
        var layout = new TextLayout();
        layout.Layout(text, new Tens(), width);
        // Lines are ranges into the source text. The width is joined on, so one string comparison
        // covers both: "jugar|50" is five characters of 10.
        return layout.Lines.Select(l => text.Substring(l.Start, l.Length) + "|" + l.Width).ToList();
    }

    /// <summary>
    /// A space that causes a break is dropped, but spaces beside a newline stay and count: "Swipe
    /// up to jump and " is 21 characters, 210 wide. A word wider than the limit is kept whole.
    /// </summary>
    [Theory]
    [InlineData("Toca para jugar", 1000f, new[] { "Toca para jugar|150" })]
    [InlineData("Toca para jugar", 100f, new[] { "Toca para|90", "jugar|50" })]
    [InlineData("Swipe up to jump and \n avoid obstacles", 1000f, new[] { "Swipe up to jump and |210", " avoid obstacles|160" })]
    [InlineData("Desliza hacia arriba", 75f, new[] { "Desliza|70", "hacia|50", "arriba|60" })]
    [InlineData("Supercalifragilistico", 50f, new[] { "Supercalifragilistico|210" })]
    [InlineData("a\n\nb", 1000f, new[] { "a|10", "|0", "b|10" })]
    public void BreaksAtNewlinesAndAtSpacesPastTheWidth(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void TheWidestLineIsKnownForAlignment()
    {
        var layout = new TextLayout();
        // Infinite width leaves newlines as the sole breaks; "cuatro" gives 6 * 10 = 60.
        layout.Layout("uno\ncuatro\ndos", new Tens(), float.PositiveInfinity);
        Assert.Equal(60f, layout.WidestLine);
    }
}
