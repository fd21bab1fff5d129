using System.Numerics;
using Raylib_cs;

namespace Gubbo.Desktop.Rendering;

/// <summary>One compiled variant of the lighting shader, its uniform locations and a material that uses it.</summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int _emission, _unlit, _sunDir, _sunColor, _ambient, _camPos, _fogRange, _fogColor;
    private readonly int _pointCount, _pointPosRange, _pointColor;
    private Material _material;

    public LitShader(bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex(instanced), ShaderSource.Fragment);
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _camPos = Raylib.GetShaderLocation(Shader, "camPos");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        _pointPosRange = Raylib.GetShaderLocation(Shader, "pointPosRange");
        _pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }
    public ref Material Material => ref _material;

    public void SetFrame(in FrameLighting l)
    {
        Set(_sunDir, l.SunDirection);
        Set(_sunColor, l.SunColor);
        Set(_ambient, l.Ambient);
        Set(_camPos, l.CameraPosition);
        var fog = l.FogRange;
        Raylib.SetShaderValue(Shader, _fogRange, &fog, ShaderUniformDataType.Vec2);
        Set(_fogColor, l.FogColor);
        int count = l.PointCount;
        Raylib.SetShaderValue(Shader, _pointCount, &count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            fixed (Vector4* p = l.PointPositionRange) Raylib.SetShaderValueV(Shader, _pointPosRange, p, ShaderUniformDataType.Vec4, count);
            fixed (Vector3* c = l.PointColor) Raylib.SetShaderValueV(Shader, _pointColor, c, ShaderUniformDataType.Vec3, count);
        }
    }

    /// <summary>The per-draw surface: tint (with alpha), emission and the unlit switch.</summary>
    public void SetSurface(Vector4 tint, Vector3 emission, bool unlit)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(
            (byte)Math.Clamp(tint.X * 255f, 0, 255), (byte)Math.Clamp(tint.Y * 255f, 0, 255),
            (byte)Math.Clamp(tint.Z * 255f, 0, 255), (byte)Math.Clamp(tint.W * 255f, 0, 255));
        Set(_emission, emission);
        float u = unlit ? 1f : 0f;
        Raylib.SetShaderValue(Shader, _unlit, &u, ShaderUniformDataType.Float);
    }

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
