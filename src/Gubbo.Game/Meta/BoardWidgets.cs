/*
 * Builds missions-board UI in layers: Node creates a scene object and places its UIRect, Panel and
 * Label each add one visual component to such a node, and LabelledButton puts a Button on a panel
 * and a label beneath it. No built widget is kept here, so the caller holds on to the returned
 * component and sets what the builders leave out, such as a label's text or a button's click
 * handler.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;

namespace Gubbo.Game.Meta;

/// <summary>Small builders for the widgets of the missions board.</summary>
internal static class BoardWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Color Backdrop = UiPalette.Backdrop;
    public static readonly Color Gold = new(1f, 0.8f, 0.25f);

    /// <summary>
    /// The rect is added and placed before the object is returned, so Panel and Label add their
    /// component to an object that already has its position and size.
    /// </summary>
    public static SceneObject Node(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<UIRect>().Place(anchor, position, size);
        return obj;
    }

    /// <summary>
    /// An explicit null for the sprite is passed on to the image and replaces the "rounded"
    /// default.
    /// </summary>
    public static Image Panel(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, string? sprite = "rounded")
    {
        var image = Node(scene, parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Text Label(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = Node(scene, parent, name, anchor, position, size).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>A rounded button with a centred label as its only child.</summary>
    public static (Button Button, Text Label) LabelledButton(Scene scene, Transform parent, string name, Vector2 anchor,
        Vector2 position, Vector2 size, Color color, float fontSize)
    {
        // The Button goes on the same object as the face image, so placing, hiding or finding one
        // does the same for the other.
        var face = Panel(scene, parent, name, anchor, position, size, color);
        var button = face.SceneObject.AddComponent<Button>();
        // The label repeats the button's full size at its centre with no offset: a 200 by 60
        // button gets a 200 by 60 label. Its text is left for the caller to set through the
        // returned Label.
        var label = Label(scene, face.Transform, "Label", Centre, Vector2.Zero, size, fontSize, Color.White, bold: true);
        return (button, label);
    }
}
