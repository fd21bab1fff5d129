/*
 * Tests that MeshBuilder.DropInside removes the triangles hidden inside a ball and keeps the rest.
 * Knobs builds the same small mesh with and without the drop, and the first test compares the two
 * as sets of triangles. The second checks the effect on the hero's body and eye by their triangle
 * counts.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Game.Art;

namespace Gubbo.Game.Tests.Art;

public class MeshBuilderTests
{
    private static Mesh Knobs(bool dropBuried)
    {
        var b = new MeshBuilder();
        // The offset applies to the balls and to DropInside alike, so the drop is given a local
        // centre of zero while the test measures from (5, 0, 0).
        using (b.At(new Vector3(5, 0, 0)))
        {
            b.Ball(Vector3.Zero, new Vector3(1f), Color.White, smooth: true);
            // Marks where the ball's own triangles end; only those added after this count are
            // candidates for dropping.
            int ball = b.TriangleCount;
            // A knob half sunk into the ball's side, and one standing clear of it.
            b.Ball(new Vector3(0, 0, 1f), new Vector3(0.3f), Color.Black, smooth: true);
            b.Ball(new Vector3(0, 3f, 0), new Vector3(0.3f), Color.Black, smooth: true);
            if (dropBuried) b.DropInside(Vector3.Zero, new Vector3(1f), ball);
        }
        return b.ToMesh("knobs");
    }

    /// <summary>
    /// Triangles are compared by corner positions, since indices may shift once some are removed.
    /// Both meshes are built by the same steps, so exact float equality holds.
    /// </summary>
    private static HashSet<(Vector3, Vector3, Vector3)> Triangles(Mesh m) =>
        Enumerable.Range(0, m.Indices.Length / 3)
            .Select(t => (m.Positions[m.Indices[3 * t]], m.Positions[m.Indices[3 * t + 1]], m.Positions[m.Indices[3 * t + 2]])).ToHashSet();

    [Fact]
    public void OnlyTheBuriedTrianglesOfWhatWasSetIntoABallAreDropped()
    {
        var all = Triangles(Knobs(dropBuried: false));
        var kept = Triangles(Knobs(dropBuried: true));
        var dropped = all.Except(kept).ToList();

        Assert.Subset(all, kept);
        Assert.InRange(dropped.Count, 10, 60);
        var centre = new Vector3(5, 0, 0);
        // Checked both ways: whatever was dropped lies wholly inside the ball, and nothing that
        // deep was kept. The limit of 0.98 rather than 1 leaves triangles close to the surface
        // undecided.
        Assert.All(dropped, t => Assert.True((t.Item1 - centre).Length() < 0.98f && (t.Item2 - centre).Length() < 0.98f && (t.Item3 - centre).Length() < 0.98f));
        Assert.DoesNotContain(kept, t => (t.Item1 - centre).Length() < 0.98f && (t.Item2 - centre).Length() < 0.98f && (t.Item3 - centre).Length() < 0.98f
            && t.Item1.Y < 2f);
    }

    [Fact]
    public void TheHerosSpotsAndIrisesKeepOnlyWhatShowsAboveTheirBall()
    {
        var fx = new GameFixture();
        var scene = fx.Load("Test", s => GubboModel.Build(s, null, 0));
        var skin = scene.Require("Gubbo").Transform.GetChild(0).GetChild(0);
        int body = skin.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.Indices.Length / 3;
        int eye = skin.Find("Body/EyeL")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.Indices.Length / 3;
        // The body ball is 320 faces, the tail and the three spots 80 each; the eye white 80, the iris 80, the glint 20.
        Assert.InRange(body, 321, 639);
        // Undropped, the parts add up to 320 + 4 x 80 = 640 and 80 + 80 + 20 = 180. Each range
        // ends one below that, so something was removed, and starts one above the bare ball, so
        // something still shows.
        Assert.InRange(eye, 81, 179);
    }
}
