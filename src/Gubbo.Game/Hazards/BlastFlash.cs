using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// A fireball that swells and shrinks away once, when its object is switched on; the explosion it belongs to is
/// removed once its sparks have died out.
/// </summary>
public sealed class BlastFlash : Behaviour
{
    public float duration = 0.5f;
    public float peakScale = 2.2f;
    public float lifetime = 3f;

    private float _age;

    protected override void Start() => Scene.Destroy(Transform.Parent?.SceneObject ?? SceneObject, lifetime);

    protected override void Update()
    {
        _age += Time.DeltaTime;
        float t = MathF.Min(_age / duration, 1f);
        // Up fast, down slower: the flash reads as a burst rather than a balloon.
        float size = t < 0.3f ? t / 0.3f : 1f - (t - 0.3f) / 0.7f;
        Transform.LocalScale = new Vector3(MathF.Max(size, 0f) * peakScale);
    }
}
