using Gubbo.Engine.Rendering;
using Environment = Gubbo.Engine.Rendering.Environment;

namespace Gubbo.Game.Planet;

/// <summary>A planet's sky: the gradient from zenith to horizon, stars or none, and the haze it tints.</summary>
public sealed record Skybox(Color Top, Color Horizon, bool Stars, Color Fog)
{
    public void ApplyTo(Environment environment)
    {
        environment.SkyTop = Top;
        environment.SkyHorizon = Horizon;
        environment.Stars = Stars;
        environment.FogColor = Fog;
    }
}
