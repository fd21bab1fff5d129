using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Input;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Run;

namespace Gubbo.Game.Player;

/// <summary>
/// The hero's mover: runs forward along its facing, turns with the finger's horizontal drag, jumps on an upward
/// swipe, and counts the distance run on the ground and in the air.
/// </summary>
public sealed class FollowFinger : Behaviour
{
    public const float SwipeThreshold = SwipeRule.Threshold;
    public const int SpeedStepFrames = 1000;
    public const float SpeedStep = 0.4f;

    public Touch touch;
    public Vector2 fingerDownPos;
    public Vector2 fingerUpPos;
    [Wired] public Animator animator = null!;
    public float jumpForce = 4f;
    public float speedForce = GameManager.StartSpeed;
    public int incrementSpeed;
    public Rigidbody? rb;
    public bool canJump = true;
    public string scene = "";
    public float distance;
    public float jumpDistance;
    public float jumpTP = 10f;

    private bool OnMoon;

    /// <summary>The hero took off from a swipe (not from a teleport pad's launch).</summary>
    public event Action? Jumped;

    // Whether this mover saw the finger go down since it was last switched on (see SwipeRule.Track).
    private bool _sawFingerDown;

    protected override void OnEnable() => _sawFingerDown = false;

    protected override void Start()
    {
        scene = Engine.ActiveSceneName;
        OnMoon = Worlds.Of(scene).FloatingJumps;
        rb = GetComponent<Rigidbody>();
        distance = Settings.GetFloat(SettingsKeys.Distance);
        jumpDistance = Settings.GetFloat(SettingsKeys.JumpDistance);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Move(dt);
        if (MayJump())
        {
            BackToRunning();
            distance += speedForce * 10f * dt;
        }
        else
        {
            jumpDistance += speedForce * 10f * dt;
        }
        Steer(dt);
        ComprobateSwiping();
        incrementSpeed++;
        if (incrementSpeed >= SpeedStepFrames)
        {
            incrementSpeed = 0;
            IncrementSpeed();
        }
    }

    // A flight or a moon glide ends once the hero could jump again; the jumps end by themselves in the graph.
    private void BackToRunning()
    {
        if (animator.IsInState("Fly"))
        {
            animator.ResetTrigger("Fly");
            animator.SetTrigger("Running");
        }
        if (OnMoon && animator.IsInState("MoonPlane"))
        {
            animator.ResetTrigger("MoonPlane");
            animator.SetTrigger("Running");
        }
    }

    private void Move(float dt) => Transform.Translate(new Vector3(0, 0, speedForce * dt), Space.Self);

    private void Steer(float dt)
    {
        if (Input.TouchCount == 0) return;
        touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved) return;
        float yaw = touch.DeltaPosition.X * speedForce * dt;
        // Turning is livelier on the floor than on raised ground or in the air.
        if (IsOnFloor()) yaw *= 1.5f;
        Transform.Rotate(0, yaw, 0, Space.Self);
    }

    public void IncrementSpeed() => speedForce += SpeedStep;

    /// <summary>Resting or nearly so: the vertical speed lies between -0.4 and 0.1.</summary>
    public bool isGrounded() => SwipeRule.IsGrounded(rb);

    public bool IsOnFloor() => isGrounded() && Transform.Position.Y < 0.07f;

    public bool MayJump() => IsOnFloor() || (isGrounded() && canJump);

    public float RandomAnimation() => Random.Value();

    private void ComprobateSwiping()
    {
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (SwipeRule.Track(touches[i], ref fingerUpPos, ref fingerDownPos, ref _sawFingerDown)) DetectSwipe();
    }

    private void DetectSwipe()
    {
        if (SwipeRule.IsSwipeUp(ref fingerUpPos, fingerDownPos)) OnSwipeUp();
    }

    private void OnSwipeUp()
    {
        if (!MayJump()) return;
        if (OnMoon)
        {
            animator.ResetTrigger("Running");
            animator.SetTrigger("MoonPlane");
        }
        else
        {
            SetRandomAnimation();
        }
        if (rb != null) rb.Velocity += new Vector3(0, jumpForce, 0);
        canJump = false;
        Jumped?.Invoke();
    }

    private void SetRandomAnimation()
    {
        animator.SetTrigger(Random.Value() <= 0.5f ? "Jump" : "Jump2");
    }

    /// <summary>Launch from a teleport pad: exactly <see cref="jumpTP"/> upwards, however the hero was moving.</summary>
    public void JumpTP()
    {
        try
        {
            animator.ResetTrigger("Running");
            animator.SetTrigger(OnMoon ? "MoonPlane" : "Fly");
            if (rb == null) return;
            rb.Velocity = Vector3.Zero;
            rb.Velocity += new Vector3(0, jumpTP, 0);
        }
        catch (Exception)
        {
            // A launch that cannot happen leaves the hero running; the frame goes on.
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag == Tags.Flat) canJump = true;
    }
}
