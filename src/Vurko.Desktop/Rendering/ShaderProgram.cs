using System.Numerics;
using Raylib_cs;

namespace Vurko.Desktop.Rendering;

/// <summary>A compiled shader with its own raylib material, and setters for uniforms that allocate nothing.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>Texture slots a program samples: main texture, the torch's cookie, its shadow map.</summary>
    public const int Slots = 3;

    public ShaderProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        MvpLoc = Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        ModelLoc = Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        NormalLoc = Shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        // The samplers keep their slots for good; texture0 in 0, texture1 in 1, texture2 in 2.
        Rlgl.EnableShader(Shader.Id);
        for (int slot = 0; slot < Slots; slot++)
        {
            int loc = Loc("texture" + slot);
            if (loc >= 0) Rlgl.SetUniform(loc, &slot, (int)ShaderUniformDataType.Int, 1);
        }
        Rlgl.DisableShader();
    }

    public int MvpLoc { get; }

    public int ModelLoc { get; }

    public int NormalLoc { get; }

    public Shader Shader { get; }

    /// <summary>Handed to DrawMesh; slot 0 is the main texture, 1 the torch's cookie, 2 its shadow map.</summary>
    public Material Material;

    public bool IsValid => Raylib.IsShaderValid(Shader);

    public int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void Set(int loc, int v) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Int); }

    public void Set(int loc, float v) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Float); }

    public void Set(int loc, Vector2 v) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec2); }

    public void Set(int loc, Vector3 v) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3); }

    public void Set(int loc, Vector4 v) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec4); }

    /// <summary>A matrix in row-vector form; GLSL gets it the way round it multiplies.</summary>
    public void Set(int loc, in Matrix4x4 m) { if (loc >= 0) Raylib.SetShaderValueMatrix(Shader, loc, GlMath.ToRaylib(m)); }

    public void Set(int loc, Vector4[] values, int count)
    {
        if (loc < 0 || count <= 0) return;
        fixed (Vector4* p = values) Raylib.SetShaderValueV(Shader, loc, p, ShaderUniformDataType.Vec4, count);
    }

    public void SetTexture(int slot, Raylib_cs.Texture2D texture) => Material.Maps[slot].Texture = texture;

    public void Dispose()
    {
        // The material's maps belong to raylib's default material; only the shader is ours to free.
        Raylib.UnloadShader(Shader);
    }
}
