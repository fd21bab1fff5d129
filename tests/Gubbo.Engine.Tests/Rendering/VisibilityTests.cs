/*
 * Checks when a renderer counts as seen by the scene's active camera, when its callbacks come, and
 * which camera is the active one. The tests place cubes along the z axis or beside it, turn or
 * switch cameras, and run frames, during which visibility is judged. A VisibilityJournal on a cube
 * writes each callback to a list, so the tests compare the exact order of events.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Tests.UI;

namespace Gubbo.Engine.Tests.Rendering;

public class VisibilityTests
{
    [Fact]
    public void CallbacksComeWhenTheCameraTurnsAwayAndBack()
    {
        var lines = new List<string>();
        Camera? camera = null;
        var engine = EngineFixture.Create(scene =>
        {
            camera = scene.CreateObject("Camera").AddComponent<Camera>();
            Cube(scene, "Rock", new Vector3(0, 0, 10)).AddComponent<VisibilityJournal>().Lines = lines;
        });

        // Three frames in view give a single Visible line, because a callback marks a change and
        // is not repeated each frame.
        engine.Run(3);
        camera!.Transform.Rotate(0, 180, 0);
        engine.Run(2);
        camera.Transform.Rotate(0, 180, 0);
        engine.Run(1);

        Assert.Equal(new[] { "Rock.Visible", "Rock.Invisible", "Rock.Visible" }, lines);
    }

    /// <summary>
    /// The rows bracket the view at distance 10: its half height lies roughly between 6 and 8. At
    /// 16:9 the half width is then at least 10, so x = 9 is inside, while in portrait it is at most
    /// about 4.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 1080, 1920, true)]
    [InlineData(0, 0, -10, 1080, 1920, false)]   // behind
    [InlineData(0, 0, 250, 1080, 1920, false)]   // past the far plane
    [InlineData(9, 0, 10, 1080, 1920, false)]    // beside a portrait view...
    [InlineData(9, 0, 10, 1920, 1080, true)]     // ...but inside a landscape one
    [InlineData(0, 6, 10, 1920, 1080, true)]     // the vertical field of view does not depend on the aspect
    [InlineData(0, 8, 10, 1920, 1080, false)]
    public void ViewDependsOnPlacementAndTheScreensAspect(float x, float y, float z, int width, int height, bool seen)
    {
        var lines = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>();
            Cube(scene, "Rock", new Vector3(x, y, z)).AddComponent<VisibilityJournal>().Lines = lines;
        });
        UiBuilder.SetScreen(engine, width, height);

        engine.Run(1);

        Assert.Equal(seen, engine.ActiveScene.Find("Rock")!.RequireComponent<MeshRenderer>().IsVisible);
        // A cube out of view from the start gets no Invisible line, as it was never visible.
        Assert.Equal(seen ? new[] { "Rock.Visible" } : [], lines);
    }

    [Fact]
    public void ActiveCameraIsTheEnabledOneOfHighestDepth()
    {
        Camera? main = null, intro = null;
        var lines = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            main = scene.CreateObject("Main").AddComponent<Camera>();
            intro = scene.CreateObject("Intro").AddComponent<Camera>();
            intro.Depth = 1;
            // Faces away from the rock, so the rock's Visible line can appear only once Main has
            // taken over.
            intro.Transform.Rotate(0, 180, 0);
            Cube(scene, "Rock", new Vector3(0, 0, 10)).AddComponent<VisibilityJournal>().Lines = lines;
        });

        engine.Run(1);
        Assert.Same(intro, engine.ActiveScene.ActiveCamera);
        intro!.Enabled = false;
        engine.Run(1);
        Assert.Same(main, engine.ActiveScene.ActiveCamera);
        // With no camera left, the rock that was in view is reported invisible.
        main!.SceneObject.SetActive(false);
        engine.Run(1);

        Assert.Null(engine.ActiveScene.ActiveCamera);
        Assert.Equal(new[] { "Rock.Visible", "Rock.Invisible" }, lines);
    }

    [Fact]
    public void ObjectThatSwitchesItselfOffWhenUnseenComesBackWithAFreshCallback()
    {
        var lines = new List<string>();
        Camera? camera = null;
        SceneObject? rock = null;
        var engine = EngineFixture.Create(scene =>
        {
            camera = scene.CreateObject("Camera").AddComponent<Camera>();
            rock = Cube(scene, "Rock", new Vector3(0, 0, 10));
            rock.AddComponent<HideWhenUnseen>().Lines = lines;
            Cube(scene, "Other", new Vector3(0, 0, 12)).AddComponent<VisibilityJournal>().Lines = lines;
        });

        engine.Run(1);
        camera!.Transform.Rotate(0, 180, 0);
        // The rock switches itself off in the first of these frames; the second must add no
        // further line for it.
        engine.Run(2);
        Assert.False(rock!.ActiveSelf);
        camera.Transform.Rotate(0, 180, 0);
        engine.Run(1);
        // The camera already faces the rock again, but only Other was reported while the rock was
        // off. Its own Visible comes in the next frame.
        rock.SetActive(true);
        engine.Run(1);

        Assert.Equal(new[] { "Rock.Visible", "Other.Visible", "Rock.Invisible", "Other.Invisible", "Other.Visible", "Rock.Visible" }, lines);
    }

    [Fact]
    public void RenderersWithoutListenersAreNotJudged()
    {
        MeshRenderer? quiet = null;
        var engine = EngineFixture.Create(scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>();
            quiet = Cube(scene, "Tile", new Vector3(0, 0, 10)).RequireComponent<MeshRenderer>();
        });

        engine.Run(1);

        // The cube stands in full view, so a false IsVisible says nothing about a renderer that
        // has no listener.
        Assert.False(quiet!.IsVisible);
    }

    private static SceneObject Cube(Scene scene, string name, Vector3 at)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = at;
        var corners = new Vector3[8];
        // The three low bits of i pick the sign on each axis: i = 5 is binary 101 and gives (0.5,
        // -0.5, 0.5).
        for (int i = 0; i < 8; i++) corners[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        // The index list is empty: the corner positions alone are enough for these tests.
        obj.AddComponent<MeshRenderer>().Mesh = new Mesh("cube", corners, new Vector3[8], new Color[8], []);
        return obj;
    }

    private class VisibilityJournal : Behaviour
    {
        /// <summary>
        /// Assigned after the component has been added, so callbacks allow for null.
        /// </summary>
        public List<string>? Lines;
        protected internal override void OnBecameVisible() => Lines?.Add($"{Name}.Visible");
        protected internal override void OnBecameInvisible() => Lines?.Add($"{Name}.Invisible");
    }

    /// <summary>
    /// Switches its own object off from within the callback, to show that the other cube still gets
    /// its callback in the same frame.
    /// </summary>
    private sealed class HideWhenUnseen : VisibilityJournal
    {
        protected internal override void OnBecameInvisible()
        {
            base.OnBecameInvisible();
            SceneObject.SetActive(false);
        }
    }
}
