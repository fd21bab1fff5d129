using System.Numerics;

namespace Gubbo.Game.Autoplay;

/// <summary>The hero as the autopilot sees it this frame: where it is, where it heads, how fast, whether it may jump.</summary>
public readonly record struct HeroState(
    Vector3 Position,
    float Heading,
    float Speed,
    float VerticalSpeed,
    bool OnFloor,
    bool MayJump,
    float JumpForce,
    float Gravity);
