/*
 * Computes the Gubbo's pose from a state name and a time, with no memory between calls. Evaluate
 * brings the time into range and picks the move; each move starts from GubboPose.Rest and
 * overwrites the fields it needs, so the rest stay neutral. Looping moves use sines that complete
 * whole cycles as t goes from 0 to 1, which is what hides the seam. The one-shot moves are built
 * from Smooth ramps, and GubboPoser hands the result to the rig.
 */
using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Art;

/// <summary>
/// The Gubbo's moves as functions of normalized time: looping states repeat seamlessly from 1 back to 0, the
/// others play once and hold their last pose (a jump ends on its feet, a death stays down).
/// </summary>
public static class GubboPoses
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// Looping states keep only the fraction of t, so 2.25 becomes 0.25 and exactly 1 becomes 0;
    /// the others clamp, so 1.7 becomes 1 and the last pose holds. An unknown state gives the rest
    /// pose.
    /// </summary>
    public static GubboPose Evaluate(string state, float t)
    {
        t = GubboStates.Loops(state) ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f);
        return state switch
        {
            GubboStates.Running => Running(t),
            GubboStates.Jump => Jump(t),
            GubboStates.Jump2 => Jump2(t),
            GubboStates.Fly => Fly(t),
            GubboStates.MoonPlane => MoonPlane(t),
            GubboStates.Die => Die(t),
            GubboStates.Die2 => Die2(t),
            GubboStates.Die3 => Die3(t),
            _ => GubboPose.Rest,
        };
    }

    /// <summary>
    /// Angles are in degrees, while the sines in the moves take radians.
    /// </summary>
    private static Quaternion Turn(float x, float y, float z) => Rotations.Euler(x, y, z);

    /// <summary>
    /// Eases from 0 at a to 1 at b with no sudden start or stop, and stays flat outside; a must be
    /// less than b. A quarter of the way gives about 0.16, halfway 0.5. Multiplying one ramp by one
    /// minus a later ramp makes a pulse that rises and falls again.
    /// </summary>
    private static float Smooth(float a, float b, float t)
    {
        t = Math.Clamp((t - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static GubboPose Running(float t)
    {
        float a = t * Tau;
        var p = GubboPose.Rest;
        // Runs from 0 to 1 twice per cycle, peaking at t = 0.25 and 0.75, so the body rises once
        // for each foot.
        float step = MathF.Sin(2f * a - MathF.PI / 2f) * 0.5f + 0.5f;
        p.BodyOffset = new Vector3(0, 0.045f * step, 0);
        p.BodyTurn = Turn(10f, 0f, 4f * MathF.Sin(a));
        p.BodyScale = new Vector3(1f - 0.025f * (1f - step), 1f + 0.05f * (step - 0.5f), 1f - 0.025f * (1f - step));
        // Max keeps the foot at rest height for half the cycle; the other foot has the opposite
        // sign and lifts in that half.
        p.FootLOffset = new Vector3(0, 0.12f * MathF.Max(0f, MathF.Sin(a)), 0.16f * MathF.Cos(a));
        p.FootROffset = new Vector3(0, 0.12f * MathF.Max(0f, -MathF.Sin(a)), -0.16f * MathF.Cos(a));
        p.FootLTurn = Turn(-25f * MathF.Sin(a), 0, 0);
        p.FootRTurn = Turn(25f * MathF.Sin(a), 0, 0);
        p.HandLOffset = new Vector3(0, 0.02f * step, -0.1f * MathF.Cos(a));
        p.HandROffset = new Vector3(0, 0.02f * step, 0.1f * MathF.Cos(a));
        float flop = -18f - 12f * step;
        p.EarL = Turn(flop, 0, 8f + 6f * MathF.Sin(a));
        p.EarR = Turn(flop, 0, -8f + 6f * MathF.Sin(a));
        return p;
    }

    private static GubboPose Jump(float t)
    {
        var p = GubboPose.Rest;
        // The four pulses overlap in turn: crouch peaks at 0.12, stretch is full from 0.25 to
        // 0.35, tuck from 0.5 to 0.75, and land peaks at 0.92. All are back to 0 at t = 1, so the
        // held pose equals rest.
        float crouch = Smooth(0f, 0.12f, t) * (1f - Smooth(0.12f, 0.25f, t));
        float stretch = Smooth(0.12f, 0.25f, t) * (1f - Smooth(0.35f, 0.55f, t));
        float tuck = Smooth(0.3f, 0.5f, t) * (1f - Smooth(0.75f, 0.92f, t));
        float land = Smooth(0.85f, 0.92f, t) * (1f - Smooth(0.92f, 1f, t));
        float squash = crouch + land;
        // Width grows as height shrinks, so the body seems to keep its volume: a full crouch gives
        // 1.15 by 0.78 by 1.15.
        p.BodyScale = new Vector3(1f + 0.15f * squash - 0.08f * stretch, 1f - 0.22f * squash + 0.2f * stretch, 1f + 0.15f * squash - 0.08f * stretch);
        p.BodyOffset = new Vector3(0, -0.08f * squash + 0.06f * tuck, 0);
        p.BodyTurn = Turn(-10f * stretch + 8f * tuck, 0, 0);
        p.FootLOffset = p.FootROffset = new Vector3(0, 0.16f * tuck, 0.06f * tuck);
        p.FootLTurn = p.FootRTurn = Turn(-30f * tuck, 0, 0);
        p.HandLOffset = new Vector3(-0.05f * stretch, 0.22f * stretch + 0.1f * tuck, 0);
        p.HandROffset = new Vector3(0.05f * stretch, 0.22f * stretch + 0.1f * tuck, 0);
        p.EarL = Turn(-40f * (stretch + tuck), 0, 15f * stretch);
        p.EarR = Turn(-40f * (stretch + tuck), 0, -15f * stretch);
        p.EyeOpen = 1f + 0.15f * stretch - 0.5f * crouch;
        return p;
    }

    private static GubboPose Jump2(float t)
    {
        // A forward somersault, tucked into a ball.
        var p = GubboPose.Rest;
        // The turn ends at a full 360 degrees, which looks the same as no turn, so holding the
        // last pose leaves it upright. The tuck opens only from 0.75, as the turn is finishing.
        float flip = Smooth(0.1f, 0.8f, t);
        float tuck = Smooth(0.05f, 0.2f, t) * (1f - Smooth(0.75f, 0.9f, t));
        float land = Smooth(0.85f, 0.93f, t) * (1f - Smooth(0.93f, 1f, t));
        p.WholeTurn = Turn(360f * flip, 0, 0);
        p.BodyScale = new Vector3(1f + 0.12f * land, 1f - 0.08f * tuck - 0.18f * land, 1f + 0.12f * land);
        p.FootLOffset = p.FootROffset = new Vector3(0, 0.2f * tuck, 0.1f * tuck);
        p.HandLOffset = new Vector3(0.08f * tuck, 0.05f * tuck, 0.12f * tuck);
        p.HandROffset = new Vector3(-0.08f * tuck, 0.05f * tuck, 0.12f * tuck);
        p.EarL = Turn(-70f * tuck, 0, 0);
        p.EarR = Turn(-70f * tuck, 0, 0);
        p.EyeOpen = 1f - 0.8f * tuck;
        return p;
    }

    private static GubboPose Fly(float t)
    {
        float a = t * Tau;
        var p = GubboPose.Rest;
        p.BodyOffset = new Vector3(0, 0.04f * MathF.Sin(a), 0);
        p.BodyTurn = Turn(-10f, 0, 5f * MathF.Sin(a));
        p.HandLOffset = new Vector3(-0.06f, 0.22f + 0.08f * MathF.Sin(2f * a), 0);
        p.HandROffset = new Vector3(0.06f, 0.22f + 0.08f * MathF.Sin(2f * a), 0);
        p.FootLOffset = new Vector3(0, -0.04f, 0.04f * MathF.Sin(a));
        p.FootROffset = new Vector3(0, -0.04f, -0.04f * MathF.Sin(a));
        p.FootLTurn = p.FootRTurn = Turn(35f, 0, 0);
        p.EarL = Turn(0, 0, 20f + 25f * MathF.Sin(2f * a));
        p.EarR = Turn(0, 0, -20f - 25f * MathF.Sin(2f * a));
        p.EyeOpen = Blink(t, 1.15f);
        return p;
    }

    private static GubboPose MoonPlane(float t)
    {
        // Arms out like wings, feet trailing, banking gently in the low gravity.
        float a = t * Tau;
        var p = GubboPose.Rest;
        p.BodyTurn = Turn(30f, 0, 0);
        // Banking uses the whole-model turn so that hands and feet tilt along with the body.
        p.WholeTurn = Turn(0, 0, 10f * MathF.Sin(a));
        p.BodyOffset = new Vector3(0, 0.03f * MathF.Sin(2f * a), 0);
        p.HandLOffset = new Vector3(-0.16f, 0.06f + 0.03f * MathF.Sin(a), -0.05f);
        p.HandROffset = new Vector3(0.16f, 0.06f - 0.03f * MathF.Sin(a), -0.05f);
        p.FootLOffset = new Vector3(0, 0.1f, -0.16f);
        p.FootROffset = new Vector3(0, 0.1f, -0.16f);
        p.FootLTurn = p.FootRTurn = Turn(60f, 0, 0);
        p.EarL = Turn(-65f + 5f * MathF.Sin(2f * a), 0, 5f);
        p.EarR = Turn(-65f + 5f * MathF.Sin(2f * a), 0, -5f);
        p.EyeOpen = Blink(t, 1f);
        return p;
    }

    private static GubboPose Die(float t)
    {
        // Squashed flat like a dropped pudding.
        var p = GubboPose.Rest;
        float fall = Smooth(0f, 0.35f, t);
        // The factor 1 - t fades the wobble to nothing at t = 1, so the held shape is exactly 1.45
        // wide and 0.38 high.
        float wobble = MathF.Sin(t * 18f) * (1f - t) * 0.08f * fall;
        p.BodyScale = new Vector3(1f + 0.45f * fall + wobble, 1f - 0.62f * fall, 1f + 0.45f * fall + wobble);
        p.BodyOffset = new Vector3(0, -0.22f * fall, 0);
        p.EyeOpen = 1f - 0.85f * fall;
        p.FootLOffset = new Vector3(-0.08f * fall, 0, 0.06f * fall);
        p.FootROffset = new Vector3(0.08f * fall, 0, 0.06f * fall);
        p.HandLOffset = new Vector3(-0.12f * fall, -0.2f * fall, 0);
        p.HandROffset = new Vector3(0.12f * fall, -0.2f * fall, 0);
        p.EarL = Turn(0, 0, 70f * fall);
        p.EarR = Turn(0, 0, -70f * fall);
        return p;
    }

    private static GubboPose Die2(float t)
    {
        // Knocked over backwards, with a little bounce, feet in the air.
        var p = GubboPose.Rest;
        float fall = Smooth(0f, 0.45f, t);
        // Max drops the negative half of each swing, leaving one hop from 0.45 to about 0.67 and a
        // smaller one from about 0.9. The factor 1 - t brings the second to 0 at the end, so the
        // body lies still.
        float bounce = MathF.Max(0f, MathF.Sin((t - 0.45f) * 14f)) * (t > 0.45f ? (1f - t) * 0.3f : 0f);
        p.WholeTurn = Turn(-85f * fall + 10f * bounce, 0, 0);
        p.WholeOffset = new Vector3(0, -0.08f * fall + 0.1f * bounce, -0.1f * fall);
        p.EyeOpen = 1f - 0.9f * Smooth(0.3f, 0.5f, t);
        p.FootLOffset = new Vector3(-0.04f, 0.1f * fall, 0);
        p.FootROffset = new Vector3(0.04f, 0.1f * fall, 0);
        p.HandLOffset = new Vector3(-0.1f * fall, 0.15f * fall, 0);
        p.HandROffset = new Vector3(0.1f * fall, 0.15f * fall, 0);
        p.EarL = Turn(40f * fall, 0, 20f * fall);
        p.EarR = Turn(40f * fall, 0, -20f * fall);
        return p;
    }

    private static GubboPose Die3(float t)
    {
        // Spun round and round, then keeled over on its side.
        var p = GubboPose.Rest;
        float spin = Smooth(0f, 0.7f, t);
        float topple = Smooth(0.55f, 0.85f, t);
        // The right-hand turn applies first: the model leans over, and the lean is then carried
        // round the vertical axis. The order matters while spin and topple overlap, from 0.55 to
        // 0.7; swapped, it would spin about its tilted axis.
        p.WholeTurn = Turn(0, 720f * spin, 0) * Turn(0, 0, 88f * topple);
        // The sine lifts it by up to 0.15 at half spin and is back to about 0 when the spin ends.
        p.WholeOffset = new Vector3(0.1f * topple, 0.15f * MathF.Sin(spin * MathF.PI) - 0.08f * topple, 0);
        p.EyeOpen = 1f - 0.9f * topple;
        p.EarL = Turn(0, 0, 30f * spin);
        p.EarR = Turn(0, 0, -30f * spin);
        p.HandLOffset = new Vector3(-0.1f * spin, 0.1f * spin * (1f - topple), 0);
        p.HandROffset = new Vector3(0.1f * spin, 0.1f * spin * (1f - topple), 0);
        return p;
    }

    /// <summary>
    /// The eyes shut abruptly for 6% of the cycle, about 0.07 seconds in Fly. The window ends
    /// before t = 1, so the eyes are open on both sides of the loop's seam.
    /// </summary>
    private static float Blink(float t, float open) => t is > 0.9f and < 0.96f ? 0.1f : open;
}
