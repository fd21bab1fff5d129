using System.Numerics;

namespace Gubbo.Game.Autoplay;

/// <summary>
/// The hero as the autopilot sees it this frame: where it is, where it heads, how fast, whether it may jump, and the
/// sideways drift its body keeps after a knock (the mover runs on top of it, and nothing on the floor damps it).
/// </summary>
public readonly record struct HeroState(
    Vector3 Position,
    float Heading,
    float Speed,
    float VerticalSpeed,
    bool OnFloor,
    bool MayJump,
    float JumpForce,
    float Gravity,
    Vector3 Drift = default);
