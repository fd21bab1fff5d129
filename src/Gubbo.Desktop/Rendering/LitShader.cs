/*
 * Compiles one shader variant from ShaderSource, looks up its uniform locations once and pairs it
 * with a material to draw with. SceneRenderer calls SetFrame on a variant once a frame, then
 * SetPoints and SetSurface before a draw that passes Material. Uniforms stay in the GL program
 * until overwritten, so a draw sees whatever was set last, and _pointMask uses that to skip
 * repeated light uploads.
 */
using System.Numerics;
using Raylib_cs;

namespace Gubbo.Desktop.Rendering;

/// <summary>One compiled variant of the lighting shader, its uniform locations and a material that uses it.</summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int _emission, _unlit, _sunDir, _sunColor, _ambient, _camPos, _fogRange, _fogColor;
    private readonly int _pointCount, _pointPosRange, _pointColor, _clipPlane, _patternTiling;
    private readonly Vector4[] _pointPos = new Vector4[ShaderSource.MaxPointLights];
    private readonly Vector3[] _pointCol = new Vector3[ShaderSource.MaxPointLights];
    private Material _material;
    private uint _pointMask = uint.MaxValue;

    public LitShader(bool instanced, bool pointLights, bool clipped = false, bool patterned = false)
    {
        PointLights = pointLights;
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex(instanced, pointLights, patterned), ShaderSource.Fragment(clipped, patterned));
        // A uniform this variant lacks gets location -1, which SetShaderValue ignores.
        _clipPlane = Raylib.GetShaderLocation(Shader, "clipPlane");
        _patternTiling = Raylib.GetShaderLocation(Shader, "patternTiling");
        // DrawMeshInstanced reads its per-instance matrix attribute from the model-matrix slot.
        // Locs is a pointer, so the write lasts although Shader returns a copy of the struct.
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
    public bool PointLights { get; }
    /// <summary>
    /// Returned by reference, so callers draw with the very struct that SetSurface tints.
    /// </summary>
    public ref Material Material => ref _material;

    public void SetFrame(FrameLighting l)
    {
        Set(_sunDir, l.SunDirection);
        Set(_sunColor, l.SunColor);
        Set(_ambient, l.Ambient);
        Set(_camPos, l.CameraPosition);
        var fog = l.FogRange;
        Raylib.SetShaderValue(Shader, _fogRange, &fog, ShaderUniformDataType.Vec2);
        Set(_fogColor, l.FogColor);
        // Mask bits index this frame's lights, which may have moved, so forgetting the last pick
        // makes even a repeated mask such as 0b101 upload again.
        _pointMask = uint.MaxValue;
    }

    /// <summary>The point lights of the frame that <paramref name="mask"/> picks; uploads only when the pick changes.</summary>
    public void SetPoints(FrameLighting l, uint mask)
    {
        if (!PointLights || mask == _pointMask) return;
        _pointMask = mask;
        // Packs the picked lights to the front: with three lights, mask 0b101 puts lights 0 and 2
        // in slots 0 and 1 and uploads a count of 2. Picks beyond MaxPointLights are dropped,
        // later indices first.
        int count = 0;
        for (int i = 0; i < l.PointCount && count < ShaderSource.MaxPointLights; i++)
        {
            if ((mask & (1u << i)) == 0) continue;
            _pointPos[count] = l.PointPositionRange[i];
            _pointCol[count] = l.PointColor[i];
            count++;
        }
        Raylib.SetShaderValue(Shader, _pointCount, &count, ShaderUniformDataType.Int);
        if (count == 0) return;
        fixed (Vector4* p = _pointPos) Raylib.SetShaderValueV(Shader, _pointPosRange, p, ShaderUniformDataType.Vec4, count);
        fixed (Vector3* c = _pointCol) Raylib.SetShaderValueV(Shader, _pointColor, c, ShaderUniformDataType.Vec3, count);
    }

    /// <summary>The per-draw surface: tint (with alpha), emission and the unlit switch.</summary>
    public void SetSurface(Vector4 tint, Vector3 emission, bool unlit)
    {
        // The tint travels as the material's byte colour, which raylib sends at draw time, while
        // emission and unlit go to the shader at once. Channels are clamped and truncated, so 0.5
        // becomes 127 and anything above 1 becomes 255; emission is not clamped.
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(
            (byte)Math.Clamp(tint.X * 255f, 0, 255), (byte)Math.Clamp(tint.Y * 255f, 0, 255),
            (byte)Math.Clamp(tint.Z * 255f, 0, 255), (byte)Math.Clamp(tint.W * 255f, 0, 255));
        Set(_emission, emission);
        float u = unlit ? 1f : 0f;
        Raylib.SetShaderValue(Shader, _unlit, &u, ShaderUniformDataType.Float);
    }

    public void SetClipPlane(Vector4 plane) => Raylib.SetShaderValue(Shader, _clipPlane, &plane, ShaderUniformDataType.Vec4);

    public void SetPatternTiling(Vector4 tiling) => Raylib.SetShaderValue(Shader, _patternTiling, &tiling, ShaderUniformDataType.Vec4);

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
