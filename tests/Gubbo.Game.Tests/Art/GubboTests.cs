/*
 * Tests the hero's animation at two levels. The pose tests call GubboPoses.Evaluate with a state
 * and a phase, where 0 is the start and 1 the end, and compare results through Distance, with no
 * scene involved. The model tests build the hero in a scene and look at its object tree, at how
 * animator triggers move its parts over a number of frames, and at the charred look.
 */
using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Rendering;
using Gubbo.Game.Art;

namespace Gubbo.Game.Tests.Art;

public class GubboTests
{
    /// <summary>
    /// Sums the differences in offsets, scale, eye opening and turns, so 0 means the compared
    /// fields match. Rotations use 1 - |dot| because a quaternion and its negative are the same
    /// turn. A field not summed here can change without these tests noticing.
    /// </summary>
    private static float Distance(in GubboPose a, in GubboPose b) =>
        (a.BodyOffset - b.BodyOffset).Length() + (a.FootLOffset - b.FootLOffset).Length() + (a.FootROffset - b.FootROffset).Length()
        + (a.HandLOffset - b.HandLOffset).Length() + (a.BodyScale - b.BodyScale).Length() + MathF.Abs(a.EyeOpen - b.EyeOpen)
        + (1f - MathF.Abs(Quaternion.Dot(a.WholeTurn, b.WholeTurn))) + (1f - MathF.Abs(Quaternion.Dot(a.BodyTurn, b.BodyTurn)))
        + (1f - MathF.Abs(Quaternion.Dot(a.EarL, b.EarL)));

    [Theory]
    [InlineData(GubboStates.Running)]
    [InlineData(GubboStates.Fly)]
    [InlineData(GubboStates.MoonPlane)]
    public void LoopsJoinWithoutAJump(string state)
    {
        // Phase 0.9999 lies just before the seam and must nearly match 0, and 1.25 must wrap round
        // to 0.25. The last check keeps a motionless pose from passing as a perfect loop.
        Assert.True(Distance(GubboPoses.Evaluate(state, 0f), GubboPoses.Evaluate(state, 0.9999f)) < 0.01f);
        Assert.True(Distance(GubboPoses.Evaluate(state, 0.25f), GubboPoses.Evaluate(state, 1.25f)) < 1e-4f);
        Assert.True(Distance(GubboPoses.Evaluate(state, 0f), GubboPoses.Evaluate(state, 0.25f)) > 0.02f, "the loop moves");
    }

    [Theory]
    [InlineData(GubboStates.Jump)]
    [InlineData(GubboStates.Jump2)]
    public void JumpsLandBackInTheRunningStance(string state)
    {
        var rest = GubboPose.Rest;
        // The end of a jump must match the rest pose, or the hero would snap when running takes
        // over.
        Assert.True(Distance(GubboPoses.Evaluate(state, 1f), rest) < 0.01f);
        Assert.True(Distance(GubboPoses.Evaluate(state, 0.45f), rest) > 0.2f, "mid-air looks nothing like standing");
    }

    [Theory]
    [InlineData(GubboStates.Die)]
    [InlineData(GubboStates.Die2)]
    [InlineData(GubboStates.Die3)]
    public void DeathsStayDownWithEyesShut(string state)
    {
        var end = GubboPoses.Evaluate(state, 1f);
        Assert.True(end.EyeOpen < 0.3f);
        // Deaths clamp where loops wrap: phase 5 gives the same pose as phase 1, so the body stays
        // down however long the state lasts.
        Assert.True(Distance(end, GubboPoses.Evaluate(state, 5f)) < 1e-5f, "the last pose holds");
        Assert.True(Distance(end, GubboPose.Rest) > 0.3f);
    }

    [Fact]
    public void DeathsDifferFromEachOther()
    {
        var poses = new[] { GubboStates.Die, GubboStates.Die2, GubboStates.Die3 }.Select(s => GubboPoses.Evaluate(s, 1f)).ToArray();
        Assert.True(Distance(poses[0], poses[1]) > 0.2f);
        Assert.True(Distance(poses[1], poses[2]) > 0.2f);
        Assert.True(Distance(poses[0], poses[2]) > 0.2f);
    }

    [Fact]
    public void RunningFeetNeverSinkIntoTheFloor()
    {
        // Samples the stride in steps of a hundredth; foot offsets are relative to the standing
        // pose, so a negative Y would put a foot through the floor.
        for (float t = 0; t < 1f; t += 0.01f)
        {
            var p = GubboPoses.Evaluate(GubboStates.Running, t);
            Assert.True(p.FootLOffset.Y >= 0f && p.FootROffset.Y >= 0f);
        }
    }

    [Fact]
    public void ModelHoldsEverySkinWithOnlyTheChosenOneShowing()
    {
        var fx = new GameFixture();
        // The last argument picks the skin to show. The others are built as well but left
        // inactive, so exactly child 3 may be active.
        var scene = fx.Load("Test", s => GubboModel.Build(s, null, 3));
        var skins = scene.Require("Gubbo").Transform.GetChild(0);
        Assert.Equal(GubboModel.SkinsName, skins.SceneObject.Name);
        Assert.True(skins.ChildCount >= 6);
        for (int i = 0; i < skins.ChildCount; i++) Assert.Equal(i == 3, skins.GetChild(i).SceneObject.ActiveSelf);
        // The parts with renderers are the skin's own children, as the charring expects.
        var skin0 = skins.GetChild(0);
        Assert.All(skin0.Children, c => Assert.NotNull(c.SceneObject.GetComponent<MeshRenderer>()));
        Assert.NotNull(skin0.Find("Body/EyeL"));
    }

    [Fact]
    public void AnimatorTriggersMoveThePartsAndJumpsReturnToRunning()
    {
        var fx = new GameFixture();
        var scene = fx.Load("Test", s => GubboModel.Build(s, null, 0));
        var gubbo = scene.Require("Gubbo");
        var animator = gubbo.RequireComponent<Animator>();
        var poser = gubbo.RequireComponent<GubboPoser>();
        var footL = gubbo.Transform.Find("Skins/Skin0/FootL")!;
        fx.Frames(3);
        var before = footL.LocalPosition;
        fx.Frames(5);
        Assert.NotEqual(before, footL.LocalPosition);

        animator.SetTrigger(GubboStates.Jump);
        fx.Frames(1);
        Assert.Equal(GubboStates.Jump, poser.State);
        // The duration in seconds times 60 gives frames, the cast drops any fraction, and 2 more
        // carry it past the end: a jump of 0.75 s would wait 45 + 2 = 47 frames.
        fx.Frames((int)(GubboStates.Duration(GubboStates.Jump) * 60) + 2);
        Assert.Equal(GubboStates.Running, poser.State);

        animator.SetTrigger(GubboStates.Die2);
        fx.Frames(70);
        var down = gubbo.Transform.Find("Skins")!.LocalRotation;
        // For unit quaternions the dot product with identity is the cosine of half the angle, so
        // below 0.9 means a turn of more than about 52 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(down, Quaternion.Identity)) < 0.9f, "knocked over");
        // With the animator off the parts must stop where they are, so the foot is compared
        // exactly after ten more frames.
        animator.Enabled = false;
        var frozen = footL.LocalPosition;
        fx.Frames(10);
        Assert.Equal(frozen, footL.LocalPosition);
    }

    [Fact]
    public void CharringBlackensEveryPart()
    {
        var fx = new GameFixture();
        var scene = fx.Load("Test", s => GubboModel.Build(s, null, 0));
        var gubbo = scene.Require("Gubbo");
        GubboModel.Char(gubbo);
        // Inactive children are included because the hidden skins have renderers too, and they
        // must turn black with the visible one.
        Assert.All(gubbo.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.Same(ArtMaterials.Carbon, r.SharedMaterial));
        Assert.True(ArtMaterials.Carbon.Color.R < 0.2f);
    }
}
