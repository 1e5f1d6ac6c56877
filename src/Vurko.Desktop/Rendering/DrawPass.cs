using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// Draws uploaded meshes straight through rlgl: the shader stays bound across draws and textures are
/// bound only when they change. raylib's own DrawMesh unbinds everything after each mesh, which software
/// GL pays for on every one of a house's hundreds of draws.
/// </summary>
internal sealed unsafe class DrawPass
{
    ShaderProgram? current;
    Matrix4x4 viewProj;
    uint texture0 = uint.MaxValue;

    /// <summary>Draw calls and triangles sent since the counts were last cleared.</summary>
    public int Draws, Triangles;

    /// <summary>Starts drawing with this world-to-clip matrix (row-vector form).</summary>
    public void Begin(in Matrix4x4 worldToClip)
    {
        Rlgl.DrawRenderBatchActive();
        viewProj = worldToClip;
        current = null;
        texture0 = uint.MaxValue;
    }

    /// <summary>Binds the program if it is not bound already, with its fixed textures in slots 1 and up.</summary>
    public void Use(ShaderProgram program)
    {
        if (current == program) return;
        current = program;
        Rlgl.EnableShader(program.Shader.Id);
        // Meshes without vertex colours read this constant instead: white.
        var white = new Vector4(1f);
        Rlgl.SetVertexAttributeDefault(3, &white, (int)ShaderAttributeDataType.Vec4, 4);
        for (int slot = 1; slot < ShaderProgram.Slots; slot++)
        {
            Rlgl.ActiveTextureSlot(slot);
            Rlgl.EnableTexture(program.Material.Maps[slot].Texture.Id != 0 ? program.Material.Maps[slot].Texture.Id : Rlgl.GetTextureIdDefault());
        }
        Rlgl.ActiveTextureSlot(0);
        texture0 = uint.MaxValue;
    }

    public void Texture(uint id)
    {
        if (id == texture0) return;
        texture0 = id;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(id);
    }

    public void Draw(in RlMesh mesh, in Matrix4x4 model)
    {
        var p = current!;
        Rlgl.SetUniformMatrix(p.MvpLoc, GlMath.ToRaylib(model * viewProj));
        if (p.ModelLoc >= 0) Rlgl.SetUniformMatrix(p.ModelLoc, GlMath.ToRaylib(model));
        if (p.NormalLoc >= 0)
        {
            // The inverse transpose for normals, worked out here; in raylib's order the transposes cancel.
            Matrix4x4.Invert(model, out var inverse);
            Rlgl.SetUniformMatrix(p.NormalLoc, inverse);
        }
        Draws++;
        Triangles += mesh.TriangleCount;
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        for (int slot = ShaderProgram.Slots - 1; slot >= 0; slot--)
        {
            Rlgl.ActiveTextureSlot(slot);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
        current = null;
        texture0 = uint.MaxValue;
    }
}
