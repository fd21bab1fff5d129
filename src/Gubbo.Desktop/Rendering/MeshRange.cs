using System.Numerics;
using Raylib_cs;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// Draws a run of an indexed mesh's triangles, placed at the origin, as <see cref="Raylib.DrawMesh"/> draws a whole
/// mesh: the material's shader with its diffuse colour, the model matrix and the model-view-projection.
/// </summary>
public static unsafe class MeshRange
{
    /// <param name="viewProjection">the frame's view and projection, row-vector (as <see cref="ViewMath"/> makes them)</param>
    /// <param name="firstIndex">the first index of the run, a multiple of 3</param>
    public static void Draw(in Mesh mesh, in Material material, in Matrix4x4 viewProjection, int firstIndex, int indexCount)
    {
        var shader = material.Shader;
        Rlgl.EnableShader(shader.Id);
        int diffuse = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (diffuse != -1)
        {
            var c = material.Maps[(int)MaterialMapIndex.Albedo].Color;
            var v = new Vector4(c.R, c.G, c.B, c.A) / 255f;
            Rlgl.SetUniform(diffuse, &v, (int)ShaderUniformDataType.Vec4, 1);
        }
        int model = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        if (model != -1) Rlgl.SetUniformMatrix(model, Matrix4x4.Identity);
        // raylib's matrices are the transposes of System.Numerics' row-vector ones.
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(viewProjection));
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(firstIndex, indexCount, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }
}
