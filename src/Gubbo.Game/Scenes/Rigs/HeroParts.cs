using Gubbo.Engine.Animation;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;
using Gubbo.Game.Run;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>The hero's object and the components the other rigs wire to it; a hero has one of the two movers.</summary>
public sealed record HeroParts(
    SceneObject Hero,
    Rigidbody Body,
    CapsuleCollider Collider,
    FollowFinger? Mover,
    TutorialMovement? Walkthrough,
    CollisionerPlayer Rules,
    AbductionPlayer Abduction,
    GameManager Manager,
    Animator Animator,
    SceneObject Model,
    SceneObject Explosion,
    SceneObject PortalEnd);
