using Gubbo.Engine.Animation;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;
using Gubbo.Game.Run;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>The hero's object and the components the other rigs wire to it.</summary>
public sealed record HeroParts(
    SceneObject Hero,
    Rigidbody Body,
    CapsuleCollider Collider,
    FollowFinger Mover,
    CollisionerPlayer Rules,
    AbductionPlayer Abduction,
    GameManager Manager,
    Animator Animator,
    SceneObject Model,
    SceneObject Explosion,
    SceneObject PortalEnd);
