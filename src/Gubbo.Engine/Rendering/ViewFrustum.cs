using System.Numerics;

namespace Gubbo.Engine.Rendering;

/// <summary>
/// A camera's view volume, tested against bounding spheres in the camera's own axes: cheap, and never misses
/// something on screen (a box near a corner of the view may count as seen a little early).
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly float _near, _far;
    // Unit normals of the side planes in camera axes, folded to positive x and y by symmetry.
    private readonly Vector2 _side, _top;

    public ViewFrustum(Vector3 position, Quaternion rotation, float verticalFovDegrees, float aspect, float near, float far)
    {
        _position = position;
        _inverseRotation = Quaternion.Conjugate(Quaternion.Normalize(rotation));
        _near = near;
        _far = far;
        float tanY = MathF.Tan(verticalFovDegrees * 0.5f * MathF.PI / 180f);
        float tanX = tanY * aspect;
        _side = Vector2.Normalize(new Vector2(1, -tanX));
        _top = Vector2.Normalize(new Vector2(1, -tanY));
    }

    public static ViewFrustum Of(Camera camera, float aspect) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);

    public bool Intersects(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center - _position, _inverseRotation);
        if (p.Z + radius < _near || p.Z - radius > _far) return false;
        if (MathF.Abs(p.X) * _side.X + p.Z * _side.Y > radius) return false;
        return MathF.Abs(p.Y) * _top.X + p.Z * _top.Y <= radius;
    }

    public bool Intersects(Vector3 min, Vector3 max) => Intersects((min + max) * 0.5f, (max - min).Length() * 0.5f);
}
