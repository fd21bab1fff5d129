using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Desktop.Rendering;

/// <summary>This frame's visible copies of one mesh with one material: drawn in one instanced call.</summary>
public sealed class InstanceGroup(Mesh mesh, Material material)
{
    public Mesh Mesh { get; } = mesh;
    public Material Material { get; } = material;
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];
    public int Count { get; private set; }
    public int IdleFrames { get; set; }

    /// <summary>Adds a placement in raylib's column-vector layout.</summary>
    public void Add(in Matrix4x4 worldRowVector)
    {
        if (Count == Transforms.Length)
        {
            var bigger = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, bigger, Count);
            Transforms = bigger;
        }
        Transforms[Count++] = Matrix4x4.Transpose(worldRowVector);
    }

    public void Clear() => Count = 0;
}
