using System.Numerics;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// A quarter of a chunk (2 x 2 of its cells): a run of its triangles that uses only its own run of vertices, so
/// it can be drawn on its own and software GL shades nothing of the other quarters.
/// </summary>
public readonly record struct ChunkPart(int FirstIndex, int IndexCount, int FirstVertex, int VertexCount, Vector3 Min, Vector3 Max);
