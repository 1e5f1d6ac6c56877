using System.Numerics;
using Vurko.Platform.Rendering;
using Material = Vurko.Platform.Rendering.Material;

namespace Vurko.Desktop.Rendering;

/// <summary>One build of the "Standard" shader, with what was last sent to it kept so nothing is sent twice.</summary>
internal sealed class LitProgram : IDisposable
{
    readonly int baseColor, emission, uvTransform, uvClamp, ambient, viewPos, fogColor, lightCount, lightPosRange,
        lightDirType, lightColor, torchPosRange, torchDir, torchColor, torchCone, torchMatrix, shadowTexel;
    long frameSent = -1;
    int uploadedMask = -1;
    Material? lastMaterial;
    long lastMaterialFrame = -1;

    public LitProgram(LitFeatures features)
    {
        Features = features;
        Program = new ShaderProgram(ShaderSources.LitVertex, ShaderSources.LitFragment(features));
        var p = Program;
        baseColor = p.Loc("baseColor");
        emission = p.Loc("emission");
        uvTransform = p.Loc("uvTransform");
        uvClamp = p.Loc("uvClamp");
        ambient = p.Loc("ambient");
        viewPos = p.Loc("viewPos");
        fogColor = p.Loc("fogColor");
        lightCount = p.Loc("lightCount");
        lightPosRange = p.Loc("lightPosRange");
        lightDirType = p.Loc("lightDirType");
        lightColor = p.Loc("lightColor");
        torchPosRange = p.Loc("torchPosRange");
        torchDir = p.Loc("torchDir");
        torchColor = p.Loc("torchColor");
        torchCone = p.Loc("torchCone");
        torchMatrix = p.Loc("torchMatrix");
        shadowTexel = p.Loc("shadowTexel");
    }

    public LitFeatures Features { get; }

    public ShaderProgram Program { get; }

    /// <summary>Sends this frame's shared values, the first time the build is used in the frame.</summary>
    public void BeginFrame(in LitShader.FrameState f, LightSelection lights)
    {
        if (frameSent == f.Serial) return;
        frameSent = f.Serial;
        uploadedMask = -1;
        lastMaterial = null;
        var p = Program;
        p.Set(ambient, f.Ambient);
        p.Set(viewPos, f.Eye);
        p.Set(fogColor, f.Fog);
        p.Set(torchPosRange, lights.TorchPosRange);
        p.Set(torchDir, lights.TorchDir);
        p.Set(torchColor, lights.TorchColor);
        p.Set(torchCone, lights.TorchCone);
        p.Set(torchMatrix, f.TorchMatrix);
        p.Set(shadowTexel, f.ShadowTexel);
    }

    /// <summary>Puts this frame's cookie and shadow map in the build's slots, before it is bound.</summary>
    public void SetTextures(in LitShader.FrameState f)
    {
        Program.SetTexture(1, f.Cookie);
        Program.SetTexture(2, f.ShadowMap);
    }

    /// <summary>Hands over the lamps that reach this object (an unchanged set is not sent again); gives how many.</summary>
    public int SetLights(LightSelection lights, in Bounds bounds)
    {
        int count = lights.Gather(bounds, out int mask);
        if (mask != uploadedMask)
        {
            var p = Program;
            p.Set(lightCount, count);
            p.Set(lightPosRange, lights.DrawPosRange, count);
            p.Set(lightDirType, lights.DrawDirType, count);
            p.Set(lightColor, lights.DrawColors, count);
            uploadedMask = mask;
        }
        return count;
    }

    /// <summary>Sends the material's colours and where its picture's coordinates are held; the same material twice in a row is sent once.</summary>
    public void SetMaterial(Material m, long frame, Vector4 uvHold)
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
        p.Set(uvClamp, uvHold);
    }

    public void Dispose() => Program.Dispose();
}
