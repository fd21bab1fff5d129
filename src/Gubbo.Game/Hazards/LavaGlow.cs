using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>A lava surface that throbs between a dull and a bright glow, each lake at its own pace.</summary>
public sealed class LavaGlow : Behaviour
{
    public Color dim = new(0.55f, 0.18f, 0.02f);
    public Color bright = new(1f, 0.55f, 0.12f);
    public float period = 2.4f;

    private Material? _material;
    private float _offset;

    protected override void Start()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) _material = renderer.Material;
        _offset = Random.Value() * period;
    }

    protected override void Update()
    {
        if (_material == null) return;
        float t = 0.5f + 0.5f * MathF.Sin((Time.Time + _offset) / period * MathF.Tau);
        _material.Emission = Color.Lerp(dim, bright, t);
    }
}
