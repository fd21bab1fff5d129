using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>What every world scene has around its planet: sky and light, the respawn point, the fall catcher.</summary>
public static class WorldRig
{
    public const string FallCatcherName = "FallCatcher";

    /// <summary>Far enough below the tiles that a falling hero is seen to drop before the run ends.</summary>
    public const float FallCatcherDepth = -8f;

    public static void Light(Scene scene, World world)
    {
        var p = StandInPalette.For(world);
        var env = scene.Environment;
        SkyFor(world).ApplyTo(env);
        env.Ambient = Color.Lerp(p.Ground, Color.FromHex("#606070"), 0.6f);
        env.SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
        env.FogStart = 35f;
        env.FogEnd = 110f;
    }

    public static Skybox SkyFor(World world) => world switch
    {
        World.Mars => new Skybox(Color.FromHex("#6E3326"), Color.FromHex("#F0A872"), false, Color.FromHex("#E89D6C")),
        World.Jupiter => new Skybox(Color.FromHex("#26104A"), Color.FromHex("#B46BC8"), false, Color.FromHex("#9A62B8")),
        World.Moon => new Skybox(Color.FromHex("#020208"), Color.FromHex("#10121E"), true, Color.FromHex("#0E1019")),
        _ => new Skybox(Color.FromHex("#1A0706"), Color.FromHex("#8A2E12"), true, Color.FromHex("#5A2012")),
    };

    public static SceneObject Respawn(Scene scene)
    {
        var respawn = scene.CreateObject("Respawn");
        respawn.Tag = Tags.Respawn;
        return respawn;
    }

    /// <summary>
    /// A wide "Lava" trigger well under the planet: the hero's contact rules already kill on it, so a hero who drops
    /// through a hole left by a collapsed tile, a meteor or the edge dies instead of falling for ever.
    /// </summary>
    public static SceneObject FallCatcher(Scene scene)
    {
        var catcher = scene.CreateObject(FallCatcherName);
        catcher.Tag = Tags.Lava;
        catcher.Layer = Layers.IgnoreProbes;
        catcher.Transform.Position = new Vector3(0, FallCatcherDepth, 0);
        Parts.Box(catcher, Vector3.Zero, new Vector3(400f, 4f, 400f), trigger: true);
        return catcher;
    }

    /// <summary>The generator's object, with the hero, respawn and catcher already in the scene for its creation step.</summary>
    public static T Planet<T>(Scene scene, World look) where T : GridGenerator, new()
    {
        var planet = scene.CreateObject("Planet");
        var generator = planet.AddComponent<T>();
        WorldTemplates.WireCommon(generator, look);
        if (generator is HexagonGridPlanet p) p.skybox = SkyFor(look);
        return generator;
    }

    /// <summary>Everything but the planet: light, the run's rig (hero, camera, sounds, managers, menus), respawn, catcher.</summary>
    public static SceneObject Surroundings(Scene scene, World world)
    {
        Light(scene, world);
        var hero = RunRig.Build(scene, world, Vector3.Zero).Hero.Hero;
        Respawn(scene);
        FallCatcher(scene);
        return hero;
    }
}
