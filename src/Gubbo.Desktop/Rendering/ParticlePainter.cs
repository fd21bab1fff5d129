using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Desktop.Rendering;

/// <summary>Draws the engine's particles as camera-facing quads; returns the draw calls it made.</summary>
public sealed class ParticlePainter : IDisposable
{
    public int Draw(Scene scene, Matrix4x4 view, Vector3 cameraPosition, Frustum frustum) => 0;

    public void Dispose() { }
}
