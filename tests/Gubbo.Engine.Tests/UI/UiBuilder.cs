using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Engine.Tests.UI;

/// <summary>Builds widget trees for tests and drives the pointer in window pixels.</summary>
internal static class UiBuilder
{
    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>An object under <paramref name="parent"/> whose rectangle is pinned at its centre.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var obj = parent.Scene.CreateObject(name, parent.Transform);
        obj.AddComponent<UIRect>().Place(Vector2.Zero, center, size);
        obj.RequireComponent<UIRect>().Pivot = new Vector2(0.5f);
        return obj;
    }

    public static Button Button(SceneObject parent, string name, Vector2 center, Vector2 size, List<string>? clicks = null)
    {
        var obj = Box(parent, name, center, size);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        if (clicks != null) button.OnClick.Add(() => clicks.Add(name));
        return button;
    }

    public static void SetScreen(GameEngine engine, int width, int height)
    {
        var device = (FixedDevice)engine.Device;
        device.ScreenWidth = width;
        device.ScreenHeight = height;
    }

    /// <summary>A finger that goes down at one canvas point, and comes up at another, one frame each.</summary>
    public static void Tap(GameEngine engine, Vector2 downAt, Vector2? upAt = null)
    {
        var box = Letterbox.For(engine.Device.ScreenWidth, engine.Device.ScreenHeight);
        var down = box.CanvasToWindow(downAt);
        var up = box.CanvasToWindow(upAt ?? downAt);
        engine.Input.Stage(new Touch(0, down, Vector2.Zero, TouchPhase.Began));
        engine.Step(1 / 60f);
        engine.Input.Stage(new Touch(0, up, up - down, TouchPhase.Ended));
        engine.Step(1 / 60f);
    }
}
