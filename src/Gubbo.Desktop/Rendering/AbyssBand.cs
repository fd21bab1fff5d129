using System.Numerics;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// Where, on screen, the floor's fog begins and ends, so that the view below the horizon (what shows through a
/// hole in the floor or past the planet's edge) can fade from the fog colour far away to the dark of the abyss
/// near by, as a drop seen through the fog would.
/// </summary>
public static class AbyssBand
{
    /// <summary>
    /// Screen rows (from the top of a letterbox <paramref name="height"/> tall at <paramref name="top"/>) of the floor
    /// at the fog's end and at its start, straight ahead; both lie between <paramref name="horizonY"/> and the bottom.
    /// </summary>
    public static (float fogEndY, float fogStartY) Rows(Vector3 camera, Vector3 flatForward, Matrix4x4 viewProjection,
        float fogStart, float fogEnd, float top, float height, float horizonY)
    {
        float bottom = top + height;
        return (Row(fogEnd), MathF.Max(Row(fogEnd), Row(fogStart)));

        float Row(float distance)
        {
            // Fog goes by straight-line distance from the camera; the floor lies at height 0.
            float above = MathF.Max(camera.Y, 0.01f);
            float along = MathF.Sqrt(MathF.Max(distance * distance - above * above, 0f));
            var onFloor = new Vector3(camera.X, 0, camera.Z) + flatForward * along;
            var clip = Vector4.Transform(new Vector4(onFloor, 1f), viewProjection);
            if (clip.W <= 1e-4f) return bottom;
            float y = top + (1f - clip.Y / clip.W) * 0.5f * height;
            return Math.Clamp(y, horizonY, bottom);
        }
    }
}
