using Gubbo.Engine.Animation;

namespace Gubbo.Game.Art;

/// <summary>
/// The Gubbo's state graph: every state is reached from any other by the trigger of the same name; the two
/// jumps run back into "Running" when they have played, and the deaths hold their last pose.
/// </summary>
public static class GubboAnimation
{
    public static readonly AnimatorGraph Graph = Create();

    private static AnimatorGraph Create()
    {
        var g = new AnimatorGraph("Gubbo");
        foreach (var state in GubboStates.All)
        {
            string? next = state is GubboStates.Jump or GubboStates.Jump2 ? GubboStates.Running : null;
            g.State(state, GubboStates.Duration(state), GubboStates.Loops(state), next);
        }
        g.Default(GubboStates.Running);
        // The panel tutorial's mover keeps a flag by this name beside the trigger; no transition reads it.
        g.DeclareFlag(GubboStates.Running);
        foreach (var state in GubboStates.All)
            g.Transition(AnimatorGraph.AnyState, state, trigger: state);
        return g;
    }
}
