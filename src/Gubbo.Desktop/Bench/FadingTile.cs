using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Desktop.Bench;

/// <summary>A tile that sinks and fades in and out, the way collapsing floor does: it leaves its static chunk.</summary>
public sealed class FadingTile : Behaviour
{
    private MeshRenderer? _renderer;
    private float _baseY;

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        _baseY = Transform.LocalPosition.Y;
    }

    protected override void Update()
    {
        if (_renderer == null) return;
        float t = (float)Engine.Clock.GameTime;
        float a = 0.5f + 0.5f * MathF.Cos(t * 1.3f + Transform.Position.X);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = _baseY - (1f - a) * 0.6f };
        _renderer.Material.Color = new Color(1f, 1f, 1f, a);
    }
}
