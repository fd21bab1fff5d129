using Gubbo.Engine.Animation;

namespace Gubbo.Game.Hazards;

/// <summary>The biting flower's states: it sways in "Idle" and, on the trigger "Attack", lunges once and returns.</summary>
public static class FlowerGraph
{
    public const string Idle = "Idle";
    public const float AttackSeconds = 0.6f;

    public static readonly AnimatorGraph Graph = new AnimatorGraph("Flower")
        .State(Idle, 1.6f, loop: true)
        .State(FlowerAnimation.AttackState, AttackSeconds, next: Idle)
        .Transition(Idle, FlowerAnimation.AttackState, trigger: FlowerAnimation.AttackState);
}
