using System.Numerics;

namespace Gubbo.Game.Art;

/// <summary>Sky, sun, ambient and fog of each world, matched to its palette.</summary>
public static class EnvironmentPresets
{
    public static void Apply(Engine.Rendering.Environment env, World world)
    {
        var p = Palette.For(world);
        env.SkyTop = p.SkyTop;
        env.SkyHorizon = p.SkyHorizon;
        env.Stars = world == World.Moon;
        env.Ambient = p.Ambient;
        env.SunColor = p.Sun;
        env.FogColor = p.Fog;
        (env.SunDirection, env.SunIntensity, env.FogStart, env.FogEnd) = world switch
        {
            // The hero sets off along +x with the camera behind it, so every sun shines from behind the camera at
            // the start, a little from the side, and the faces the player sees first are lit. Fog ends some 40 to
            // 50 units out: four seconds of warning at top speed, and the renderer skips what lies beyond it.
            World.Mars => (Vector3.Normalize(new Vector3(0.55f, -0.75f, 0.35f)), 0.85f, 16f, 42f),
            World.Jupiter => (Vector3.Normalize(new Vector3(0.45f, -0.85f, -0.3f)), 0.95f, 14f, 40f),
            // No air on the Moon: hard white light and fog only far away, to fade the edge of the grid.
            World.Moon => (Vector3.Normalize(new Vector3(0.6f, -0.7f, 0.25f)), 1.05f, 22f, 50f),
            World.Mercury => (Vector3.Normalize(new Vector3(0.4f, -0.75f, 0.45f)), 0.9f, 13f, 38f),
            _ => throw new ArgumentOutOfRangeException(nameof(world), world, null),
        };
    }
}
