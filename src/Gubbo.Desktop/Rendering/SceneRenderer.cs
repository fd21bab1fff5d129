using System.Diagnostics;
using System.Numerics;
using Gubbo.Desktop.Ui;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game;
using Gubbo.Game.Effects;
using Raylib_cs;
using EngineColor = Gubbo.Engine.Rendering.Color;
using EngineMesh = Gubbo.Engine.Rendering.Mesh;
using EngineMaterial = Gubbo.Engine.Rendering.Material;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// Draws a scene's 3D view into the letterbox: sky, static chunks, loose renderers (instanced where they share
/// mesh and material), then blob shadows and see-through surfaces back to front. Nothing here allocates per frame
/// once the scene's meshes are uploaded.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    
    /// <summary>A material vector (normal, d): only the side where normal · p + d ≥ 0 is drawn.</summary>
    public const string ClipPlaneProperty = "_Plane";

    /// <summary>Beyond this distance a loose floor tile is drawn without its walls: only its top can be seen there.</summary>
    private const float FarFloor = 16f;

    private readonly LitShader _plain = new(instanced: false, pointLights: false);
    private readonly LitShader _plainLit = new(instanced: false, pointLights: true);
    private readonly LitShader _many = new(instanced: true, pointLights: false);
    private readonly LitShader _manyLit = new(instanced: true, pointLights: true);
    private readonly LitShader _clipped = new(instanced: false, pointLights: true, clipped: true);
    private readonly LitShader _patterned = new(instanced: false, pointLights: true, patterned: true);
    private LitShader? _clippedPatterned;
    private readonly MeshCache _meshes;
    private readonly StaticBatcher _static;
    private readonly FrameLighting _lighting = new();
    private readonly SkyPainter _sky = new();
    private readonly Dictionary<(EngineMesh, EngineMaterial), InstanceGroup> _groups = new();
    private readonly Dictionary<(EngineMesh, EngineMaterial), InstanceGroup> _farGroups = new();
    private readonly List<InstanceGroup> _groupList = new();
    private readonly List<SceneObject> _players = new();
    private readonly GpuMesh _shadowDisc = ShadowDisc.Build();
    private readonly ShadowGround _ground = new();
    private TransparentDraw[] _transparent = new TransparentDraw[64];
    private int _transparentCount;
    private Frustum _frustum;
    private Matrix4x4 _viewProjection;
    private Scene? _scene;
    private float _fogCull;
    private (float Distance, int Index)[] _chunkOrder = new (float, int)[64];
    private int _chunkOrderCount;

    public SceneRenderer() : this(new SceneFiling()) { }

    /// <summary>A renderer that takes over a scene filed ahead, on a worker; its meshes go up with <see cref="UploadSome"/>.</summary>
    public SceneRenderer(SceneFiling filing)
    {
        _meshes = filing.Meshes;
        _static = filing.Batcher;
        _scene = filing.Scene;
    }

    public ParticlePainter Particles { get; } = new();

    /// <summary>Which blob shadows to draw; the window sets it from the quality preset every frame.</summary>
    public BlobShadowSettings Shadows { get; set; } = BlobShadowSettings.Default;

    /// <summary>Draw calls of the last frame, the sky and widgets left out.</summary>
    public int DrawCalls { get; private set; }

    public int Vertices { get; private set; }
    public int ChunkCount => _static.Chunks.Count;

    /// <summary>Lets go of the drawn scene's uploads now, on the GL thread, so that the next one can be prepared off it.</summary>
    public void Release()
    {
        _scene = null;
        _static.Dispose();
        _meshes.Clear();
    }

    /// <summary>
    /// Files a scene that is about to be shown (its chunks baked, its loose meshes compacted) and packs every mesh
    /// without a GL call, so a worker may do it while the window draws something else; <see cref="UploadSome"/>
    /// then sends the packed meshes on the GL thread, a few a frame. <see cref="Release"/> the drawn scene first.
    /// </summary>
    public void Prepare(Scene scene)
    {
        if (_scene != null) throw new InvalidOperationException($"scene '{_scene.Name}' is still drawn: release it first");
        _scene = scene;
        SceneFiling.File(_static, _meshes, scene);
    }

    /// <summary>Uploads packed meshes until <paramref name="deadline"/> (a <see cref="Stopwatch"/> timestamp); true when all are up.</summary>
    public bool UploadSome(long deadline)
    {
        foreach (var c in _static.Chunks)
        {
            if (c.Gpu is not { Uploaded: false } gpu) continue;
            if (Stopwatch.GetTimestamp() >= deadline) return false;
            gpu.Upload();
        }
        return _meshes.UploadSome(deadline);
    }

    public void Draw(Scene scene, CanvasFit box, int framebufferWidth, int framebufferHeight)
    {
        DrawCalls = 0;
        Vertices = 0;
        if (_scene != scene)
        {
            // A new scene brings its own meshes; let the old uploads go.
            _scene = scene;
            _static.Dispose();
            _meshes.Clear();
        }
        var camera = scene.ActiveCamera;
        if (camera == null)
        {
            _sky.Draw(scene.Environment, box, Vector3.Zero, Vector3.UnitZ, null);
            return;
        }
        var position = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        var view = ViewMath.View(position, rotation);
        var projection = ViewMath.Perspective(camera.FieldOfView, box.Width / box.Height, camera.NearClip, camera.FarClip);
        var viewProjection = view * projection;
        _frustum = Frustum.From(viewProjection);
        _viewProjection = viewProjection;
        _sky.Draw(scene.Environment, box, position, camera.Transform.Forward, viewProjection);

        GatherLighting(scene, position);
        _static.Update(scene);

        Raylib.BeginMode3D(default);
        Rlgl.Viewport((int)box.X, framebufferHeight - (int)box.Y - (int)box.Height, (int)box.Width, (int)box.Height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        _plain.SetFrame(_lighting);
        _plainLit.SetFrame(_lighting);
        _many.SetFrame(_lighting);
        _manyLit.SetFrame(_lighting);
        _clipped.SetFrame(_lighting);
        _patterned.SetFrame(_lighting);
        _clippedPatterned?.SetFrame(_lighting);

        // Opaque surfaces need no blending, and blending is a read and a write per pixel in software GL.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawChunks();
        // Let software GL's workers rasterise the sky and the chunks while the loose renderers are being sent.
        GlFlush.Now();
        SortLoose(position);
        DrawGroups();
        Rlgl.EnableColorBlend();

        Rlgl.DisableDepthMask();
        DrawShadows(scene, position);
        DrawTransparent();
        Rlgl.DisableBackfaceCulling();
        DrawCalls += Particles.Draw(scene, camera.Transform.Right, camera.Transform.Up, _frustum);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();

        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
    }

    private void GatherLighting(Scene scene, Vector3 cameraPosition)
    {
        var env = scene.Environment;
        _lighting.SunDirection = env.SunDirection.LengthSquared() > 0 ? Vector3.Normalize(env.SunDirection) : -Vector3.UnitY;
        _lighting.SunColor = ColorConvert.Rgb(env.SunColor) * env.SunIntensity;
        _lighting.Ambient = ColorConvert.Rgb(env.Ambient);
        _lighting.CameraPosition = cameraPosition;
        _lighting.FogRange = new Vector2(env.FogStart, env.FogEnd);
        _lighting.FogColor = ColorConvert.Rgb(env.FogColor);
        _fogCull = env.FogEnd > env.FogStart && env.FogEnd > 0 ? env.FogEnd * 1.02f : 0f;
        _lighting.ClearPoints();
        var lights = scene.Live<Light>();
        for (int i = 0; i < lights.Count; i++)
        {
            var l = (Light)lights[i];
            if (l.Kind != LightKind.Point || l.Intensity <= 0 || l.Range <= 0) continue;
            _lighting.AddPoint(l.Transform.Position, l.Range, ColorConvert.Rgb(l.Color) * l.Intensity);
        }
    }

    /// <summary>The one-object shader: with the point-light loop only when a light reaches the draw.</summary>
    private LitShader Single(uint lights)
    {
        if (lights == 0) return _plain;
        _plainLit.SetPoints(_lighting, lights);
        return _plainLit;
    }

    private LitShader Instanced(uint lights)
    {
        if (lights == 0) return _many;
        _manyLit.SetPoints(_lighting, lights);
        return _manyLit;
    }

    /// <summary>
    /// The variant a cut (a "_Plane") or a pattern asks for, set up for this material and these lights; null for
    /// every other material, which keeps the plain and instanced path.
    /// </summary>
    private LitShader? Special(EngineMaterial mat, uint lights)
    {
        bool clipped = mat.HasVector(ClipPlaneProperty), patterned = MaterialPattern.Draws(mat);
        if (!clipped && !patterned) return null;
        LitShader shader;
        if (!patterned) shader = _clipped;
        else if (!clipped) shader = _patterned;
        else if (_clippedPatterned == null)
        {
            shader = _clippedPatterned = new LitShader(instanced: false, pointLights: true, clipped: true, patterned: true);
            shader.SetFrame(_lighting);
        }
        else shader = _clippedPatterned;
        shader.SetPoints(_lighting, lights);
        shader.SetSurface(ColorConvert.Rgba(mat.Color), ColorConvert.Rgb(mat.Emission), mat.Unlit);
        if (clipped) shader.SetClipPlane(mat.GetVector(ClipPlaneProperty));
        if (patterned) shader.SetPatternTiling(MaterialPattern.Tiling(mat));
        return shader;
    }

    /// <summary>In the view, and not so far that the fog has swallowed it whole.</summary>
    private bool Visible(Vector3 min, Vector3 max)
    {
        if (!_frustum.Intersects(min, max)) return false;
        if (_fogCull <= 0) return true;
        var nearest = Vector3.Clamp(_lighting.CameraPosition, min, max);
        return Vector3.DistanceSquared(nearest, _lighting.CameraPosition) < _fogCull * _fogCull;
    }

    private void DrawChunks()
    {
        // Nearest first, so the depth test throws away what lies behind before it is shaded.
        var chunks = _static.Chunks;
        _chunkOrderCount = 0;
        for (int i = 0; i < chunks.Count; i++)
        {
            var c = chunks[i];
            if (c.Gpu == null || !Visible(c.Min, c.Max)) continue;
            if (_chunkOrderCount == _chunkOrder.Length) Array.Resize(ref _chunkOrder, _chunkOrder.Length * 2);
            var nearest = Vector3.Clamp(_lighting.CameraPosition, c.Min, c.Max);
            _chunkOrder[_chunkOrderCount++] = (Vector3.DistanceSquared(nearest, _lighting.CameraPosition), i);
        }
        Array.Sort(_chunkOrder, 0, _chunkOrderCount);
        for (int k = 0; k < _chunkOrderCount; k++)
        {
            var c = chunks[_chunkOrder[k].Index];
            var gpu = c.Gpu!;
            // The quarters in view; a chunk whose quarters are all in view is drawn in one go.
            var parts = c.Parts;
            int seen = ChunkPartCulling.Seen(parts, _frustum, _lighting.CameraPosition, _fogCull);
            if (parts.Length > 0 && seen == 0) continue;
            var shader = Single(_lighting.Reaching(c.Min, c.Max));
            shader.SetSurface(Vector4.One, c.Key.Emission, c.Key.Unlit);
            gpu.Upload();
            if (parts.Length == 0 || seen == (1 << parts.Length) - 1 || !gpu.Indexed)
            {
                Raylib.DrawMesh(gpu.Raw, shader.Material, Matrix4x4.Identity);
                DrawCalls++;
                Vertices += gpu.Raw.VertexCount;
                continue;
            }
            DrawParts(gpu, shader, parts, seen);
        }
    }

    /// <summary>Each run of neighbouring quarters in view in one draw.</summary>
    private void DrawParts(GpuMesh gpu, LitShader shader, ChunkPart[] parts, int seen)
    {
        int from = 0;
        while (ChunkPartCulling.NextRun(seen, parts.Length, ref from, out int first, out int last))
        {
            var a = parts[first];
            var b = parts[last];
            MeshRange.Draw(gpu.Raw, shader.Material, _viewProjection, a.FirstIndex, b.FirstIndex + b.IndexCount - a.FirstIndex);
            DrawCalls++;
            Vertices += b.FirstVertex + b.VertexCount - a.FirstVertex;
        }
    }

    private void SortLoose(Vector3 cameraPosition)
    {
        _transparentCount = 0;
        var cells = _static.LooseCells;
        for (int c = 0; c < cells.Count; c++)
        {
            var cell = cells[c];
            if (!Visible(cell.Min, cell.Max)) continue;
            foreach (var m in cell.Members)
            {
                if (!Visible(m.Min, m.Max)) continue;
                var r = m.Renderer;
                var mat = r.SharedMaterial;
                if (mat.Transparent || mat.Color.A < 0.999f)
                {
                    if (_transparentCount == _transparent.Length) Array.Resize(ref _transparent, _transparent.Length * 2);
                    _transparent[_transparentCount++] = new TransparentDraw(r, Vector3.DistanceSquared((m.Min + m.Max) * 0.5f, cameraPosition));
                    continue;
                }
                AddToGroup(r.Mesh!, mat, m.World, m.Min, m.Max, cameraPosition);
            }
        }
    }

    private void AddToGroup(EngineMesh mesh, EngineMaterial mat, in Matrix4x4 world, Vector3 min, Vector3 max, Vector3 cameraPosition)
    {
        var key = (mesh, mat);
        if (!_groups.TryGetValue(key, out var group))
        {
            group = new InstanceGroup(mesh, mat);
            _groups.Add(key, group);
            _groupList.Add(group);
            if (ChunkGeometry.IsFloorTile(mesh, world) && !_farGroups.ContainsKey(key))
            {
                var far = new InstanceGroup(mesh, mat, far: true);
                _farGroups.Add(key, far);
                _groupList.Add(far);
            }
        }
        if (Vector3.DistanceSquared(world.Translation, cameraPosition) > FarFloor * FarFloor && _farGroups.TryGetValue(key, out var farGroup))
            group = farGroup;
        group.Add(world, min, max);
    }

    private void DrawGroups()
    {
        for (int i = _groupList.Count - 1; i >= 0; i--)
        {
            var g = _groupList[i];
            if (g.Count == 0)
            {
                // Meshes of an unloaded scene: forget them after a while so the table does not grow for ever.
                if (++g.IdleFrames > 600)
                {
                    if (g.Far) _farGroups.Remove((g.Mesh, g.Material));
                    else _groups.Remove((g.Mesh, g.Material));
                    _groupList[i] = _groupList[^1];
                    _groupList.RemoveAt(_groupList.Count - 1);
                }
                continue;
            }
            g.IdleFrames = 0;
            var gpu = g.Far ? _meshes.GetWallless(g.Mesh, g.FirstPlacement) : _meshes.Get(g.Mesh);
            Vertices += gpu.Raw.VertexCount * g.Count;
            var mat = g.Material;
            uint lights = _lighting.Reaching(g.Min, g.Max);
            if (Special(mat, lights) is { } special)
            {
                for (int k = 0; k < g.Count; k++) Raylib.DrawMesh(gpu.Raw, special.Material, g.Transforms[k]);
                DrawCalls += g.Count;
            }
            else if (g.Count == 1)
            {
                var shader = Single(lights);
                shader.SetSurface(ColorConvert.Rgba(mat.Color), ColorConvert.Rgb(mat.Emission), mat.Unlit);
                Raylib.DrawMesh(gpu.Raw, shader.Material, g.Transforms[0]);
            }
            else
            {
                var shader = Instanced(lights);
                shader.SetSurface(ColorConvert.Rgba(mat.Color), ColorConvert.Rgb(mat.Emission), mat.Unlit);
                fixed (Matrix4x4* t = g.Transforms) Raylib.DrawMeshInstanced(gpu.Raw, shader.Material, t, g.Count);
            }
            DrawCalls++;
            g.Clear();
        }
    }

    private void DrawShadows(Scene scene, Vector3 camera)
    {
        if (!Shadows.On) return;
        _players.Clear();
        scene.FindAllWithTag(Tags.Player, _players);
        int heroes = _players.Count;
        if (Shadows.Creatures) scene.FindAllWithTag(Tags.Alien, _players);
        for (int i = 0; i < _players.Count; i++)
        {
            var p = _players[i].Transform.Position;
            // Only ground that is there takes a shadow: none over a hole, fading with a tile that falls away.
            if (!Shadows.Casts(p, camera, creature: i >= heroes)
                || !_ground.TryFind(scene.Engine.Physics, p, out float ground, out float presence)) continue;
            float lift = Math.Clamp(p.Y - ground, 0f, 4f);
            // Shrinks and fades quickly with height: the camera rises with the hero, so the shadow left on the floor
            // is what shows a jump.
            float size = (i >= heroes ? 0.75f : 0.55f) / (1f + lift * 0.6f);
            float strength = presence / (1f + lift * 0.5f);
            var world = Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(p.X, ground + 0.02f, p.Z);
            _plain.SetSurface(new Vector4(1, 1, 1, strength), Vector3.Zero, unlit: true);
            Raylib.DrawMesh(_shadowDisc.Raw, _plain.Material, Matrix4x4.Transpose(world));
            DrawCalls++;
        }
    }

    private void DrawTransparent()
    {
        if (_transparentCount == 0) return;
        Array.Sort(_transparent, 0, _transparentCount, FarthestFirst.Instance);
        for (int i = 0; i < _transparentCount; i++)
        {
            var r = _transparent[i].Renderer;
            var mat = r.SharedMaterial;
            var (min, max) = r.WorldBounds();
            uint lights = _lighting.Reaching(min, max);
            var shader = Special(mat, lights);
            if (shader == null)
            {
                shader = Single(lights);
                shader.SetSurface(ColorConvert.Rgba(mat.Color), ColorConvert.Rgb(mat.Emission), mat.Unlit);
            }
            Raylib.DrawMesh(_meshes.Get(r.Mesh!).Raw, shader.Material, Matrix4x4.Transpose(r.Transform.WorldMatrix));
            DrawCalls++;
        }
        Array.Clear(_transparent, 0, _transparentCount);
    }

    public void Dispose()
    {
        _static.Dispose();
        _meshes.Dispose();
        _shadowDisc.Dispose();
        Particles.Dispose();
        _plain.Dispose();
        _plainLit.Dispose();
        _many.Dispose();
        _manyLit.Dispose();
        _clipped.Dispose();
        _patterned.Dispose();
        _clippedPatterned?.Dispose();
    }

    private static class ShadowDisc
    {
        public static GpuMesh Build()
        {
            const int Ring = 24;
            var positions = new Vector3[Ring + 1];
            var normals = new Vector3[Ring + 1];
            Array.Fill(normals, Vector3.UnitY);
            var colors = new EngineColor[Ring + 1];
            var indices = new int[Ring * 3];
            colors[0] = new EngineColor(0, 0, 0, 0.45f);
            for (int i = 0; i < Ring; i++)
            {
                float a = i * MathF.Tau / Ring;
                positions[i + 1] = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                colors[i + 1] = new EngineColor(0, 0, 0, 0f);
                // Counter-clockwise seen from above: the disc faces up.
                indices[i * 3] = 0;
                indices[i * 3 + 1] = (i + 1) % Ring + 1;
                indices[i * 3 + 2] = i + 1;
            }
            return GpuMesh.Upload(positions, normals, colors, indices, EngineColor.White);
        }
    }
}
