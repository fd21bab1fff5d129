using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Effects;
using Gubbo.Game.Player;
using Gubbo.Game.Templates;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The walkthrough's camera: the follow camera of every world, tagged "CameraObject" and given the tutorial moves,
/// with its markers beside it on the rig that rides on the hero, and the portal piece it puts on show.
/// </summary>
public static class TutorialCameraRig
{
    public const string StartPositionName = "CameraStartPosition";
    public const string TutorialPositionName = "CameraTutorialPosition";
    public const string LookTargetName = "CameraLookTarget";
    public const string PiecePortalName = "PiecePortal";

    /// <summary>The fall-flat view: in front of the Gubbo, far and low enough that the hole behind it shows above the speech panel.</summary>
    public static readonly Vector3 FallFlatView = new(1.2f, 3f, 6f);

    /// <summary>Above the Gubbo in the view from the camera's normal place, clear of the letterbox bars.</summary>
    public static readonly Vector3 PieceOnShow = new(0, 1.05f, 1.8f);

    public static MoveCameraTutorial Build(Scene scene, PlayerCamera follow)
    {
        var camera = follow.SceneObject;
        camera.Tag = MoveCameraTutorial.CameraTag;
        var rig = camera.Transform.Parent!;
        var moves = camera.AddComponent<MoveCameraTutorial>();
        moves.startPosition = Marker(scene, StartPositionName, rig, PlayerCamera.RestOffset);
        moves.tutorialPosition = Marker(scene, TutorialPositionName, rig, FallFlatView);
        moves.tutorialRotation = Marker(scene, LookTargetName, rig, MoveCameraTutorial.NormalLook);
        moves.piecePortal = PiecePortal(scene, rig);
        return moves;
    }

    private static SceneObject Marker(Scene scene, string name, Transform rig, Vector3 local)
    {
        var marker = scene.CreateObject(name, rig);
        marker.Transform.LocalPosition = local;
        return marker;
    }

    private static SceneObject PiecePortal(Scene scene, Transform rig)
    {
        var piece = scene.Instantiate(PickupTemplates.StartPiece(1), rig);
        piece.Name = PiecePortalName;
        piece.Transform.LocalPosition = PieceOnShow;
        piece.Transform.LocalScale = new Vector3(1.2f);
        var model = piece.Transform.GetChild(0).SceneObject;
        // Shown only while the camera looks straight at it, so it needs no switching off behind the camera.
        model.RemoveComponent(model.GetComponent<BecameInvisible>()!);
        model.AddComponent<TextureRotation>();
        piece.SetActive(false);
        return piece;
    }
}
