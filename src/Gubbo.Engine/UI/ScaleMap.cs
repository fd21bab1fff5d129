using System.Numerics;

namespace Gubbo.Engine.UI;

/// <summary>
/// How the scales of a widget's ancestors move and shrink its laid-out rectangle: p ↦ offset + factor × p per
/// axis. Layout ignores scale, as it does on phones; scale only changes where things are drawn and hit.
/// </summary>
internal readonly record struct ScaleMap(Vector2 Offset, Vector2 Factor)
{
    public static readonly ScaleMap Identity = new(Vector2.Zero, Vector2.One);

    /// <summary>This map after a further scale by <paramref name="scale"/> about a point of the laid-out canvas.</summary>
    public ScaleMap ScaledAbout(Vector2 pivot, Vector2 scale) =>
        new(Offset + Factor * pivot * (Vector2.One - scale), Factor * scale);

    /// <summary>A scale at or below zero (a shrink overshooting its end) collapses the rectangle onto its pivot.</summary>
    public Rect Apply(Rect laidOut)
    {
        var a = Offset + Factor * laidOut.Min;
        var b = Offset + Factor * laidOut.Max;
        var size = Vector2.Max(Vector2.Zero, b - a);
        return new Rect(a.X, a.Y, size.X, size.Y);
    }
}
