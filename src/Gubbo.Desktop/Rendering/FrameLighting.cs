using System.Numerics;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// The lights and fog of one frame, gathered once and handed to every shader variant. Up to <see cref="MaxCandidates"/>
/// point lights nearest the camera are kept; each draw then takes only those that reach its bounds.
/// </summary>
public sealed class FrameLighting
{
    public const int MaxCandidates = 32;

    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 Ambient;
    public Vector3 CameraPosition;
    public Vector2 FogRange;
    public Vector3 FogColor;
    public int PointCount;
    public readonly Vector4[] PointPositionRange = new Vector4[MaxCandidates];
    public readonly Vector3[] PointColor = new Vector3[MaxCandidates];
    private readonly float[] _distance = new float[MaxCandidates];

    public void ClearPoints() => PointCount = 0;

    /// <summary>Keeps the lights nearest the camera when a scene has more than the shader takes.</summary>
    public void AddPoint(Vector3 position, float range, Vector3 color)
    {
        float d = Vector3.DistanceSquared(position, CameraPosition);
        int slot = PointCount;
        if (slot == MaxCandidates)
        {
            int worst = 0;
            for (int i = 1; i < slot; i++) if (_distance[i] > _distance[worst]) worst = i;
            if (_distance[worst] <= d) return;
            slot = worst;
        }
        else PointCount++;
        _distance[slot] = d;
        PointPositionRange[slot] = new Vector4(position, range);
        PointColor[slot] = color;
    }

    /// <summary>Bit i set when candidate i can light something inside the box; at most the shader's limit.</summary>
    public uint Reaching(Vector3 min, Vector3 max)
    {
        uint mask = 0;
        int taken = 0;
        for (int i = 0; i < PointCount && taken < ShaderSource.MaxPointLights; i++)
        {
            var l = PointPositionRange[i];
            var centre = new Vector3(l.X, l.Y, l.Z);
            var nearest = Vector3.Clamp(centre, min, max);
            if (Vector3.DistanceSquared(nearest, centre) > l.W * l.W) continue;
            mask |= 1u << i;
            taken++;
        }
        return mask;
    }
}
