/*
 * Exercises single scene effects in small stages built by hand, where positions and random draws
 * are chosen so that the results can be worked out exactly. Drop sets up the falling start pieces
 * with scripted draws for two of the tests; the others build one object each, for the clip plane
 * and for the object that switches itself off out of view. Stages must run at least one frame
 * before anything is checked.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Effects;
using Gubbo.Game.Hazards;
using Gubbo.Game.Tests.Hazards;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Effects;

public class SceneEffectTests
{
    private static readonly Template Piece = new("Piece", _ => { });
    private static readonly Template Trail = new("Trail", root => root.AddComponent<ParticleEmitter>());

    /// <summary>
    /// The draws are handed out in order by the scripted random source, so each one decides where a
    /// piece hangs. One frame has already run on return, and the pieces are in place by then.
    /// </summary>
    private static (HazardStage stage, SpawnStartObejcts drop, SceneObject player) Drop(int pieces, params Vector3[] draws)
    {
        var stage = new HazardStage(new ScriptedRandomSource().Points(draws));
        SpawnStartObejcts drop = null!;
        SceneObject player = null!;
        stage.Load(s =>
        {
            var spawn = s.CreateObject("Spawn");
            spawn.Tag = Tags.Respawn;
            spawn.Transform.Position = new Vector3(10, 0.5f, -4);
            player = s.CreateObject("Hero");
            drop = s.CreateObject("Drop").AddComponent<SpawnStartObejcts>();
            drop.Pieces = Enumerable.Repeat(Piece, pieces).ToArray();
            drop.StelaParticle = Trail;
            drop.radius = 2;
            drop.distance = 3;
            drop.Player = player;
        });
        stage.Engine.Run(1);
        return (stage, drop, player);
    }

    [Fact]
    public void StartPiecesHangAtEightAroundTheSpawnAndLandAtItsHeightFurtherAlongX()
    {
        var (stage, drop, player) = Drop(2, new Vector3(0.5f, 0, 0), new Vector3(-0.5f, 0.25f, 0));
        var first = drop.currentPieces[0];
        // The draw of 0.5 times the radius of 2 puts the piece 1 beyond the spawn's x of 10, at
        // 11. Its landing point lies the distance of 3 further on, at 14, and at the spawn's own
        // height of 0.5.
        Assert.Equal(new Vector3(11, 8, -4), first.Transform.Position);
        Assert.Equal(new Vector3(14, 0.5f, -4), first.GetComponent<MovementPiece>()!.posFinal);
        Assert.NotNull(first.GetComponent<MovementPiece>()!.StelaParticles);
        Assert.False(player.ActiveSelf);

        // A full second passes without movement: the pieces hang until DownPieces is called.
        stage.Engine.Run(60);
        Assert.Equal(new Vector3(11, 8, -4), first.Transform.Position);
        drop.DownPieces();
        stage.Engine.Run(90);
        // Landed: the flight has removed itself, and the piece rests exactly on its point.
        Assert.Null(first.GetComponent<MovementPiece>());
        Assert.Equal(new Vector3(14, 0.5f, -4), first.Transform.Position);
        drop.ActivePlayer();
        Assert.True(player.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void OnlyTheLastPieceKeepsApartAndOnlyFromTheFirst(int pieces, int drawsTaken)
    {
        // Every draw but the last lands on the same spot; the last piece draws again until it is 2 away from the first.
        var same = new Vector3(0.1f, 0.1f, 0);
        // With three pieces the draws are same, same, same, far, same. The first two pieces take
        // one each, the last rejects the third for lying on the first piece and accepts the
        // fourth, whose x is 1.0 away, or 2.0 after the radius. That makes four draws taken.
        var draws = Enumerable.Repeat(same, drawsTaken - 1).Append(new Vector3(-0.9f, 0, 0)).Append(same).ToArray();
        var (stage, drop, _) = Drop(pieces, draws);
        Assert.Equal(pieces, drop.currentPieces.Count);
        // The list is one longer than the draws expected, so exactly one must be left; an extra
        // redraw would use it up.
        Assert.Equal(draws.Length - drawsTaken, stage.Random.PointsLeft);
        if (pieces > 2) Assert.Equal(drop.currentPieces[0].Transform.Position, drop.currentPieces[1].Transform.Position);
    }

    [Fact]
    public void TheClipPlanePassesThroughTheObjectFacingItsUp()
    {
        var stage = new HazardStage();
        var lava = new Material("Lava", Color.White);
        stage.Load(s =>
        {
            var o = s.CreateObject("Line");
            o.Transform.Position = new Vector3(0, 2, 5);
            o.Transform.Rotation = Rotations.Euler(90, 0, 0);
            o.AddComponent<ClipPlane>().material = [lava];
        });
        stage.Engine.Run(1);
        // W is minus the position measured along the plane's normal. Only z = 5 counts here, and
        // the object's height of 2 drops out.
        var plane = lava.GetVector(ClipPlane.PlaneProperty);
        // Tipped forward, its up is +z: the plane z = 5, keeping what lies beyond it.
        Assert.Equal(new Vector4(0, 0, 1, -5), plane);
    }

    [Fact]
    public void AnObjectLeftOutOfTheCamerasViewSwitchesItselfOff()
    {
        var stage = new HazardStage();
        SceneObject marker = null!;
        stage.Load(s =>
        {
            var camera = s.CreateObject("Camera").AddComponent<Camera>();
            camera.FarClip = 100;
            marker = s.CreateObject("Marker");
            marker.Transform.Position = new Vector3(0, 0, 10);
            Game.Templates.Parts.Draw(marker, Game.Art.MarkerModels.ArrowDown);
            marker.AddComponent<BecameInvisible>();
        });
        stage.Engine.Run(2);
        Assert.True(marker.ActiveSelf);
        // The camera stands at the origin looking along +z, so a marker moved from z = 10 to z =
        // -10 is behind it.
        marker.Transform.Position = new Vector3(0, 0, -10);
        stage.Engine.Run(1);
        Assert.False(marker.ActiveSelf);
    }
}
