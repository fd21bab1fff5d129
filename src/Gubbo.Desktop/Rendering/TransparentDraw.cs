using Gubbo.Engine.Rendering;

namespace Gubbo.Desktop.Rendering;

/// <summary>A see-through renderer waiting for the back-to-front pass.</summary>
public readonly record struct TransparentDraw(MeshRenderer Renderer, float DistanceSquared);

/// <summary>Farthest first, so nearer glass blends over what lies behind it.</summary>
public sealed class FarthestFirst : IComparer<TransparentDraw>
{
    public static readonly FarthestFirst Instance = new();
    public int Compare(TransparentDraw a, TransparentDraw b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
}
