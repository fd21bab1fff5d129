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
            // the start, a little from the side, and the faces the player sees first are lit.
            World.Mars => (Vector3.Normalize(new Vector3(0.55f, -0.75f, 0.35f)), 0.85f, 30f, 80f),
            World.Jupiter => (Vector3.Normalize(new Vector3(0.45f, -0.85f, -0.3f)), 0.95f, 24f, 70f),
            // No air on the Moon: hard white light and fog only far away, to fade the edge of the grid.
            World.Moon => (Vector3.Normalize(new Vector3(0.6f, -0.7f, 0.25f)), 1.05f, 40f, 95f),
            World.Mercury => (Vector3.Normalize(new Vector3(0.4f, -0.75f, 0.45f)), 0.9f, 22f, 65f),
            _ => throw new ArgumentOutOfRangeException(nameof(world), world, null),
        };
    }
}
