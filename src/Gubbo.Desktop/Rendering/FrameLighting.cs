using System.Numerics;

namespace Gubbo.Desktop.Rendering;

/// <summary>The lights and fog of one frame, gathered once and handed to every shader variant.</summary>
public sealed class FrameLighting
{
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 Ambient;
    public Vector3 CameraPosition;
    public Vector2 FogRange;
    public Vector3 FogColor;
    public int PointCount;
    public readonly Vector4[] PointPositionRange = new Vector4[ShaderSource.MaxPointLights];
    public readonly Vector3[] PointColor = new Vector3[ShaderSource.MaxPointLights];
    private readonly float[] _distance = new float[ShaderSource.MaxPointLights];

    public void ClearPoints() => PointCount = 0;

    /// <summary>Keeps the lights nearest the camera when a scene has more than the shader takes.</summary>
    public void AddPoint(Vector3 position, float range, Vector3 color)
    {
        float d = Vector3.DistanceSquared(position, CameraPosition);
        int slot = PointCount;
        if (slot == ShaderSource.MaxPointLights)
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
}
