/*
 * Loads the gallery scene through the real scene catalog and checks what stands in it. Each test
 * registers the scenes for one world before loading by name, because the world is chosen at
 * registration. The first compares the scene with the palette and the gallery's item list; the
 * second measures floor tiles against the lava lake.
 */
using Gubbo.Engine.Rendering;
using Gubbo.Game.Art;
using Gubbo.Game.Scenes;

namespace Gubbo.Game.Tests.Art;

public class GalleryTests
{
    [Theory]
    [InlineData(World.Mars)]
    [InlineData(World.Jupiter)]
    [InlineData(World.Moon)]
    [InlineData(World.Mercury)]
    public void GalleryShowsEveryLookOfTheWorldWithTheGubboRunning(World world)
    {
        var fx = new GameFixture();
        SceneCatalog.RegisterAll(fx.Engine, galleryWorld: world);
        var scene = fx.Engine.LoadNow("Gallery");
        fx.Frames(30);

        Assert.Single(scene.Live<Camera>());
        Assert.Equal(Palette.For(world).SkyTop, scene.Environment.SkyTop);
        Assert.Equal(world == World.Moon, scene.Environment.Stars);
        foreach (var item in GalleryCatalog.Items(world))
            Assert.NotNull(scene.Find(item.Name));
        var gubbo = scene.Require("Gubbo");
        Assert.Equal(GubboStates.Running, gubbo.GetComponent<GubboPoser>()!.State);
        Assert.True(scene.Live<MeshRenderer>().Count > 300, "the field and its looks are drawn");
        if (world == World.Mars) Assert.NotNull(scene.Find("Spaceship2B"));
        // Comparing two booleans checks both directions: the base must stand on the Moon and be
        // absent from the other worlds.
        Assert.Equal(world == World.Moon, scene.Find("LunarBase") != null);
    }

    [Fact]
    public void NoFloorUnderTheLavaLake()
    {
        var fx = new GameFixture();
        SceneCatalog.RegisterAll(fx.Engine, galleryWorld: World.Mercury);
        var scene = fx.Engine.LoadNow("Gallery");
        var lake = scene.Require("LavaLake");
        foreach (var r in scene.Live<MeshRenderer>())
        {
            var m = (MeshRenderer)r;
            // Comparing with true also skips renderers that have no mesh, where the lookup yields
            // null.
            if (m.Mesh?.Name.StartsWith("Floor") != true) continue;
            var d = m.Transform.Position - lake.Transform.Position;
            Assert.True(d.Length() > 1.5f, $"a floor tile lies in the lake at {m.Transform.Position}");
        }
    }
}
