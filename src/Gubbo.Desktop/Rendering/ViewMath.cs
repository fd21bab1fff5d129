using System.Numerics;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// View and projection in System.Numerics row-vector form (v * M). The engine's world is left-handed (y up, +z
/// forward); OpenGL looks down -z, so the view mirrors z: the picture then shows +x on the right, as the game expects.
/// Hand raylib the transposes.
/// </summary>
public static class ViewMath
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 View(Vector3 cameraPosition, Quaternion cameraRotation) =>
        Matrix4x4.CreateTranslation(-cameraPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(cameraRotation)) * MirrorZ;

    /// <summary>An OpenGL perspective (clip depth -w..w) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>Where a world point lands in normalised device coordinates (x right, y up, each -1..1 on screen).</summary>
    public static Vector3 ToDevice(Vector3 world, Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
