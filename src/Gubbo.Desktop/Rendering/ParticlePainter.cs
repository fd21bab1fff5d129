/*
 * Builds camera-facing quads on the CPU and feeds them to rlgl, sharing one dot texture that the
 * first Draw with a live emitter creates. Draw relies on the caller for matrices, depth and
 * culling state, and returns how many emitters it batched.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// Draws every live emitter's particles as soft round sprites facing the camera, in one immediate-mode batch per
/// emitter (trails, explosions, geyser fire). Runs inside the 3D pass with depth writes off.
/// </summary>
public sealed class ParticlePainter : IDisposable
{
    /// <summary>
    /// Id 0 means not made yet; Dispose returns it to that state.
    /// </summary>
    private Texture2D _dot;

    public int Draw(Scene scene, Vector3 cameraRight, Vector3 cameraUp, Frustum frustum)
    {
        var emitters = scene.Live<ParticleEmitter>();
        if (emitters.Count == 0) return 0;
        if (_dot.Id == 0) _dot = MakeDot();
        int calls = 0;
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = (ParticleEmitter)emitters[e];
            var particles = emitter.Particles;
            if (particles.Length == 0) continue;
            Rlgl.SetTexture(_dot.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                // A size of 0.2 gives half 0.1, so corners lie 0.1 along right and up from the
                // centre.
                float half = emitter.SizeOf(p) * 0.5f;
                if (half <= 0 || !frustum.Intersects(p.Position - new Vector3(half), p.Position + new Vector3(half))) continue;
                var c = ColorConvert.ToRaylib(emitter.ColorOf(p));
                if (c.A == 0) continue;
                var r = cameraRight * half;
                var u = cameraUp * half;
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Corner(p.Position - r + u, 0, 0);
                Corner(p.Position - r - u, 0, 1);
                Corner(p.Position + r - u, 1, 1);
                Corner(p.Position + r + u, 1, 0);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            // Counted per emitter with particles, even when all of them were culled.
            calls++;
        }
        // Flushes now, because the caller restores culling and depth writes right afterwards and
        // queued quads would otherwise be drawn under that state.
        Rlgl.DrawRenderBatchActive();
        return calls;
    }

    /// <summary>
    /// The texture coordinate comes first because rlgl stores the current one with the vertex.
    /// </summary>
    private static void Corner(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    /// <summary>
    /// The rim is transparent white, not black, so bilinear filtering fades only the alpha and
    /// leaves no dark edge.
    /// </summary>
    private static Texture2D MakeDot()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0.1f, Color.White, new Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        if (_dot.Id != 0) Raylib.UnloadTexture(_dot);
        _dot = default;
    }
}
