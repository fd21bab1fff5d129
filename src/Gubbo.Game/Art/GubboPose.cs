using System.Numerics;

namespace Gubbo.Game.Art;

/// <summary>
/// Where the Gubbo's parts are at one moment, as offsets from their rest: the body's bob, turn and squash, the
/// eyes' opening, the antennae's turn, hands and feet, and a turn of the whole model about its body centre.
/// </summary>
public struct GubboPose
{
    public Vector3 WholeOffset;
    public Quaternion WholeTurn;
    public Vector3 BodyOffset;
    public Quaternion BodyTurn;
    public Vector3 BodyScale;
    public float EyeOpen;
    public Quaternion EarL, EarR;
    public Vector3 HandLOffset, HandROffset;
    public Vector3 FootLOffset, FootROffset;
    public Quaternion FootLTurn, FootRTurn;

    public static GubboPose Rest => new()
    {
        WholeTurn = Quaternion.Identity,
        BodyTurn = Quaternion.Identity,
        BodyScale = Vector3.One,
        EyeOpen = 1f,
        EarL = Quaternion.Identity,
        EarR = Quaternion.Identity,
        FootLTurn = Quaternion.Identity,
        FootRTurn = Quaternion.Identity,
    };
}
