/*
 * Checks how materials that need more than the plain shader are treated. A banded material gets a
 * tiling that changes with the clock, only the patterned and clipped shader variants hold their
 * defines, and static scenery with a pattern or a clip plane stays out of the baked chunks. The
 * scene tests build small scenes in a headless engine, run it, and then read what the renderer
 * would be handed.
 */
using System.Numerics;
using Gubbo.Desktop.Rendering;
using Gubbo.Engine;
using Gubbo.Engine.Rendering;
using Gubbo.Game.Art;
using Gubbo.Game.Effects;

namespace Gubbo.Desktop.Tests.Rendering;

[Collection(GameStaticsCollection.Name)]
public class SpecialMaterialTests
{
    /// <summary>
    /// A unit square in the ground plane, as two triangles wound so that (b - a) x (c - a) points
    /// up, like its normals.
    /// </summary>
    private static readonly Mesh Slab = new("slab",
        [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Color.White, Color.White, Color.White, Color.White], [0, 2, 1, 0, 3, 2]);

    [Fact]
    public void ASwungPieceHandsTheShaderItsTilingOfTheMomentAndPlainLooksAskForNoPattern()
    {
        var engine = new GameEngine(HeadlessServices.Create(seed: 1)) { RethrowErrors = true };
        MeshRenderer piece = null!;
        engine.Scenes.Register(scene =>
        {
            var o = scene.CreateObject("Piece");
            piece = o.AddComponent<MeshRenderer>();
            piece.Mesh = Slab;
            piece.SharedMaterial = ArtMaterials.ShinyBands;
            o.AddComponent<TextureRotation>();
        }, "Show");
        engine.LoadNow("Show");

        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            engine.Run(30);
            // The material is read afresh after each run of 30 frames, since the component may
            // have given the renderer another one than was assigned above.
            var sent = MaterialPattern.Tiling(piece.SharedMaterial);
            Assert.Equal(1f, sent.X);
            // The second tiling swings between 0.5 and 1.5 with the clock: at time 0 it is 1, at a
            // quarter turn 1.5. The first stays 1 and the offsets stay 0.
            Assert.Equal(0.5f * MathF.Sin(engine.Clock.Time) + 1, sent.Y, 5);
            Assert.Equal(Vector2.Zero, new Vector2(sent.Z, sent.W));
            seen.Add(sent.Y);
        }
        Assert.True(seen.Distinct().Count() == seen.Count, "the bands hold still");
        Assert.True(MaterialPattern.Draws(piece.SharedMaterial));
        // The swing must stay on the piece's own material: the art's shared one still tiles 1 by
        // 1, or all pieces using it would swing along.
        Assert.Equal(new Vector4(1, 1, 0, 0), MaterialPattern.Tiling(ArtMaterials.ShinyBands));

        // Naming a texture is not enough to ask for a pattern, as the last material here shows.
        foreach (var plain in new[] { ArtMaterials.Solid, ArtMaterials.Shiny, ArtMaterials.Glow, new Material("odd", Color.White) { Texture = "Marble" } })
            Assert.False(MaterialPattern.Draws(plain), plain.Name);
    }

    [Fact]
    public void OnlyThePatternedAndClippedVariantsCarryTheirExtraWork()
    {
        foreach (var instanced in new[] { false, true })
            foreach (var lights in new[] { false, true })
                Assert.DoesNotContain("#define PATTERNED", ShaderSource.Vertex(instanced, lights));
        Assert.DoesNotContain("#define PATTERNED", ShaderSource.Fragment(clipped: false));
        Assert.DoesNotContain("#define CLIPPED", ShaderSource.Fragment(clipped: false));
        Assert.Contains("#define PATTERNED", ShaderSource.Vertex(false, true, patterned: true));
        Assert.Contains("#define PATTERNED", ShaderSource.Fragment(clipped: true, patterned: true));
        Assert.Contains("patternHeight * 3.0 *", ShaderSource.Fragment(clipped: false, patterned: true));
    }

    [Fact]
    public void StaticSceneryWithAPatternOrACutIsDrawnLooseAndTheRestIsBaked()
    {
        var cut = new Material("cut", Color.White);
        // Setting the clip plane is the only thing that tells this material from a plain one, and
        // it is enough to keep its piece out of the chunks.
        cut.SetVector(SceneRenderer.ClipPlaneProperty, new Vector4(0, 1, 0, 0));
        var looks = new (string Name, Material Material, bool Baked)[]
        {
            ("plain", ArtMaterials.Solid, true),
            ("banded", ArtMaterials.ShinyBands, false),
            ("cut", cut, false),
        };
        var engine = new GameEngine(HeadlessServices.Create(seed: 1)) { RethrowErrors = true };
        engine.Scenes.Register(scene =>
        {
            for (int i = 0; i < looks.Length; i++)
            {
                var o = scene.CreateObject(looks[i].Name);
                o.IsStatic = true;
                o.Transform.Position = new Vector3(i, 0, 0);
                var r = o.AddComponent<MeshRenderer>();
                r.Mesh = Slab;
                r.SharedMaterial = looks[i].Material;
            }
        }, "Field");
        engine.LoadNow("Field");
        engine.Run(1);
        var batcher = new StaticBatcher(new MeshCache(), _ => null);
        batcher.Update(engine.ActiveScene);

        var baked = batcher.Chunks.SelectMany(c => c.Members).Select(m => m.Renderer.Name).ToHashSet();
        var loose = batcher.LooseCells.SelectMany(c => c.Members.ToArray()).Select(m => m.Renderer.Name).ToHashSet();
        foreach (var (name, _, shouldBake) in looks)
        {
            // Both lists are checked, so a piece that is filed in neither, or in both, fails too.
            Assert.True(shouldBake == baked.Contains(name), $"{name}: baked {baked.Contains(name)}");
            Assert.True(shouldBake != loose.Contains(name), $"{name}: loose {loose.Contains(name)}");
        }
    }
}
