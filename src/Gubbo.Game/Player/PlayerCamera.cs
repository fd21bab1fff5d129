using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;

namespace Gubbo.Game.Player;

/// <summary>
/// The follow camera, a child of the camera rig that rides on the hero. Adds three scripted moves: a rise after a
/// teleport launch, a climb over the hero when it dies, and the glide and upward tilt of the portal finish. It
/// also keeps the looks far from it and from the hero asleep (<see cref="FarCellSleep"/>).
/// </summary>
public sealed class PlayerCamera : Behaviour
{
    public static readonly Vector3 RestOffset = new(0, 3.2f, -5f);

    public bool isDead;
    public bool isJump;
    public bool isFinish;
    public SceneObject? player;
    public SceneObject? mySelf;
    public float distance;
    public float speedForce = 3f;
    public Vector3 posFinal;
    public float timer;

    private readonly FarCellSleep _sleep = new();

    protected override void Start() => player = Transform.Parent?.SceneObject;

    protected override void Update()
    {
        // The death and teleport moves belong to a hero still under control (its mover not yet removed).
        if (mySelf?.GetComponent<FollowFinger>() != null && player != null)
        {
            if (isDead)
            {
                MeasureDistance();
                DeadMovement();
            }
            else if (isJump)
            {
                MeasureDistance();
                JumpMovement();
            }
        }
        if (isFinish) FinishCamera();
    }

    protected override void LateUpdate() => _sleep.Step(Scene, Transform.Position, (player ?? SceneObject).Transform.Position);

    public void SetFinalPos(Vector3 position) => posFinal = position;

    private void MeasureDistance()
    {
        if (distance == 0) distance = Vector3.Distance(player!.Transform.Position, Transform.Position);
    }

    private void DeadMovement()
    {
        var rig = player!.Transform.Position;
        var above = new Vector3(rig.X, rig.Y + distance + 2f, rig.Z);
        Transform.Position = VectorMath.MoveTowards(Transform.Position, above, speedForce * Time.DeltaTime * 1.5f);
        Transform.LookAt(rig);
    }

    private void JumpMovement()
    {
        var here = Transform.Position;
        var target = new Vector3(here.X, player!.Transform.Position.Y + 5f, here.Z);
        Transform.Position = VectorMath.Slerp(here, target, Time.DeltaTime);
        // One restore per frame of the rise: after the first ends the rise, the rest pull the camera home step by step.
        Invoke(RestoreCamera, 1f);
    }

    public void RestoreCamera()
    {
        Transform.LocalPosition = VectorMath.Slerp(Transform.LocalPosition, RestOffset, Time.DeltaTime);
        isJump = false;
    }

    private void FinishCamera()
    {
        if (player == null) return;
        var rig = player.Transform;
        float dt = Time.DeltaTime;
        rig.Position = VectorMath.Slerp(rig.Position, posFinal, dt * 0.5f);
        if (timer < 1.5f) timer += dt;
        else rig.Rotate(-20f * dt, 0, 0, Space.Self);
    }
}
