/*
 * Checks small time-based animations: the dipping floor tile, the easing curve, the trampoline,
 * the dropping start piece and the pulsing scale. Each animation test loads one object into a
 * GameFixture, triggers it if it needs that, and compares positions, colours or scale after a
 * counted number of frames. Frames last a sixtieth of a second, so 15 of them are 0.25 seconds.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Tests.Hazards;

public class TileAndPickupTests
{
    private static (GameFixture fx, HexagonAnimation tile, SceneObject floor, MeshRenderer renderer) Tile()
    {
        var fx = new GameFixture();
        HexagonAnimation tile = null!;
        SceneObject floor = null!;
        MeshRenderer renderer = null!;
        var shared = new Material("Floor", Color.White);
        fx.Load("T", s =>
        {
            var root = s.CreateObject("Hexagon3|12N");
            floor = s.CreateObject("Floor", root.Transform);
            // A rest height other than zero shows that the tile springs back to where it was and
            // not to the origin.
            floor.Transform.LocalPosition = new Vector3(0, 0, 0.25f);
            renderer = floor.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = shared;
            tile = root.AddComponent<HexagonAnimation>();
        });
        // Gives the animation a frame to start before a test calls Fall.
        fx.Frames(1);
        return (fx, tile, floor, renderer);
    }

    [Fact]
    public void TileDipsFastThenSpringsBackWhileFadingToTransparentWhite()
    {
        var (fx, tile, floor, renderer) = Tile();
        var shared = renderer.SharedMaterial;
        // Until Fall is called the tile must neither move nor replace its material.
        fx.Frames(5);
        Assert.Equal(0.25f, floor.Transform.LocalPosition.Z);
        Assert.Same(shared, renderer.SharedMaterial);

        tile.Fall();
        fx.Frames(6);
        Assert.Equal(0.25f - 0.45f, floor.Transform.LocalPosition.Z, 3);
        // The fade works on a material of the tile's own; tinting the shared one would recolour
        // other floors that use it.
        Assert.NotSame(shared, renderer.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);

        fx.Frames(9);
        Assert.Equal(0.25f, floor.Transform.LocalPosition.Z);
        var c = renderer.SharedMaterial.Color;
        // By now 15 frames, 0.25 of the 0.4-second fade, have passed. The ease-out gives 1 -
        // 0.375², about 0.86, so alpha is near 0.14 and green, starting from 0.387, near 0.91.
        float share = 1 - (1 - 0.25f / 0.4f) * (1 - 0.25f / 0.4f);
        Assert.Equal(1f - share, c.A, 2);
        Assert.Equal(0.387f + (1 - 0.387f) * share, c.G, 2);

        fx.Frames(30);
        Assert.Equal(new Color(1, 1, 1, 0), renderer.SharedMaterial.Color);
    }

    /// <summary>
    /// Halfway through the 0.2 seconds the share is 1 - 0.5² = 0.75. Times past the end stay at 1
    /// instead of running back down the curve.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.75f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.5f, 1f)]
    public void EaseOutIsQuadratic(float time, float share) => Assert.Equal(share * 10f, Easing.Lerp(0, 10, time, 0.2f), 4);

    [Fact]
    public void TrampolineMovesEachPartLessThanTheOneBeforeAndSettlesBack()
    {
        var fx = new GameFixture();
        Jumper jumper = null!;
        var parts = new SceneObject[3];
        fx.Load("T", s =>
        {
            jumper = s.CreateObject("Trampoline").AddComponent<Jumper>();
            for (int i = 0; i < 3; i++) parts[i] = s.CreateObject($"Part{i}");
            jumper.jumperParts = parts;
        });
        fx.Frames(1);
        jumper.jumpTrigger = true;
        fx.Frames(11);
        float first = parts[0].Transform.Position.Y, third = parts[2].Transform.Position.Y;
        Assert.True(first > 0.1f);
        // Compared in the same frame, the third part has moved a third as far as the first.
        Assert.Equal(first / 3f, third, 4);
        fx.Frames(80);
        Assert.All(parts, p => Assert.Equal(0f, p.Transform.Position.Y));
        // The trigger clears itself once the parts are back at exactly zero.
        Assert.False(jumper.jumpTrigger);
    }

    [Fact]
    public void StartPieceHangsBouncesAndLandsThenDropsItsFlight()
    {
        var fx = new GameFixture();
        MovementPiece piece = null!;
        fx.Load("T", s =>
        {
            var obj = s.CreateObject("Piece");
            obj.Transform.Position = new Vector3(2, 6, 1);
            piece = obj.AddComponent<MovementPiece>();
        });
        fx.Frames(1);
        piece.SetPosFinal(new Vector3(0, 0.5f, 1.1f));
        piece.ActivateDownMovement = true;
        fx.Frames(20);
        // After a third of a second the piece still hangs at its starting height, although the
        // movement is already active.
        Assert.Equal(6f, piece.Transform.Position.Y);
        fx.Frames(50);
        // X and Y come from the target, but Z stays at the piece's own 1 and the target's 1.1 is
        // ignored. The component then removes itself and leaves the object in place.
        Assert.Equal(new Vector3(0, 0.5f, 1), piece.Transform.Position);
        Assert.Null(piece.SceneObject.GetComponent<MovementPiece>());
    }

    [Fact]
    public void ScalePulsesBetweenItsTurningPoints()
    {
        var fx = new GameFixture();
        ScaleChanger pulse = null!;
        fx.Load("T", s =>
        {
            var obj = s.CreateObject("Pulse");
            obj.Transform.LocalScale = new Vector3(12);
            pulse = obj.AddComponent<ScaleChanger>();
        });
        // Seeded with the opposite extremes, so the first frame sets both.
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 600; i++)
        {
            fx.Frames(1);
            float x = pulse.Transform.LocalScale.X;
            low = MathF.Min(low, x);
            high = MathF.Max(high, x);
        }
        // Starting from 12, the scale turns near 16 and near 8. The margin of 0.4 beyond each
        // allows for the step that carries it past the turning point.
        Assert.InRange(high, 16f, 16.4f);
        Assert.InRange(low, 7.6f, 8f);
    }
}
