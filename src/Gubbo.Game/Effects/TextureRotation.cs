using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Effects;

/// <summary>Swings the vertical tiling of its own material's texture between 0.5 and 1.5, once every 2π s of game time.</summary>
public sealed class TextureRotation : Behaviour
{
    public MeshRenderer? rend;

    protected override void Start() => rend = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (rend == null) return;
        rend.Material.TextureScale = new Vector2(1, 0.5f * MathF.Sin(Time.Time) + 1);
    }
}
