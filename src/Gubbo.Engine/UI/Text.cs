namespace Gubbo.Engine.UI;

/// <summary>
/// A line or paragraph of text. Labels do not catch the pointer by default, so a label on a button lets the press
/// through to it and a score on the HUD never counts as a touch on the interface.
/// </summary>
public sealed class Text : Widget
{
    public Text() => RaycastTarget = false;

    /// <summary>The text shown; "\n" breaks the line.</summary>
    public string Value { get; set; } = "";

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; otherwise the text runs past it.</summary>
    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    public override string ToString() => $"Text on '{Name}': \"{Value}\"";
}
