using System.Numerics;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// Meshes may come with either winding. The mirrored view shows a triangle as front-facing when, in the engine's
/// numbers, the cross product of its edges points against its normals; triangles the other way round are swapped
/// so back-face culling keeps every outer face whatever the art used.
/// </summary>
public static class Winding
{
    public static bool NeedsSwap(Vector3 a, Vector3 b, Vector3 c, Vector3 normalSum) =>
        Vector3.Dot(Vector3.Cross(b - a, c - a), normalSum) > 0f;
}
