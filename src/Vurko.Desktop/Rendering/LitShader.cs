using System.Numerics;
using Vurko.Platform.Rendering;
using Material = Vurko.Platform.Rendering.Material;

namespace Vurko.Desktop.Rendering;

/// <summary>The "Standard" shader: per-pixel lamps and the torch, with its cookie and shadow.</summary>
internal sealed class LitShader : IDisposable
{
    readonly int baseColor, emission, uvTransform, ambient, viewPos, fogColor, lightCount, lightPosRange,
        lightDirType, lightColor, lightCone, torchOn, torchPosRange, torchDir, torchColor, torchCone,
        torchMatrix, torchCookie, torchShadow, shadowTexel;
    int uploadedMask;
    int uploadedTorch;

    public LitShader()
    {
        var p = Program;
        baseColor = p.Loc("baseColor");
        emission = p.Loc("emission");
        uvTransform = p.Loc("uvTransform");
        ambient = p.Loc("ambient");
        viewPos = p.Loc("viewPos");
        fogColor = p.Loc("fogColor");
        lightCount = p.Loc("lightCount");
        lightPosRange = p.Loc("lightPosRange");
        lightDirType = p.Loc("lightDirType");
        lightColor = p.Loc("lightColor");
        lightCone = p.Loc("lightCone");
        torchOn = p.Loc("torchOn");
        torchPosRange = p.Loc("torchPosRange");
        torchDir = p.Loc("torchDir");
        torchColor = p.Loc("torchColor");
        torchCone = p.Loc("torchCone");
        torchMatrix = p.Loc("torchMatrix");
        torchCookie = p.Loc("torchCookie");
        torchShadow = p.Loc("torchShadow");
        shadowTexel = p.Loc("shadowTexel");
    }

    public ShaderProgram Program { get; } = new(ShaderSources.LitVertex, ShaderSources.LitFragment);

    public void SetFrame(Color ambientLight, Vector3 eye, Vector4 fog, LightSelection lights, in Matrix4x4 torch,
        bool hasCookie, bool hasShadow, Raylib_cs.Texture2D cookie, Raylib_cs.Texture2D shadowMap, float texel)
    {
        var p = Program;
        p.Set(ambient, new Vector3(ambientLight.R * ambientLight.R, ambientLight.G * ambientLight.G, ambientLight.B * ambientLight.B));
        p.Set(viewPos, eye);
        p.Set(fogColor, fog);
        p.Set(torchPosRange, lights.TorchPosRange);
        p.Set(torchDir, lights.TorchDir);
        p.Set(torchColor, lights.TorchColor);
        p.Set(torchCone, lights.TorchCone);
        p.Set(torchMatrix, torch);
        p.Set(torchCookie, hasCookie ? 1 : 0);
        p.Set(torchShadow, hasShadow ? 1 : 0);
        p.Set(shadowTexel, texel);
        p.SetTexture(1, cookie);
        p.SetTexture(2, shadowMap);
        uploadedMask = -1;
        uploadedTorch = -1;
    }

    /// <summary>Hands over the lamps that reach this object (unchanged sets are not sent again); gives how many.</summary>
    public int SetLights(LightSelection lights, in Bounds bounds)
    {
        int count = lights.Gather(bounds, out int mask);
        var p = Program;
        if (mask != uploadedMask)
        {
            p.Set(lightCount, count);
            p.Set(lightPosRange, lights.DrawPosRange, count);
            p.Set(lightDirType, lights.DrawDirType, count);
            p.Set(lightColor, lights.DrawColors, count);
            p.Set(lightCone, lights.DrawCones, count);
            uploadedMask = mask;
        }
        int torch = lights.TorchReaches(bounds) ? 1 : 0;
        if (torch != uploadedTorch)
        {
            p.Set(torchOn, torch);
            uploadedTorch = torch;
        }
        return count + torch;
    }

    Material? lastMaterial;
    int lastMaterialFrame = -1;

    /// <summary>Sends the material's colours; the same material twice in a row is sent once.</summary>
    public void SetMaterial(Material m, int frame)
    {
        if (ReferenceEquals(m, lastMaterial) && frame == lastMaterialFrame) return;
        lastMaterial = m;
        lastMaterialFrame = frame;
        var p = Program;
        var c = m.Color;
        var e = m.EmissionColor;
        p.Set(baseColor, new Vector4(c.R, c.G, c.B, c.A));
        p.Set(emission, new Vector3(e.R * e.R, e.G * e.G, e.B * e.B));
        p.Set(uvTransform, new Vector4(m.MainTextureScale, m.MainTextureOffset.X, m.MainTextureOffset.Y));
    }

    public void Dispose() => Program.Dispose();
}
