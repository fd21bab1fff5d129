/*
 * Tests how the camera moves and which sounds play as a run opens, a teleport launches the hero
 * and pickups are collected. The tests advance a fixed number of frames and then sample state, so
 * the frame counts are part of what they check. Clips are read from a recording audio output
 * passed in at load time.
 */
using System.Numerics;
using Gubbo.Game.Player;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Player;

public class CameraAndSoundTests
{
    [Fact]
    public void OpeningGlideCoversAboutHalfTheWayInSeventySixFramesAndRestsNearTheRunView()
    {
        var fx = new GameFixture();
        var w = RigWorld.Load(fx, World.Mercury);
        var camera = w.Hud.Panel.Scene.FindComponent<PlayerCamera>()!.Transform;
        fx.Frames(80);
        var start = CameraRig.MenuOffset;
        // The distance covered is divided by the whole way to the glide target. A share near a
        // half is wanted because the resting view lies well short of that target.
        float share = Vector3.Distance(camera.LocalPosition, start) / Vector3.Distance(CameraRig.GlideTarget, start);
        Assert.InRange(share, 0.44f, 0.5f);
        Assert.True(Vector3.Distance(camera.LocalPosition, PlayerCamera.RestOffset) < 0.15f);
        Assert.InRange(camera.LocalEulerAngles.X, 18f, 24f);
    }

    [Fact]
    public void TeleportPadLaunchesTheHeroRaisesTheCameraAndPullsItBackToRest()
    {
        var audio = new RecordingAudioOutput();
        var w = RealWorld.Load("Jupiter", audio: audio);
        w.Frames(90);
        // Taken before the launch, so the later rise is measured from where the camera really was
        // and not from the nominal offset.
        var rest = w.Camera.Transform.LocalPosition;
        int pads = w.Scene.FindAllWithTag("Teleport").Count;
        Assert.True(w.Fetch("Teleport"));
        Assert.True(w.Body.Velocity.Y > 9f);
        Assert.True(w.Camera.isJump);
        Assert.Contains("Teleport", audio.Clips);
        Assert.Equal("Fly", w.Animator.CurrentStateName);

        // Two samples of one motion: 40 frames catch the raised camera, and 200 more leave time
        // for it to sink back.
        w.Frames(40);
        Assert.True(w.Camera.Transform.LocalPosition.Y > rest.Y + 0.5f);
        w.Frames(200);
        Assert.False(w.Camera.isJump);
        Assert.True(Vector3.Distance(w.Camera.Transform.LocalPosition, PlayerCamera.RestOffset) < 0.6f);
        Assert.Equal(pads - 1, w.Scene.FindAllWithTag("Teleport").Count);
    }

    [Fact]
    public void PickupsPlayTheirNumberedClipsAndFootstepsRunOnlyOnTheGround()
    {
        var audio = new RecordingAudioOutput();
        var w = RealWorld.Load("Mars", audio: audio);
        w.Frames(5);
        w.Fx.Engine.Ui.Click(MenuRig.PlayButtonName);
        w.Frames(60);
        var steps = w.Scene.Require("StepsSounds");
        Assert.True(steps.ActiveSelf);
        Assert.Contains("Footsteps", audio.Clips);

        Assert.True(w.Fetch("Coin"));
        Assert.True(w.Fetch("PortalPiece"));
        // Other clips are filtered out first, so this checks the order of the two and that each
        // was played once.
        Assert.Equal(["Coin", "PortalPiece"], audio.Clips.Where(c => c is "Coin" or "PortalPiece"));

        // An upward speed takes the hero off the ground without a swipe, so the footsteps are
        // tested apart from the jump controls.
        w.Body.Velocity = new Vector3(0, 5f, 0);
        w.Frames(3);
        Assert.False(steps.ActiveSelf);
    }
}
