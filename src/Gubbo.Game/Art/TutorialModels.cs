using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>The few looks only the panel tutorial's courses need: a low wall to jump, lava pools and strips.</summary>
public static class TutorialModels
{
    public static readonly Color LavaHot = Color.FromHex("#FF7A1A");
    public static readonly Color LavaCrust = Color.FromHex("#B8320E");

    /// <summary>A low rock wall across the lane, <paramref name="size"/> standing on the floor.</summary>
    public static Mesh Wall(Vector3 size, Palette p)
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, size, p.Rock, p.RockLight);
        // Stones along the top, so it reads as rock and not as a kerb.
        int stones = Math.Max(2, (int)(size.Z / 0.5f));
        for (int i = 0; i < stones; i++)
        {
            float z = -size.Z / 2 + (i + 0.5f) * size.Z / stones;
            b.Ball(new Vector3(0, size.Y, z), new Vector3(size.X * 0.6f, 0.08f, 0.2f), p.RockDark, jitter: 0.2f, seed: (uint)(i + 3));
        }
        return b.ToMesh("TutorialWall");
    }

    /// <summary>A round glowing pool just above the tiles, with a dark crust round it.</summary>
    public static Mesh LavaPool(float radius)
    {
        var b = new MeshBuilder();
        b.Prism(12, radius, radius, 0f, 0.03f, LavaCrust, LavaCrust);
        b.Prism(12, radius * 0.82f, radius * 0.82f, 0.03f, 0.05f, LavaHot, LavaHot, capBottom: false);
        return b.ToMesh("TutorialLavaPool");
    }

    /// <summary>A glowing strip of lava lying on the tiles, <paramref name="size"/> in x and z.</summary>
    public static Mesh LavaStrip(Vector2 size)
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(size.X, 0.03f, size.Y), LavaCrust);
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(size.X * 0.8f, 0.02f, size.Y - 0.2f), LavaHot);
        return b.ToMesh("TutorialLavaStrip");
    }
}
