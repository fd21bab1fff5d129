using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>
/// One look: a mesh built once and a material shared by every copy. Give a renderer <see cref="Material"/> as
/// its shared material; a renderer that must change colour alone (a fading tile) takes its own copy.
/// </summary>
public sealed record ArtPiece(Mesh Mesh, Material Material);
