/*
 * Checks how MoveCameraTutorial takes the camera to its lesson view and back. The tests start from
 * AtTheIntro, where the game is still paused, and set TimeScale to 1 once a glide has to run.
 * Positions are compared with the marks the component holds, such as startPosition and
 * tutorialPosition.
 */
using System.Numerics;
using Gubbo.Game.Player;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Tests.Tutorial;

public class CameraMoveTests
{
    private static (Walkthrough w, MoveCameraTutorial moves) AtTheIntro()
    {
        var w = Walkthrough.Start();
        // The run's opening glide of the camera is over by the time a player has read the intro.
        w.Frames(cameraAnim.Steps);
        var camera = w.Scene.FindWithTag(MoveCameraTutorial.CameraTag)!;
        return (w, camera.GetComponent<MoveCameraTutorial>()!);
    }

    /// <summary>
    /// The tolerance is a straight-line distance between the two points, not a limit for each axis.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, got {actual}");

    [Fact]
    public void RestoreLookAtPutsEverythingBackAtOnceWhateverIsGliding()
    {
        var (w, moves) = AtTheIntro();
        w.World.Fx.Engine.Clock.TimeScale = 1;
        // Two movements are started together, so the restore has to end both. Seven frames are
        // about 0.12 s, less than half of the quarter-second glide.
        moves.StartRotate();
        moves.MovePiece();
        w.Frames(7);
        // Without this check the test would also pass if no glide had ever begun.
        Assert.True(Vector3.Distance(moves.Transform.Position, moves.startPosition!.Transform.Position) > 0.5f, "the glide is under way");

        moves.RestoreLookAt();
        var look = moves.tutorialRotation!.Transform;
        AssertNear(moves.startPosition.Transform.Position, moves.Transform.Position);
        AssertNear(MoveCameraTutorial.NormalLook, look.LocalPosition);
        AssertNear(Vector3.Normalize(look.Position - moves.Transform.Position), moves.Transform.Forward);
        Assert.False(moves.piecePortal!.ActiveSelf);
        // Nothing left running moves it afterwards.
        var rest = moves.Transform.LocalPosition;
        w.Frames(60);
        AssertNear(rest, moves.Transform.LocalPosition);
    }

    [Fact]
    public void WhilePausedTheFallFlatViewOnlyTurnsAndTheWayBackStopsIt()
    {
        var (w, moves) = AtTheIntro();
        var local = moves.Transform.LocalPosition;
        var look = moves.tutorialRotation!.Transform.LocalPosition;
        moves.StartRotate();
        w.Frames(90);
        AssertNear(local, moves.Transform.LocalPosition);
        AssertNear(look, moves.tutorialRotation.Transform.LocalPosition);

        w.World.Fx.Engine.Clock.TimeScale = 1;
        moves.ReturnOrigin();
        // No frame has run since ReturnOrigin, so the camera must be back at once. The 90 frames
        // that follow would expose a glide left running.
        AssertNear(moves.startPosition!.Transform.Position, moves.Transform.Position);
        w.Frames(90);
        // The fall-flat glide, which would now run, was stopped: the camera rides at its normal place.
        AssertNear(moves.startPosition.Transform.LocalPosition, moves.Transform.LocalPosition);
    }

    [Fact]
    public void TheFallFlatViewGlidesToItsMarkInAQuarterSecondOfRunningTime()
    {
        var (w, moves) = AtTheIntro();
        w.World.Fx.Engine.Clock.TimeScale = 1;
        var goal = moves.tutorialPosition!.Transform.LocalPosition;
        moves.StartRotate();
        // Sixteen frames are about 0.267 s, one frame more than a quarter second.
        w.Frames(16);
        AssertNear(goal, moves.Transform.LocalPosition, 0.05f);
        Assert.Equal(TutorialCameraRig.FallFlatView, goal);
    }
}
