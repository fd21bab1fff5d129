using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Planet;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>What every world scene has around its planet: sky and light, the respawn point, the fall catcher.</summary>
public static class WorldRig
{
    public const string FallCatcherName = "FallCatcher";

    /// <summary>Far enough below the tiles that a falling hero is seen to drop before the run ends.</summary>
    public const float FallCatcherDepth = -8f;

    public static void Light(Scene scene, World world) => EnvironmentPresets.Apply(scene.Environment, world);

    /// <summary>The planet's sky material, the one its generator puts up when it wakes.</summary>
    public static Material SkyFor(World world)
    {
        var p = Palette.For(world);
        return Engine.Rendering.Environment.CreateSkyMaterial($"{world}Sky", p.SkyTop, p.SkyHorizon);
    }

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
        if (PlanetSettings.CellsASide is int side)
        {
            generator.gridWidth = side;
            generator.gridHeight = side;
        }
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
