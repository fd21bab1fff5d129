/*
 * Holds the movable parts of one model and puts a pose onto them. The part fields must be assigned
 * first, then RememberRest records their positions, and only then can Apply add a pose's offsets
 * to them.
 */
using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Art;

/// <summary>The movable parts of one skin's model and where they rest; poses are offsets from that rest.</summary>
public sealed class GubboRig : Component
{
    public Transform Body = null!;
    public Transform EyeL = null!, EyeR = null!;
    public Transform EarL = null!, EarR = null!;
    public Transform HandL = null!, HandR = null!;
    public Transform FootL = null!, FootR = null!;

    internal Vector3 BodyRest, EyeLRest, EyeRRest, EarLRest, EarRRest, HandLRest, HandRRest, FootLRest, FootRRest;

    /// <summary>
    /// Call this while the parts are at rest; after a pose, its offsets would become part of the
    /// rest.
    /// </summary>
    internal void RememberRest()
    {
        BodyRest = Body.LocalPosition;
        EyeLRest = EyeL.LocalPosition; EyeRRest = EyeR.LocalPosition;
        EarLRest = EarL.LocalPosition; EarRRest = EarR.LocalPosition;
        HandLRest = HandL.LocalPosition; HandRRest = HandR.LocalPosition;
        FootLRest = FootL.LocalPosition; FootRRest = FootR.LocalPosition;
    }

    /// <summary>
    /// Each call sets values from the rest, so offsets don't add up over frames. Turns and scales
    /// replace the current ones, so a pose must start from GubboPose.Rest: a default one has zero
    /// scale.
    /// </summary>
    public void Apply(in GubboPose pose)
    {
        Body.LocalPosition = BodyRest + pose.BodyOffset;
        Body.LocalRotation = pose.BodyTurn;
        Body.LocalScale = pose.BodyScale;
        var eyes = new Vector3(1f, pose.EyeOpen, 1f);
        EyeL.LocalScale = eyes;
        EyeR.LocalScale = eyes;
        EarL.LocalRotation = pose.EarL;
        EarR.LocalRotation = pose.EarR;
        HandL.LocalPosition = HandLRest + pose.HandLOffset;
        HandR.LocalPosition = HandRRest + pose.HandROffset;
        FootL.LocalPosition = FootLRest + pose.FootLOffset;
        FootR.LocalPosition = FootRRest + pose.FootROffset;
        FootL.LocalRotation = pose.FootLTurn;
        FootR.LocalRotation = pose.FootRTurn;
    }
}
