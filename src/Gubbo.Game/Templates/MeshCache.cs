using System.Collections.Concurrent;
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Templates;

/// <summary>
/// Builds each stand-in mesh once per process and hands the same one to every copy. Models that an effect turns
/// about their local z are stored lying down (<see cref="ZUp"/>) so that their object stands them up.
/// </summary>
public static class MeshCache
{
    private static readonly ConcurrentDictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);

    /// <summary>The rotation of an object whose model stands on its local z: local −z points down.</summary>
    public static readonly Quaternion ZUp = Rotations.Euler(-90, 0, 0);

    private static readonly Matrix4x4 LayDown = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(ZUp));

    private static readonly ConcurrentDictionary<Mesh, Mesh> Lying = new();

    /// <summary>
    /// <paramref name="mesh"/> stored lying down, for a child turned by <see cref="ZUp"/>: on screen it stands as
    /// modelled. Made once per mesh; templates fetch it when they are made, not for every copy.
    /// </summary>
    public static Mesh LyingDown(Mesh mesh) => Lying.GetOrAdd(mesh, m =>
    {
        var positions = Array.ConvertAll(m.Positions, p => Vector3.Transform(p, LayDown));
        var normals = Array.ConvertAll(m.Normals, n => Vector3.Normalize(Vector3.TransformNormal(n, LayDown)));
        return new Mesh(m.Name + " lying", positions, normals, (Color[])m.Colors.Clone(), (int[])m.Indices.Clone());
    });

    public static Mesh Get(string key, Action<PlainMeshBuilder> build, bool zUp = false) =>
        Meshes.GetOrAdd(key, k =>
        {
            var b = new PlainMeshBuilder();
            if (zUp) b.Placement = LayDown;
            build(b);
            return b.Build(k);
        });
}
