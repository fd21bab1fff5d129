/*
 * Checks the list of changed renderers that a scene keeps once it is watched, and the version
 * number by which a material shows it was changed. Build makes a scene with a Tile under a Planet
 * and a Coin on its own. A test then makes a change and calls Drain, which returns the names of
 * the renderers listed and leaves the list empty for the next round.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.Rendering;

public class RendererChangesTests
{
    /// <summary>
    /// Both renderers share this one instance, which lets a case assign the very mesh that is
    /// already set.
    /// </summary>
    private static readonly Mesh Box = new("box", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], new Vector3[3], new Color[3], [0, 1, 2]);

    private sealed class Field
    {
        public required Scene Scene;
        public required SceneObject Root, Tile, Coin;
        public MeshRenderer TileLook => Tile.GetComponent<MeshRenderer>()!;
        public MeshRenderer CoinLook => Coin.GetComponent<MeshRenderer>()!;

        /// <summary>
        /// Names are sorted, so the tests do not depend on the order in which changes were listed.
        /// Draining uses the list up, so a second call shows only what changed since.
        /// </summary>
        public List<string> Drain()
        {
            var changed = new List<MeshRenderer>();
            Scene.RendererChanges.Drain(changed);
            return changed.Select(r => r.Name).Order().ToList();
        }
    }

    private static Field Build(bool watch = true)
    {
        Field? f = null;
        var engine = EngineFixture.Create(scene =>
        {
            var root = scene.CreateObject("Planet");
            var tile = scene.CreateObject("Tile", root.Transform);
            tile.AddComponent<MeshRenderer>().Mesh = Box;
            var coin = scene.CreateObject("Coin");
            coin.AddComponent<MeshRenderer>().Mesh = Box;
            f = new Field { Scene = scene, Root = root, Tile = tile, Coin = coin };
        });
        // Watching starts after the scene is built. AMoveAfterADrainIsListedAgain counts on Tile
        // not being listed at this point, as it does not drain before its first move.
        if (watch) f!.Scene.RendererChanges.Watch();
        engine.Run(1);
        return f!;
    }

    [Fact]
    public void NothingIsListedUntilSomeoneWatches()
    {
        var f = Build(watch: false);
        f.Coin.Transform.Position = Vector3.One;
        f.Scene.CreateObject("Rock").AddComponent<MeshRenderer>();
        Assert.Empty(f.Drain());
    }

    [Fact]
    public void EachKindOfChangeListsTheRendererOnceARound()
    {
        // Planet has no renderer of its own, so moving it or marking it static lists the Tile
        // beneath it. Setting the mesh already in use is no change, and two moves in one round
        // give one entry.
        var cases = new (string Change, Action<Field> Do, string[] Listed)[]
        {
            ("moved", f => f.Coin.Transform.Position = new Vector3(1, 0, 0), ["Coin"]),
            ("moved twice", f => { f.Coin.Transform.Position = Vector3.One; f.Coin.Transform.Rotate(0, 90, 0); }, ["Coin"]),
            ("parent moved", f => f.Root.Transform.Position = new Vector3(0, -1, 0), ["Tile"]),
            ("switched off", f => f.TileLook.Enabled = false, ["Tile"]),
            ("object hidden", f => f.Coin.SetActive(false), ["Coin"]),
            ("destroyed", f => f.Scene.DestroyNow(f.Coin), ["Coin"]),
            ("new mesh", f => f.CoinLook.Mesh = new Mesh("other", [], [], [], []), ["Coin"]),
            ("same mesh again", f => f.CoinLook.Mesh = Box, []),
            ("own material", f => f.TileLook.Material.Color = Color.Black, ["Tile"]),
            ("marked static above", f => f.Root.IsStatic = true, ["Tile"]),
            ("new renderer", f => f.Scene.CreateObject("Rock").AddComponent<MeshRenderer>(), ["Rock"]),
            ("nothing", _ => { }, []),
        };
        foreach (var (change, act, listed) in cases)
        {
            // Each case gets its own scene and an empty list, so one case's change cannot show up
            // in the next.
            var f = Build();
            f.Drain();
            act(f);
            // The case's name is the failure message, since all cases run in one loop.
            Assert.True(listed.SequenceEqual(f.Drain()), change);
            Assert.True(f.Drain().Count == 0, $"{change}: a second drain lists nothing new");
        }
    }

    [Fact]
    public void AMoveAfterADrainIsListedAgain()
    {
        var f = Build();
        f.Coin.Transform.Position = Vector3.One;
        Assert.Equal(["Coin"], f.Drain());
        f.Coin.Transform.Position = Vector3.Zero;
        Assert.Equal(["Coin"], f.Drain());
    }

    [Fact]
    public void ASwitchedOffRendererIsNotListedForMovingAndComesBackWhenSwitchedOn()
    {
        var f = Build();
        f.CoinLook.Enabled = false;
        // Switching off is itself a listed change, so it is drained before the move is tried.
        f.Drain();
        f.Coin.Transform.Position = Vector3.One;
        Assert.Empty(f.Drain());
        // Switching on lists the renderer again, which tells a watcher to catch up with the move
        // it was not told about.
        f.CoinLook.Enabled = true;
        Assert.Equal(["Coin"], f.Drain());
    }

    [Fact]
    public void EveryMaterialSettingCountsAsAChange()
    {
        // The table is written by hand, so a setting added to Material is covered only once it has
        // a row here.
        var cases = new (string Setting, Action<Material> Set)[]
        {
            ("colour", m => m.Color = Color.Black),
            ("emission", m => m.Emission = Color.White),
            ("transparent", m => m.Transparent = true),
            ("unlit", m => m.Unlit = true),
            ("texture", m => m.Texture = "Stripes"),
            ("texture scale", m => m.TextureScale = new Vector2(2, 2)),
            ("texture offset", m => m.TextureOffset = new Vector2(0.5f, 0)),
            ("named colour", m => m.SetColor("_Glow", Color.White)),
            ("vector", m => m.SetVector("_Plane", Vector4.UnitY)),
        };
        foreach (var (setting, set) in cases)
        {
            var m = new Material("stone", Color.White);
            int before = m.Version;
            set(m);
            // Only growth matters: a setter may raise the version by more than one.
            Assert.True(m.Version > before, setting);
        }
    }
}
