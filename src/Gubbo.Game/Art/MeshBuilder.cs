using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Art;

/// <summary>
/// Collects flat-shaded triangles: every face gets its own three vertices and its own normal, which is what gives
/// the low-poly look. Shapes are placed through a stack of placements (<c>At</c>), so a part is modelled
/// around its own origin and then dropped where it belongs.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private readonly Stack<Matrix4x4> _stack = new();
    private Matrix4x4 _current = Matrix4x4.Identity;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Places everything added until the returned scope is disposed.</summary>
    public Scope At(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _stack.Push(_current);
        _current = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * _current;
        return new Scope(this);
    }

    public Scope At(Vector3 position) => At(position, Quaternion.Identity, Vector3.One);

    public Scope At(Vector3 position, Quaternion rotation) => At(position, rotation, Vector3.One);

    /// <summary>Euler angles in degrees, in the engine's convention.</summary>
    public Scope At(Vector3 position, Vector3 eulerDegrees, float scale = 1f) =>
        At(position, Rotations.Euler(eulerDegrees), new Vector3(scale));

    private void PopPlacement() => _current = _stack.Pop();

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) => Triangle(a, b, c, color, color, color);

    /// <summary>
    /// A triangle whose front is the side (b − a) × (c − a) points to. With <paramref name="inside"/> given, the
    /// winding is turned so the front faces away from that point, which is all a convex shape needs to know.
    /// </summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc, Vector3? inside = null)
    {
        a = Vector3.Transform(a, _current);
        b = Vector3.Transform(b, _current);
        c = Vector3.Transform(c, _current);
        var n = Vector3.Cross(b - a, c - a);
        if (inside is { } hint && Vector3.Dot(n, a + b + c - 3f * Vector3.Transform(hint, _current)) < 0f)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
            n = -n;
        }
        // Degenerate slivers have no direction to light by; dropping them keeps every normal unit length.
        if (n.LengthSquared() < 1e-14f) return;
        n = Vector3.Normalize(n);
        int i = _positions.Count;
        _positions.Add(a); _positions.Add(b); _positions.Add(c);
        _normals.Add(n); _normals.Add(n); _normals.Add(n);
        _colors.Add(Clamp(ca)); _colors.Add(Clamp(cb)); _colors.Add(Clamp(cc));
        _indices.Add(i); _indices.Add(i + 1); _indices.Add(i + 2);
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 inside) =>
        Triangle(a, b, c, color, color, color, inside);

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 inside)
    {
        Triangle(a, b, c, color, inside);
        Triangle(a, c, d, color, inside);
    }

    /// <summary>
    /// Drops the triangles added since triangle <paramref name="fromTriangle"/> that lie wholly inside the ball at
    /// <paramref name="centre"/> with <paramref name="radii"/> (in the current placement): the buried halves of
    /// knobs and spots set into a ball cost vertices and are never seen. The ball is taken a little smaller than
    /// its radii, since its facets cut inside them.
    /// </summary>
    public void DropInside(Vector3 centre, Vector3 radii, int fromTriangle)
    {
        const float Facets = 0.98f;
        var c = Vector3.Transform(centre, _current);
        var r = radii * Facets;
        bool Inside(Vector3 p)
        {
            var d = (p - c) / r;
            return d.LengthSquared() < 1f;
        }
        int write = fromTriangle * 3;
        for (int read = write; read < _positions.Count; read += 3)
        {
            if (Inside(_positions[read]) && Inside(_positions[read + 1]) && Inside(_positions[read + 2])) continue;
            for (int k = 0; k < 3; k++)
            {
                _positions[write + k] = _positions[read + k];
                _normals[write + k] = _normals[read + k];
                _colors[write + k] = _colors[read + k];
            }
            write += 3;
        }
        int drop = _positions.Count - write;
        _positions.RemoveRange(write, drop);
        _normals.RemoveRange(write, drop);
        _colors.RemoveRange(write, drop);
        _indices.RemoveRange(write, drop);
    }

    private static Color Clamp(Color c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

    public Mesh ToMesh(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray());

    /// <summary>Ends a placement begun by <see cref="At(Vector3, Quaternion, Vector3)"/>.</summary>
    public readonly struct Scope(MeshBuilder owner) : IDisposable
    {
        public void Dispose() => owner.PopPlacement();
    }
}
