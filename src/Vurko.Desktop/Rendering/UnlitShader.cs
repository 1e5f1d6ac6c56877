using System.Numerics;
using Material = Vurko.Platform.Rendering.Material;

namespace Vurko.Desktop.Rendering;

/// <summary>The "Unlit/Texture" shader: texture times colour at full brightness, fogged like the rest.</summary>
internal sealed class UnlitShader : IDisposable
{
    readonly int baseColor, uvTransform, uvClamp, viewPos, fogColor;

    public UnlitShader()
    {
        baseColor = Program.Loc("baseColor");
        uvTransform = Program.Loc("uvTransform");
        uvClamp = Program.Loc("uvClamp");
        viewPos = Program.Loc("viewPos");
        fogColor = Program.Loc("fogColor");
    }

    public ShaderProgram Program { get; } = new(ShaderSources.LitVertex, ShaderSources.UnlitFragment);

    public void SetFrame(Vector3 eye, Vector4 fog)
    {
        Program.Set(viewPos, eye);
        Program.Set(fogColor, fog);
    }

    Material? lastMaterial;
    int lastMaterialFrame = -1;

    /// <summary>Sends the material's colours and where its picture's coordinates are held; the same material twice in a row is sent once.</summary>
    public void SetMaterial(Material m, int frame, Vector4 uvHold)
    {
        if (ReferenceEquals(m, lastMaterial) && frame == lastMaterialFrame) return;
        lastMaterial = m;
        lastMaterialFrame = frame;
        var c = m.Color;
        Program.Set(baseColor, new Vector4(c.R, c.G, c.B, c.A));
        Program.Set(uvTransform, new Vector4(m.MainTextureScale, m.MainTextureOffset.X, m.MainTextureOffset.Y));
        Program.Set(uvClamp, uvHold);
    }

    public void Dispose() => Program.Dispose();
}
