using System.Numerics;
using Gubbo.Engine;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Desktop.Ui;

/// <summary>Draws the scene's widgets over the 3D view on the letterboxed canvas, and presses buttons for the keys.</summary>
public sealed class WidgetPainter : IDisposable
{
    public void Draw(Scene scene, CanvasFit box, Vector2 pointerCanvas) { }

    /// <summary>Clicks the active button with this object name, if the scene has one.</summary>
    public void Press(GameEngine engine, string buttonName) { }

    public void Confirm(GameEngine engine) { }

    public void Dispose() { }
}
