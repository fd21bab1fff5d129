/*
 * Pins the order in which lifecycle methods are called, and when objects wake, can be found and
 * are destroyed. Several tests share one shape: Journal components write into a common list, the
 * engine is stepped, and the list is compared whole, so that an extra, missing or misplaced call
 * fails. The list can be attached after AddComponent and still catch Awake, because objects made
 * while a scene is being built do not wake inside that call.
 */
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.SceneGraph;

public class LifecycleTests
{
    [Fact]
    public void SceneLoadAwakesEveryObjectBeforeAnyStart()
    {
        var lines = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            scene.CreateObject("a").AddComponent<Journal>().Lines = lines;
            scene.CreateObject("b").AddComponent<Journal>().Lines = lines;
        });
        // Waking goes object by object, Awake then OnEnable, and is over before the first step.
        // Start, Update and LateUpdate each run over both objects before the next of them begins.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, lines);
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, lines);
    }

    [Fact]
    public void RunOrderPutsEarlyTypesFirstInStartAndUpdate()
    {
        var lines = new List<string>();
        var engine = EngineFixture.Create(scene =>
        {
            scene.CreateObject("late").AddComponent<Journal>().Lines = lines;
            // Created second but expected first: the run order of the type outranks the order of
            // creation.
            scene.CreateObject("early").AddComponent<EarlyJournal>().Lines = lines;
        });
        // Drops the lines written on waking, so the comparison below covers Start and the frame
        // steps only.
        lines.Clear();
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "early.Start", "late.Start", "early.Update", "late.Update", "early.LateUpdate", "late.LateUpdate" }, lines);
    }

    private sealed class FindsItsChildOnWaking : Behaviour
    {
        public Component? Found;
        /// <summary>
        /// The search passes over objects that do not count as active, so Found tells whether the
        /// label below was already marked active when this woke.
        /// </summary>
        protected internal override void Awake() => Found = SceneObject.GetComponentInChildren<Journal>();
    }

    // A panel switched on wakes its parts with the whole panel already counting as active, as on a scene load.
    [Fact]
    public void ABehaviourWokenByActivationSeesTheObjectsBelowItActive()
    {
        FindsItsChildOnWaking? finder = null;
        SceneObject? panel = null;
        EngineFixture.Create(scene =>
        {
            panel = scene.CreateObject("panel");
            var card = scene.CreateObject("card", panel.Transform);
            finder = card.AddComponent<FindsItsChildOnWaking>();
            scene.CreateObject("label", card.Transform).AddComponent<Journal>().Lines = new List<string>();
            // Switched off before the build ends, the panel keeps its whole subtree from waking,
            // so Found is still null at the first check.
            panel.SetActive(false);
        });
        Assert.Null(finder!.Found);
        panel!.SetActive(true);
        Assert.NotNull(finder.Found);
    }

    [Fact]
    public void InactiveObjectAwakesOnFirstActivationAndDisabledBehaviourStartsWhenEnabled()
    {
        var lines = new List<string>();
        Journal? j = null, k = null;
        SceneObject? hidden = null;
        var engine = EngineFixture.Create(scene =>
        {
            hidden = scene.CreateObject("hidden");
            hidden.SetActive(false);
            j = hidden.AddComponent<Journal>();
            j.Lines = lines;
            k = scene.CreateObject("off").AddComponent<Journal>();
            k.Lines = lines;
            k.Enabled = false;
        });
        engine.Step(1 / 60f);
        // Waking depends on the object being active, not on the behaviour being enabled: the
        // disabled one on "off" has woken, though without OnEnable or Start, while nothing at all
        // ran on "hidden".
        Assert.Equal(new[] { "off.Awake" }, lines);
        lines.Clear();
        // The first activation brings the Awake that was put off. "off" had its Awake already, so
        // enabling it adds just OnEnable, and both get Start in the next step.
        hidden!.SetActive(true);
        k!.Enabled = true;
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "hidden.Awake", "hidden.OnEnable", "off.OnEnable", "hidden.Start", "off.Start", "hidden.Update", "off.Update", "hidden.LateUpdate", "off.LateUpdate" }, lines);
    }

    [Fact]
    public void DestroyHappensAtFrameEndAndTakesTheSubtree()
    {
        var lines = new List<string>();
        SceneObject? parent = null;
        var engine = EngineFixture.Create(scene =>
        {
            parent = scene.CreateObject("parent");
            parent.AddComponent<Journal>().Lines = lines;
            var child = scene.CreateObject("child", parent.Transform);
            child.AddComponent<Journal>().Lines = lines;
        });
        engine.Step(1 / 60f);
        lines.Clear();
        engine.ActiveScene.Destroy(parent!);
        // Destroy only books the removal. Until the frame ends the object and its child stay whole
        // and can be found, and both still take that frame's Update and LateUpdate.
        Assert.False(parent!.IsDestroyed);
        Assert.NotNull(engine.ActiveScene.Find("child"));
        engine.Step(1 / 60f);
        Assert.True(parent.IsDestroyed);
        Assert.Null(engine.ActiveScene.Find("child"));
        // The subtree is taken down from the bottom: the child gets OnDisable and OnDestroy before
        // its parent gets either.
        Assert.Equal(new[] { "parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate", "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy" }, lines);
    }

    [Fact]
    public void TimedDestroyWaitsForGameTime()
    {
        var engine = EngineFixture.Create(scene => scene.CreateObject("brief"));
        var obj = engine.ActiveScene.Require("brief");
        engine.ActiveScene.Destroy(obj, 0.5f);
        // 29 frames of 1/60 s make about 0.483 s, just short of the 0.5 s delay.
        engine.Run(29);
        Assert.False(obj.IsDestroyed);
        // At scale 0 the next 100 frames add no game time, so the delay stands still however long
        // the engine runs.
        engine.Clock.TimeScale = 0;
        engine.Run(100);
        Assert.False(obj.IsDestroyed);
        engine.Clock.TimeScale = 1;
        // 31 frames of running game time make about 0.517 s; the second frame leaves room for
        // rounding.
        engine.Run(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void TemplateCopiesAreNamedCloneAndAwakeAfterTheirTreeIsBuilt()
    {
        var lines = new List<string>();
        var template = new Template("Coin", root =>
        {
            root.AddComponent<Journal>().Lines = lines;
            var child = root.Scene.CreateObject("Shine", root.Transform);
            child.Transform.LocalPosition = new System.Numerics.Vector3(0, 1, 0);
            child.AddComponent<Journal>().Lines = lines;
        });
        var engine = EngineFixture.Create();
        var copy = engine.ActiveScene.Instantiate(template, new System.Numerics.Vector3(5, 0, 0), System.Numerics.Quaternion.Identity);
        Assert.Equal("Coin(Clone)", copy.Name);
        // The root already bears its "(Clone)" name when it wakes, while the child keeps the plain
        // one. Both are journaled although the lists are attached inside the builder, so waking
        // comes after the tree is built.
        Assert.Equal(new[] { "Coin(Clone).Awake", "Coin(Clone).OnEnable", "Shine.Awake", "Shine.OnEnable" }, lines);
        // The child's local (0, 1, 0) on a copy placed at (5, 0, 0) gives (5, 1, 0).
        Assert.Equal(new System.Numerics.Vector3(5, 1, 0), copy.Transform.Find("Shine")!.Position);
    }

    [Fact]
    public void FindSkipsInactiveObjectsAndTracksRenamesAndTags()
    {
        var engine = EngineFixture.Create(scene =>
        {
            scene.CreateObject("Hexagon3|12").Tag = "Hexagone";
            var hidden = scene.CreateObject("hidden");
            hidden.Tag = "Coin";
            hidden.SetActive(false);
        });
        var scene = engine.ActiveScene;
        Assert.NotNull(scene.Find("Hexagon3|12"));
        Assert.Null(scene.Find("hidden"));
        Assert.NotNull(scene.Find("hidden", includeInactive: true));
        Assert.Null(scene.FindWithTag("Coin"));
        // A rename has to move the object in the look-up by name: the old name must find nothing
        // and the new one the same object, with its tag untouched.
        scene.Find("Hexagon3|12")!.Name = "Hexagon3|12N";
        Assert.Null(scene.Find("Hexagon3|12"));
        Assert.Equal("Hexagone", scene.Find("Hexagon3|12N")!.Tag);
        Assert.Single(scene.FindAllWithTag("Hexagone"));
    }

    [Fact]
    public void RemovingOneComponentKeepsTheObject()
    {
        var lines = new List<string>();
        var engine = EngineFixture.Create(scene => scene.CreateObject("hero").AddComponent<Journal>().Lines = lines);
        var hero = engine.ActiveScene.Require("hero");
        engine.Step(1 / 60f);
        hero.RemoveComponent(hero.GetComponent<Journal>()!);
        // Clearing after the removal discards whatever the removal itself journaled, so the empty
        // list below speaks of the next frame alone.
        lines.Clear();
        engine.Step(1 / 60f);
        Assert.Empty(lines);
        Assert.False(hero.IsDestroyed);
        Assert.Null(hero.GetComponent<Journal>());
    }
}
