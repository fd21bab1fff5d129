/*
 * Checks that the catalog's scenes load with their required references set, as SceneWiring judges
 * it. One test loads each name in a table, and another keeps that table equal to the engine's
 * registered names. The remaining two show that a gap stops the load, and that the menu's world
 * icons take turns.
 */
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Scenes;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Scenes;

public class SceneWiringTests
{
    /// <summary>
    /// A newly registered scene needs an entry here, or TheTableHasARowForEveryRegisteredScene
    /// fails. The shop appears twice because its alias is registered as a name of its own.
    /// </summary>
    private static readonly string[] Names =
        [GateScene.Name, MarsScene.Name, JupiterScene.Name, MoonScene.Name, MercuryScene.Name, Level0Scene.Name, TutorialScene.Name, MarsClassicScene.Name, GalleryScene.Name,
            ShopScene.Name, ShopScene.AliasName];

    public static TheoryData<string> Scenes => new(Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySceneWiresEveryRequiredReference(string name)
    {
        var fx = new GameFixture();
        SceneCatalog.RegisterAll(fx.Engine);

        var scene = fx.Engine.LoadNow(name);
        // Running frames before the checks lets Errors cover the scene's first two steps as well
        // as its load.
        fx.Frames(2);

        Assert.Empty(SceneWiring.Unwired(scene));
        Assert.Empty(fx.Engine.Errors);
    }

    [Fact]
    public void TheTableHasARowForEveryRegisteredScene()
    {
        var fx = new GameFixture();
        SceneCatalog.RegisterAll(fx.Engine);

        Assert.Equal(fx.Engine.Scenes.Names.Order(), Names.Order());
    }

    [Fact]
    public void ARigThatLeavesAReferenceEmptyFailsTheLoadNamingIt()
    {
        var fx = new GameFixture();
        fx.Engine.Scenes.Register(scene =>
        {
            // Build fills planetsContainer, so clearing it afterwards leaves a known gap. Check
            // runs inside the scene's builder, which is why its exception comes out of LoadNow.
            var manager = TestHero.Build(scene).Manager;
            manager.planetsContainer = null!;
            SceneWiring.Check(scene);
        }, "Broken");

        var e = Assert.Throws<InvalidOperationException>(() => fx.Engine.LoadNow("Broken"));
        Assert.Contains("'Gubbo': GameManager.planetsContainer", e.Message);
    }

    [Fact]
    public void TheMainMenuWorldIconsSwapOnChangeWorldIcon()
    {
        var world = RealWorld.Load(MarsScene.Name);
        var icons = world.Scene.Require(MenuRig.PlanetsContainerName).Transform;
        Assert.Same(icons.SceneObject, world.Run.planetsContainer);
        Assert.Equal((true, false), (icons.GetChild(0).SceneObject.ActiveSelf, icons.GetChild(1).SceneObject.ActiveSelf));

        world.Run.ChangeWorldIcon();
        Assert.Equal((false, true), (icons.GetChild(0).SceneObject.ActiveSelf, icons.GetChild(1).SceneObject.ActiveSelf));
        world.Run.ChangeWorldIcon();
        Assert.Equal((true, false), (icons.GetChild(0).SceneObject.ActiveSelf, icons.GetChild(1).SceneObject.ActiveSelf));
    }
}
