using System.Collections;
using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Input;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;
using Gubbo.Game.Art;
using Gubbo.Game.Player;

namespace Gubbo.Game.Tutorial;

/// <summary>
/// The panel tutorial hero's mover: runs along its facing, turns with the finger's horizontal drag, jumps on an
/// upward swipe when grounded and off its cool-down, and is launched by teleport pads. It counts no distance.
/// </summary>
public sealed class MovementTutorial : Behaviour
{
    public const int SpeedStepFrames = 1000;
    public const float SpeedStep = 0.4f;

    public Touch touch;
    public Vector2 fingerDownPos;
    public Vector2 fingerUpPos;
    [Wired] public Animator animator = null!;
    public float jumpForce;
    public float speedForce;
    public int incrementSpeed;
    public Rigidbody? rb;
    public bool canJump = true;
    public float jumpDelay = 1f;
    public int jumpTP = 4;

    // Whether this mover saw the finger go down since it was last switched on (see SwipeRule.Track).
    private bool _sawFingerDown;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    /// <summary>A swipe made the hero take off (not a teleport launch); the hero's sounds answer with the jump sound.</summary>
    public event Action? Jumped;

    protected override void OnEnable() => _sawFingerDown = false;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.Translate(new Vector3(0, 0, speedForce * dt), Space.Self);
        if (isGrounded()) animator.SetBool(GubboStates.Running, true);
        Steer(dt);
        ComprobateSwiping();
        incrementSpeed++;
        if (incrementSpeed >= SpeedStepFrames)
        {
            incrementSpeed = 0;
            speedForce += SpeedStep;
        }
    }

    private void Steer(float dt)
    {
        if (Input.TouchCount == 0) return;
        touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved) return;
        float yaw = touch.DeltaPosition.X * speedForce * dt;
        if (isGrounded()) yaw *= 1.5f;
        Transform.Rotate(0, yaw, 0, Space.Self);
    }

    public void IncrementSpeed() => speedForce += SpeedStep;

    public bool isGrounded() => SwipeRule.IsGrounded(rb);

    private void ComprobateSwiping()
    {
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (SwipeRule.Track(touches[i], ref fingerUpPos, ref fingerDownPos, ref _sawFingerDown)
                && SwipeRule.IsSwipeUp(ref fingerUpPos, fingerDownPos)) OnSwipeUp();
    }

    // Grounded and off the cool-down: the height above the floor plays no part here.
    private void OnSwipeUp()
    {
        if (!isGrounded() || !canJump) return;
        animator.SetTrigger(GubboStates.Jump2);
        if (rb != null) rb.Velocity += new Vector3(0, jumpForce, 0);
        canJump = false;
        Jumped?.Invoke();
        StartRoutine(JumpCoolDown());
    }

    private IEnumerator JumpCoolDown()
    {
        yield return Wait.Seconds(jumpDelay);
        canJump = true;
    }

    /// <summary>Launch from a teleport pad: exactly <see cref="jumpTP"/> upwards, however the hero was moving.</summary>
    public void JumpTP()
    {
        var body = rb ?? GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.Velocity += new Vector3(0, jumpTP, 0);
        animator.SetTrigger(Random.Value() <= 0.5f ? GubboStates.Jump : GubboStates.Jump2);
        animator.SetBool(GubboStates.Running, false);
    }
}
