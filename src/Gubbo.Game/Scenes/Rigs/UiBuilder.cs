/*
 * Builds the interface objects that scene code places on a canvas, and keeps no state of its own.
 * Node and Stretched create an object with its UIRect, and the other helpers add text, image or
 * button components on top. Each returns what it made, so the caller can recolour it, wire it or
 * turn off its raycasts. The overloads taking a key also register their text with a
 * LocalisedTexts, which the scene applies to its language component once the widgets exist.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
using Gubbo.Game.Meta.Languages;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>Small helpers that lay out the menus and the HUD on the 1080 x 1920 canvas.</summary>
internal static class UiBuilder
{
    /// <summary>
    /// Anchors run from 0 to 1, left to right and bottom to top, so an offset from Top needs a
    /// negative y to move down: the shop title sits at (0, -150).
    /// </summary>
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    public static readonly Color Panel = new(0.08f, 0.06f, 0.14f, 0.78f);
    public static readonly Color ButtonFace = new(1f, 0.55f, 0.16f);
    public static readonly Color Ink = new(1f, 0.98f, 0.93f);

    public static SceneObject Node(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<UIRect>().Place(anchor, position, size);
        return obj;
    }

    public static SceneObject Stretched(Scene scene, string name, Transform parent)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<UIRect>().Stretch();
        return obj;
    }

    /// <summary>
    /// The font size is used as given, with no fitting to the size; only Press works one out.
    /// </summary>
    public static Text Label(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string value, float fontSize = 56f, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = Node(scene, name, parent, anchor, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Color = Ink;
        return text;
    }

    /// <summary>A label showing the text of <paramref name="key"/> in the language in force once the scene wakes.</summary>
    public static Text Label(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        LocalisedTexts texts, string key, float fontSize = 56f, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        texts.Add(Label(scene, name, parent, anchor, position, size, "", fontSize, alignment, bold), key);

    /// <summary>A button whose label shows the text of <paramref name="key"/>, sized to fit the longer of its two wordings.</summary>
    public static Button Press(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        LocalisedTexts texts, string key, Action? onClick, Color? face = null, string? sprite = "RoundedPanel", float? fontSize = null)
    {
        // The fitted font size is not worked out again when the language changes, so the wording
        // with more characters sets it; on a tie English does.
        string english = GameTexts.Of(key, LenguageUpdate.English), spanish = GameTexts.Of(key, LenguageUpdate.Spanish);
        var button = Press(scene, name, parent, anchor, position, size, english.Length >= spanish.Length ? english : spanish, onClick, face, sprite);
        // Relies on the other overload having made a child named "Label", which it does only for
        // non-empty text, so at least one wording must have characters.
        var label = texts.Add(button.Transform.Find("Label")!.SceneObject.RequireComponent<Text>(), key);
        // An explicit size replaces the fitted one without a width check.
        if (fontSize is { } f) label.FontSize = f;
        return button;
    }

    /// <summary>The letter size of the main menu's row of smaller buttons, the same on each whatever its word.</summary>
    public const float MenuRowFont = 42f;

    /// <summary>
    /// Raycasts keep the component's default here, so callers drawing mere decoration over buttons
    /// switch RaycastTarget off themselves.
    /// </summary>
    public static Image Picture(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string? sprite = null)
    {
        var image = Node(scene, name, parent, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Button Press(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string label, Action? onClick, Color? face = null, string? sprite = "RoundedPanel")
    {
        // A static readonly colour can't be a default argument, so null stands for ButtonFace.
        var image = Picture(scene, name, parent, anchor, position, size, face ?? ButtonFace, sprite);
        var button = image.SceneObject.AddComponent<Button>();
        if (onClick != null) button.OnClick.Add(onClick);
        // An empty label makes no text child, which leaves the face free for a picture, as on the
        // showroom's arrows.
        if (label.Length > 0)
        {
            // Small enough to fit the face: bold capitals run about 0.7 of the letter height wide.
            float fontSize = MathF.Min(MathF.Min(72f, size.Y * 0.5f), (size.X - 40f) / (label.Length * 0.7f));
            // "WEARING" on a 340 x 130 face gets the least of 72, 65 and 300 / 4.9, about 61.
            var text = Label(scene, "Label", image.Transform, Centre, Vector2.Zero, size, label, fontSize, bold: true);
            text.Rect.Stretch();
        }
        return button;
    }

    public static Image Overlay(Scene scene, string name, Transform parent, Color color)
    {
        var obj = Stretched(scene, name, parent);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        // It covers its whole parent, so as a raycast target it could take presses meant for the
        // buttons beneath.
        image.RaycastTarget = false;
        return image;
    }
}
