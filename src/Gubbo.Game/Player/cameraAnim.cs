using System.Collections;
using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;

namespace Gubbo.Game.Player;

#pragma warning disable IDE1006 // the type keeps the lower-case name the scenes and menus know it by
/// <summary>The opening glide from the menu view towards the run view when a run starts.</summary>
public sealed class cameraAnim : Behaviour
#pragma warning restore IDE1006
{
    public const int Steps = 76;

    public SceneObject? posFinal;
    public float vel = 0.5f;
    public SceneObject? player;

    public void StartMove() => StartRoutine(InitialCamMove());

    public IEnumerator InitialCamMove()
    {
        // The blend fraction comes from the first frame alone: a slow first frame makes the whole glide longer.
        float t = Time.DeltaTime * vel;
        for (int i = 0; i < Steps; i++)
        {
            if (posFinal != null) Transform.Position = Vector3.Lerp(Transform.Position, posFinal.Transform.Position, t);
            float pitch = Transform.EulerAngles.X;
            if (pitch <= 20f) Transform.Rotate(10f * Time.DeltaTime, 0, 0, Space.Self);
            yield return Wait.Frame;
        }
    }
}
