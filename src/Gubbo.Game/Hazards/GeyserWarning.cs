using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// The tell before a geyser erupts: for the last <see cref="warningSeconds"/> before its fire switches on, its
/// vent glows and spits embers, so the player sees the eruption coming before it can burn anyone.
/// </summary>
public sealed class GeyserWarning : Behaviour
{
    public GeiserActivation? geyser;
    public SceneObject? warning;
    public float warningSeconds = 1f;

    protected override void Update()
    {
        if (geyser == null || warning == null) return;
        float left = geyser.NextEruption - Time.Time;
        bool warn = !geyser.IsErupting && left <= warningSeconds;
        if (warning.ActiveSelf != warn) warning.SetActive(warn);
        if (warn) warning.Transform.LocalScale = new Vector3(1f + 0.4f * (1f - MathF.Max(left, 0f) / warningSeconds));
    }
}
