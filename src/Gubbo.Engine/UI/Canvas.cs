using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.UI;

/// <summary>
/// The root of a widget tree: a portrait reference surface of 1080 x 1920 units that the front end letterboxes
/// into the window. Canvases draw by <see cref="SortOrder"/>, lowest first; inside one, widgets draw in hierarchy
/// order, depth first, so later siblings cover earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public int SortOrder { get; set; }

    public static Rect ReferenceRect => new(0, 0, ReferenceWidth, ReferenceHeight);

    internal override Type? RegistryType => typeof(Canvas);
}
