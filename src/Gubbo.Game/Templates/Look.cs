using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Templates;

/// <summary>A mesh and the material it is drawn with, shared by every copy of a template.</summary>
public sealed record Look(Mesh Mesh, Material Material);
