/*
 * Builds small meshes from computed points, each method filling its own MeshBuilder with triangles
 * and quads and naming the result. Corners run counter-clockwise seen from outside, so a changed
 * corner order would turn a face inward. The prism and the rock have no underside, while the coin
 * and the ball are closed.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Game.Art;

namespace Gubbo.Desktop.Bench;

/// <summary>Plain flat-shaded shapes for the renderer's test field; the game's real art lives in the game.</summary>
public static class BenchMeshes
{
    /// <summary>A pointy-topped hex prism, corner to corner 2, top at height 0.</summary>
    public static Mesh HexPrism(Color top, Color side, float depth = 0.6f)
    {
        var b = new MeshBuilder();
        var corners = new Vector3[6];
        for (int k = 0; k < 6; k++)
        {
            // Starting at +z and turning towards +x in 60 degree steps puts corners at (0, 0, 1)
            // and (0, 0, -1), hence 2 from corner to corner.
            float a = k * MathF.PI / 3f;
            corners[k] = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
        }
        for (int k = 0; k < 6; k++)
        {
            var a = corners[k];
            var c = corners[(k + 1) % 6];
            b.Triangle(Vector3.Zero, a, c, top);
            var down = new Vector3(0, -depth, 0);
            b.Quad(a, a + down, c + down, c, side);
        }
        return b.ToMesh("BenchHex");
    }

    /// <summary>A lumpy rock: a low sphere with its points pushed in and out.</summary>
    public static Mesh Rock(int seed, Color color)
    {
        // One generator serves the points first and the face shades after, so a seed repeats the
        // whole rock; adding or moving a draw changes everything drawn later.
        var rng = new Random(seed);
        const int Around = 7, Up = 4;
        var p = new Vector3[Around * (Up + 1)];
        for (int j = 0; j <= Up; j++)
        for (int i = 0; i < Around; i++)
        {
            // Rings climb from 0 to 90 degrees in steps of 22.5, so only the upper half of a
            // sphere is made, standing on height 0.
            float phi = j * MathF.PI / 2f / Up;
            float theta = i * MathF.Tau / Around;
            float r = 0.55f + rng.NextSingle() * 0.3f;
            p[j * Around + i] = j == Up ? new Vector3(0, 0.9f + rng.NextSingle() * 0.3f, 0)
                : new Vector3(MathF.Cos(theta) * MathF.Cos(phi) * r * 1.2f, MathF.Sin(phi) * r * 1.3f, MathF.Sin(theta) * MathF.Cos(phi) * r * 1.2f);
        }
        var b = new MeshBuilder();
        for (int j = 0; j < Up; j++)
        for (int i = 0; i < Around; i++)
        {
            int n = (i + 1) % Around;
            var shade = color * (0.85f + 0.15f * rng.NextSingle());
            // Each slot of the top ring drew its own height, so the last row's triangles all take
            // the first one, index 28, to meet in a single peak.
            if (j == Up - 1) b.Triangle(p[j * Around + i], p[Up * Around], p[j * Around + n], shade);
            else b.Quad(p[j * Around + i], p[(j + 1) * Around + i], p[(j + 1) * Around + n], p[j * Around + n], shade);
        }
        return b.ToMesh($"BenchRock{seed}");
    }

    /// <summary>A coin standing on its edge, facing +z.</summary>
    public static Mesh Coin(Color face, Color rim)
    {
        var b = new MeshBuilder();
        const int Sides = 14;
        const float R = 0.35f, T = 0.06f;
        for (int i = 0; i < Sides; i++)
        {
            float a0 = i * MathF.Tau / Sides, a1 = (i + 1) * MathF.Tau / Sides;
            var p0 = new Vector3(MathF.Cos(a0) * R, MathF.Sin(a0) * R, 0);
            var p1 = new Vector3(MathF.Cos(a1) * R, MathF.Sin(a1) * R, 0);
            var f = new Vector3(0, 0, T);
            b.Triangle(f, p0 + f, p1 + f, face);
            // The back swaps p0 and p1 so that it faces -z; with both faces T from the middle, the
            // coin is 0.12 thick.
            b.Triangle(-f, p1 - f, p0 - f, face);
            b.Quad(p0 + f, p0 - f, p1 - f, p1 + f, rim);
        }
        return b.ToMesh("BenchCoin");
    }

    public static Mesh Ball(Color color, float radius = 0.4f)
    {
        var b = new MeshBuilder();
        const int Around = 10, Up = 6;
        Vector3 P(int i, int j)
        {
            // Here i may reach Around without wrapping, since a full turn lands on the first
            // column again up to rounding. At j of 0 and 6 the points of a ring meet at a pole, so
            // the quads there narrow to triangles.
            float phi = -MathF.PI / 2 + j * MathF.PI / Up, theta = i * MathF.Tau / Around;
            return new Vector3(MathF.Cos(theta) * MathF.Cos(phi), MathF.Sin(phi), MathF.Sin(theta) * MathF.Cos(phi)) * radius;
        }
        for (int j = 0; j < Up; j++)
        for (int i = 0; i < Around; i++)
            b.Quad(P(i, j), P(i, j + 1), P(i + 1, j + 1), P(i + 1, j), color);
        return b.ToMesh("BenchBall");
    }
}
