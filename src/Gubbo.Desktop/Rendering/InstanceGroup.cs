using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// This frame's visible copies of one mesh with one material: drawn in one instanced call. Far-off floor tiles
/// go in a group of their own that is drawn without walls.
/// </summary>
public sealed class InstanceGroup(Mesh mesh, Material material, bool far = false)
{
    public Mesh Mesh { get; } = mesh;
    public Material Material { get; } = material;
    public bool Far { get; } = far;

    /// <summary>The placement of the first copy ever added: the walls of a far floor are judged in it.</summary>
    public Matrix4x4 FirstPlacement { get; private set; }

    private bool _placed;
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];
    public int Count { get; private set; }
    public int IdleFrames { get; set; }
    public Vector3 Min { get; private set; } = new(float.MaxValue);
    public Vector3 Max { get; private set; } = new(float.MinValue);

    /// <summary>Adds a placement in raylib's column-vector layout.</summary>
    public void Add(in Matrix4x4 worldRowVector, Vector3 min, Vector3 max)
    {
        if (!_placed) { FirstPlacement = worldRowVector; _placed = true; }
        Min = Vector3.Min(Min, min);
        Max = Vector3.Max(Max, max);
        if (Count == Transforms.Length)
        {
            var bigger = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, bigger, Count);
            Transforms = bigger;
        }
        Transforms[Count++] = Matrix4x4.Transpose(worldRowVector);
    }

    public void Clear()
    {
        Count = 0;
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
    }
}
