using System.Collections;
using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;

namespace Gubbo.Game.Tutorial;

/// <summary>
/// The walkthrough's camera moves, on the camera object tagged "CameraObject": the fall-flat view that turns
/// towards the ground left behind, the way back, the portal piece on show, and the snap back to normal. Both
/// glides count scaled time, so nothing glides while the walkthrough holds the game paused.
/// </summary>
public sealed class MoveCameraTutorial : Behaviour
{
    public const string CameraTag = "CameraObject";

    /// <summary>Where the look target goes for the fall-flat view: low and far behind the hero.</summary>
    public static readonly Vector3 FallFlatLook = new(0.22f, -1f, -13.78f);

    /// <summary>The look target's normal place, a little ahead of the hero.</summary>
    public static readonly Vector3 NormalLook = new(0.13f, 0f, 3.18f);

    public SceneObject? tutorialPosition;
    public SceneObject? tutorialRotation;
    public SceneObject? startPosition;
    public SceneObject? piecePortal;

    public void StartRotate()
    {
        StartRoutine(MoveLocal(Require(tutorialRotation, nameof(tutorialRotation)), FallFlatLook, tutorialRotation!));
        StartRoutine(Move(SceneObject, Require(tutorialPosition, nameof(tutorialPosition)).Transform.LocalPosition));
    }

    public void ReturnOrigin()
    {
        StopAllRoutines();
        Transform.Position = Require(startPosition, nameof(startPosition)).Transform.Position;
        StartRoutine(MoveLocal(Require(tutorialRotation, nameof(tutorialRotation)), NormalLook, tutorialRotation!));
    }

    public void MovePiece() => Require(piecePortal, nameof(piecePortal)).SetActive(true);

    public void RestoreLookAt()
    {
        StopAllRoutines();
        var look = Require(tutorialRotation, nameof(tutorialRotation));
        look.Transform.LocalPosition = NormalLook;
        Require(piecePortal, nameof(piecePortal)).SetActive(false);
        Transform.Position = Require(startPosition, nameof(startPosition)).Transform.Position;
        Transform.LookAt(look.Transform);
    }

    /// <summary>Glides an object's local position towards <paramref name="pos"/>: there after a quarter second of running time.</summary>
    public IEnumerator Move(SceneObject obj, Vector3 pos)
    {
        float s = 0;
        while (s < 1)
        {
            var t = obj.Transform;
            t.LocalPosition = Vector3.Lerp(t.LocalPosition, pos, MathF.Min(2 * s, 1));
            s += 2 * Time.DeltaTime;
            yield return Wait.Frame;
        }
        obj.Transform.Position = pos;
        yield return Wait.Frame;
    }

    /// <summary>Glides the look target towards <paramref name="pos"/> over a second of running time, the camera watching it.</summary>
    public IEnumerator MoveLocal(SceneObject obj, Vector3 pos, SceneObject lookAt)
    {
        float s = 0;
        while (s < 1)
        {
            var t = obj.Transform;
            t.LocalPosition = Vector3.Lerp(t.LocalPosition, pos, s);
            Transform.LookAt(lookAt.Transform);
            s += Time.DeltaTime;
            yield return Wait.Frame;
        }
        obj.Transform.Position = pos;
        yield return Wait.Frame;
    }

    private SceneObject Require(SceneObject? obj, string field) =>
        obj ?? throw new InvalidOperationException($"the tutorial camera '{Name}' has no '{field}' set");
}
