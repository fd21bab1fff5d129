/*
 * Checks that a template copy is in place before it wakes, and that a scene replaced by another
 * gives up its objects. WhereAmI notes its position in Awake, so a copy that was moved only after
 * waking would be caught.
 */
using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.SceneGraph;

public class InstantiateInPlaceTests
{
    private sealed class WhereAmI : Component
    {
        public Vector3 AwokeAt;
        protected internal override void Awake() => AwokeAt = Transform.Position;
    }

    [Fact]
    public void ACopyStandsAtItsPlaceWithItsTemplatesTurnBeforeItWakes()
    {
        var engine = EngineFixture.Create();
        var scene = engine.ActiveScene;
        var parent = scene.CreateObject("Parent");
        parent.Transform.Position = new Vector3(1, 0, 0);
        var lying = Rotations.Euler(-90, 0, 0);
        var template = new Template("Thing", root =>
        {
            root.Transform.LocalRotation = lying;
            root.AddComponent<WhereAmI>();
        });

        // The point is a world position: under a parent at (1, 0, 0) the copy must stand at (5, 2,
        // -3), not at (6, 2, -3). No rotation is passed, so the turn set by the template must
        // survive.
        var copy = scene.Instantiate(template, new Vector3(5, 2, -3), parent.Transform);

        Assert.Equal(new Vector3(5, 2, -3), copy.RequireComponent<WhereAmI>().AwokeAt);
        Assert.Equal(new Vector3(5, 2, -3), copy.Transform.Position);
        Assert.True(Rotations.Angle(lying, copy.Transform.Rotation) < 0.01f);
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void AnUnloadedSceneForgetsEveryNameAndTag()
    {
        var engine = EngineFixture.Create(scene =>
        {
            // The inner call runs first, so each pass makes a new Row with one Tile below it: six
            // objects, three of them tagged.
            for (int i = 0; i < 3; i++) scene.CreateObject("Tile", scene.CreateObject("Row").Transform).Tag = "Hexagone";
        });
        var old = engine.ActiveScene;
        engine.Scenes.Register(_ => { }, "Other");
        engine.LoadNow("Other");
        Assert.True(old.IsUnloaded);
        Assert.Null(old.Find("Tile", includeInactive: true));
        Assert.Empty(old.FindAllWithTag("Hexagone", includeInactive: true));
        Assert.Empty(old.AllObjects);
    }
}
