using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

/// <summary>
/// Makes a jump read although the camera rises with the hero: the model stretches as it leaves the floor and
/// while it climbs, squashes for a moment when it lands, and a puff of dust rises at take-off and at landing.
/// Only while the hero runs; it leaves the model's scale alone otherwise (menus, death, abduction).
/// </summary>
public sealed class JumpFeel : Behaviour
{
    /// <summary>Height above which the hero counts as off the floor, and below which it has landed.</summary>
    public const float OffFloor = 0.15f, OnFloor = 0.07f;
    public const float SquashSeconds = 0.2f;
    public const int TakeOffPuff = 8, LandingPuff = 14;

    [Wired] public Transform model = null!;
    [Wired] public ParticleEmitter dust = null!;
    [Wired] public FollowFinger mover = null!;
    [Wired] public Rigidbody body = null!;

    public bool Airborne { get; private set; }
    private float _squashLeft;
    private float _highest;
    private bool _shaped;

    protected override void Update()
    {
        if (!mover.Enabled || mover.IsDestroyed)
        {
            if (_shaped) model.LocalScale = Vector3.One;
            _shaped = false;
            Airborne = false;
            _squashLeft = 0;
            return;
        }
        float height = Transform.Position.Y, climb = body.Velocity.Y;
        if (!Airborne && height > OffFloor && climb > 0.5f)
        {
            Airborne = true;
            _highest = height;
            dust.Emit(TakeOffPuff);
        }
        else if (Airborne)
        {
            _highest = MathF.Max(_highest, height);
            if (height < OnFloor && climb <= 0.1f)
            {
                Airborne = false;
                _squashLeft = SquashSeconds;
                // A hop off a bump raises no dust; a real fall does.
                if (_highest > 0.4f) dust.Emit(LandingPuff);
            }
        }
        model.LocalScale = Shape(Airborne ? climb : 0f, _squashLeft);
        _shaped = true;
        _squashLeft = MathF.Max(0f, _squashLeft - Time.DeltaTime);
    }

    /// <summary>
    /// The model's scale: taller and thinner the faster it climbs or falls, and flattened for a moment after a
    /// landing (<paramref name="squashLeft"/> seconds of <see cref="SquashSeconds"/> left), keeping roughly its volume.
    /// </summary>
    public static Vector3 Shape(float verticalSpeed, float squashLeft)
    {
        float stretch = Math.Clamp(MathF.Abs(verticalSpeed) * 0.035f, 0f, 0.2f);
        float squash = squashLeft > 0 ? MathF.Sin(MathF.PI * squashLeft / SquashSeconds) * 0.28f : 0f;
        float tall = 1f + stretch - squash;
        float wide = 1f / MathF.Sqrt(tall);
        return new Vector3(wide, tall, wide);
    }
}
