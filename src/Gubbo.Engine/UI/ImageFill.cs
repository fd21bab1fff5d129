namespace Gubbo.Engine.UI;

/// <summary>How much of an image is drawn: all of it, or a part from the left edge (bars that fill up).</summary>
public enum ImageFill { None, Horizontal }
