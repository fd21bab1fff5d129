/*
 * Lays out a fixed set of widgets under one stretched canvas, once, while BenchScene builds its
 * scene. Each widget goes through Add, which makes the object, places its rectangle and returns
 * the component, so that Build can then set its sprite, colour or text. The title and body are
 * children of the panel and are placed relative to it, while the icons, button and slider hang
 * from the canvas.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Desktop.Bench;

/// <summary>A HUD for the test field: a panel with Spanish text, icons, a button and a slider, so widgets are measured too.</summary>
public static class BenchOverlay
{
    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>().Stretch();

        var panel = Add<Image>(scene, "Panel", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(1000, 240));
        panel.Sprite = "RoundedPanel";
        panel.Color = new Color(0.08f, 0.06f, 0.14f, 0.75f);
        var title = Add<Text>(scene, "Title", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(960, 90));
        title.Value = "¡Señal! ¿Qué tal, Ñandú?";
        title.FontSize = 64;
        title.Bold = true;
        var body = Add<Text>(scene, "Body", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -55), new Vector2(960, 90));
        body.Value = "áéíóú ü ÁÉÍÓÚ Ü ç « » ° ª º · toca para saltar";
        body.FontSize = 42;

        string[] icons = ["MusicOn", "SoundOff", "NotificationsOn", "Coin", "Pause"];
        for (int i = 0; i < icons.Length; i++)
        {
            // The five icons sit 200 apart and centred on the anchor: x runs -400, -200, 0, 200,
            // 400.
            var icon = Add<Image>(scene, icons[i], canvas.Transform, new Vector2(0.5f, 0f), new Vector2(-400 + i * 200, 420), new Vector2(120, 120));
            icon.Sprite = icons[i];
            // Index 3 is "Coin", the one icon tinted gold, so reordering the array moves the tint
            // to another icon.
            icon.Color = i == 3 ? new Color(1f, 0.82f, 0.2f) : new Color(1f, 0.98f, 0.93f);
        }

        var face = Add<Image>(scene, "PauseButton", canvas.Transform, new Vector2(1f, 1f), new Vector2(-110, -380), new Vector2(140, 140));
        face.Sprite = "RoundedPanel";
        face.Color = new Color(1f, 0.55f, 0.16f);
        face.SceneObject.AddComponent<Button>();

        var track = Add<Image>(scene, "Volume", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0, 240), new Vector2(700, 48));
        track.Sprite = "RoundedPanel";
        track.Color = new Color(0.1f, 0.08f, 0.16f, 0.8f);
        track.SceneObject.AddComponent<Slider>().Value = 0.65f;
    }

    /// <summary>
    /// T must be a Widget with a parameterless constructor, because AddComponent creates it here.
    /// </summary>
    private static T Add<T>(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) where T : Widget, new()
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<UIRect>().Place(anchor, position, size);
        return obj.AddComponent<T>();
    }
}
