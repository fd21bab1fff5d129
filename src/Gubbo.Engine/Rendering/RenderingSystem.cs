using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Rendering;

/// <summary>
/// The rendering model's share of the frame, after the late frame steps: particles move on game time, then the
/// visibility callbacks are judged from the active camera, with the aspect of the device's screen.
/// </summary>
public sealed class RenderingSystem
{
    private readonly GameEngine _engine;
    private readonly VisibilityPass _visibility = new();

    internal RenderingSystem(GameEngine engine) => _engine = engine;

    /// <summary>Width over height of the device's screen, as the cameras see it.</summary>
    public float Aspect
    {
        get
        {
            var device = _engine.Device;
            return device.ScreenHeight > 0 && device.ScreenWidth > 0 ? device.ScreenWidth / (float)device.ScreenHeight : 1f;
        }
    }

    internal void Step(Scene scene, float gameDeltaTime)
    {
        var emitters = scene.Live<ParticleEmitter>();
        for (int i = 0; i < emitters.Count; i++) ((ParticleEmitter)emitters[i]).Simulate(gameDeltaTime);
        _visibility.Run(scene, Aspect);
    }
}
