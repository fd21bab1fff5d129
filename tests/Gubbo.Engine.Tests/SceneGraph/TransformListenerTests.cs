/*
 * Checks who is told when a transform moves or is marked static. Ear writes its name for a move,
 * adding * for a static mark and ^ for a change of ancestry, so one list shows who heard what and
 * in which order. The tests go from the bare TransformListeners collection, through a parent and
 * child, to a renderer and two colliders on one object, where a lost notice would show as a wrong
 * ray hit or renderer count.
 */
using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.SceneGraph;

public class TransformListenerTests
{
    private sealed class Ear(string name, List<string> heard) : ITransformListener
    {
        public void TransformChanged(Transform transform) => heard.Add(name);
        public void StaticMarkChanged(Transform transform) => heard.Add(name + "*");
        public void AncestryChanged(Transform transform) => heard.Add(name + "^");
    }

    [Fact]
    public void ListenersHearInTheOrderTheySignedUpOnceEachUntilTheySignOff()
    {
        // Ops is read two characters at a time, a sign and the letter of an ear. "+a+b-a+c" signs
        // up a and b, signs a off and adds c, which leaves "bc" to be heard. Signing up again
        // neither doubles an ear nor moves it, but one that left and came back goes to the end.
        var cases = new (string Case, string Ops, string Heard)[]
        {
            ("none", "", ""),
            ("one", "+a", "a"),
            ("four", "+a+b+c+d", "abcd"),
            ("signed up twice", "+a+b+a+c+c", "abc"),
            ("first leaves", "+a+b+c+d-a", "bcd"),
            ("second leaves", "+a+b+c+d-b", "acd"),
            ("a later one leaves", "+a+b+c+d-c", "abd"),
            ("all leave, one comes back", "+a+b+c-a-b-c+b", "b"),
            ("a stranger leaves", "+a+b-z", "ab"),
            ("first of two leaves", "+a+b-a+c", "bc"),
            ("second of two leaves", "+a+b-b+c+d", "acd"),
            ("the rest empties and fills again", "+a+b+c-b-c+d+b", "adb"),
            ("first leaves, then the one after it", "+a+b+c-a-b", "c"),
        };
        foreach (var (name, ops, expected) in cases)
        {
            var heard = new List<string>();
            // Each case gets fresh ears. The z is there to be removed without ever having signed
            // up, which must change nothing.
            var ears = "abcdz".ToDictionary(c => c, c => new Ear(c.ToString(), heard));
            var listeners = new TransformListeners();
            for (int i = 0; i < ops.Length; i += 2)
                if (ops[i] == '+') listeners.Add(ears[ops[i + 1]]);
                else listeners.Remove(ears[ops[i + 1]]);

            // Ear does not read the transform it is handed, so none is needed here.
            listeners.Moved(null!);
            Assert.True(expected == string.Concat(heard), $"{name}: heard '{string.Concat(heard)}'");
            Assert.Equal(expected.Length == 0, listeners.IsEmpty);
        }
    }

    [Fact]
    public void AMoveOrAStaticMarkReachesTheListenersOfTheWholeSubtree()
    {
        var heard = new List<string>();
        var engine = EngineFixture.Create();
        var root = engine.ActiveScene.CreateObject("Root");
        var child = engine.ActiveScene.CreateObject("Child", root.Transform);
        root.Transform.AddListener(new Ear("root", heard));
        child.Transform.AddListener(new Ear("child", heard));

        root.Transform.Position = Vector3.One;
        root.IsStatic = true;
        // Moving the child is heard by the child alone, which is why the expected list ends with a
        // single "child": notices go down the tree, not up.
        child.Transform.Position = Vector3.Zero;

        Assert.Equal(["root", "child", "root*", "child*", "child"], heard);
    }

    [Fact]
    public void TheRendererAndTheCollidersOnOneObjectEachFollowItsMovesWhileSwitchedOn()
    {
        var engine = EngineFixture.Create(scene =>
        {
            var tile = scene.CreateObject("Tile");
            tile.AddComponent<MeshRenderer>();
            tile.AddComponent<BoxCollider>();
            // Set 3 above the box, the sphere is what a ray from above meets first; the box can be
            // hit only once the sphere is off.
            tile.AddComponent<SphereCollider>().Center = new Vector3(0, 3, 0);
        });
        engine.Run(1);
        var scene = engine.ActiveScene;
        var tile = scene.Require("Tile");
        var look = tile.RequireComponent<MeshRenderer>();
        var box = tile.RequireComponent<BoxCollider>();
        scene.RendererChanges.Watch();

        string Hit(float x) =>
            engine.Physics.Raycast(new Vector3(x, 10, 0), -Vector3.UnitY, 20, PhysicsWorld.AllLayers, out var hit) ? hit.Collider.GetType().Name : "nothing";
        int Listed()
        {
            var changed = new List<MeshRenderer>();
            scene.RendererChanges.Drain(changed);
            return changed.Count;
        }

        look.Enabled = false; // the renderer signed up first: its leaving must not drop the colliders
        // Called for its side effect: it takes out what the switch itself may have listed, so the
        // next count belongs to the move.
        Listed();
        tile.Transform.Position = new Vector3(5, 0, 0);
        Assert.Equal(0, Listed());
        Assert.Equal("SphereCollider", Hit(5));
        // The old place must be empty too, or a collider has stayed behind.
        Assert.Equal("nothing", Hit(0));

        look.Enabled = true;
        box.Enabled = false;
        box.Enabled = true;
        Listed();
        // The renderer and the box have both been off and on again by now, so this move must reach
        // listeners that left and returned.
        tile.Transform.Position = new Vector3(-5, 0, 0);
        Assert.Equal(1, Listed());
        Assert.Equal("SphereCollider", Hit(-5));
        // Uncovers the box, which the sphere has hidden from the ray until now, to prove that it
        // followed the move as well.
        tile.RequireComponent<SphereCollider>().Enabled = false;
        Assert.Equal("BoxCollider", Hit(-5));
        Assert.Equal("nothing", Hit(5));
    }
}
