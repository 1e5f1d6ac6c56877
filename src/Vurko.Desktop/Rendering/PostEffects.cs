using System.Numerics;
using Raylib_cs;
using Vurko.Platform.Rendering;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// What happens to the picture after the world is drawn: the depth-of-field blur of the pause menu
/// (a two-pass Gaussian at half size), the eye's adaptation, the smoothing of jagged edges at high
/// quality, and the scale-up of a reduced view.
/// </summary>
internal sealed class PostEffects : IDisposable
{
    // Indoors most of what is seen is a few metres away; the blur is judged there.
    const float TypicalDistance = 3f;
    const float MaxBlurPixels = 24f;

    readonly ShaderProgram blur = new(ShaderSources.ScreenVertex, ShaderSources.BlurFragment);
    readonly ShaderProgram exposure = new(ShaderSources.ScreenVertex, ShaderSources.ExposureFragment);
    readonly ShaderProgram smooth = new(ShaderSources.ScreenVertex, ShaderSources.SmoothFragment);
    readonly ShaderProgram copy = new(ShaderSources.ScreenVertex, ShaderSources.CopyFragment);
    readonly RenderTarget exposed = new();
    readonly RenderTarget halfA = new();
    readonly RenderTarget halfB = new();
    readonly int blurStepLoc;
    readonly int maxLevelLoc;
    readonly int exposureLoc;
    readonly int texelLoc;

    public PostEffects()
    {
        blurStepLoc = blur.Loc("blurStep");
        maxLevelLoc = exposure.Loc("maxLevel");
        exposureLoc = exposure.Loc("exposure");
        texelLoc = smooth.Loc("texel");
    }

    /// <summary>Blur radius in pixels of a picture this tall, 0 when the effect is off.</summary>
    public static float BlurPixels(DepthOfField dof, int height) =>
        dof.Enabled ? Math.Clamp(dof.BlurFraction(TypicalDistance) * height, 0f, MaxBlurPixels) : 0f;

    /// <summary>Puts the scene picture on screen through the effects that are on; <paramref name="smoothEdges"/> smooths what is not blurred.</summary>
    public void Present(RenderTarget scene, PostProcessProfile profile, int screenW, int screenH, bool smoothEdges = false, bool blocky = false)
    {
        var source = scene;
        float radius = BlurPixels(profile.DepthOfField, scene.Height);
        if (radius >= 0.5f) source = Blur(scene, radius);

        var ae = profile.AutoExposure;
        if (ae.Enabled && source == scene)
        {
            var tex = scene.Texture.Texture;
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            float levels = MathF.Floor(MathF.Log2(MathF.Max(tex.Width, tex.Height)));
            exposure.Set(maxLevelLoc, levels);
            exposure.Set(exposureLoc, new Vector3(ae.KeyValue, MathF.Pow(2f, ae.MinLuminance), MathF.Pow(2f, ae.MaxLuminance)));
            if (smoothEdges)
            {
                // The eye's adaptation first, into a picture of the same size, so the edges are smoothed as seen.
                exposed.Ensure(scene.Width, scene.Height);
                Raylib.BeginTextureMode(exposed.Texture);
                Raylib.BeginShaderMode(exposure.Shader);
                source.DrawTo(0, 0, scene.Width, scene.Height);
                Raylib.EndShaderMode();
                Raylib.EndTextureMode();
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                Smooth(exposed, screenW, screenH);
                return;
            }
            Raylib.BeginShaderMode(exposure.Shader);
            source.DrawTo(0, 0, screenW, screenH);
            Raylib.EndShaderMode();
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return;
        }
        if (smoothEdges && source == scene) Smooth(scene, screenW, screenH);
        else if (blocky && source == scene)
        {
            Raylib.BeginShaderMode(copy.Shader);
            scene.DrawBlocky(screenW, screenH);
            Raylib.EndShaderMode();
        }
        else source.DrawTo(0, 0, screenW, screenH);
    }

    void Smooth(RenderTarget source, int screenW, int screenH)
    {
        smooth.Set(texelLoc, new Vector2(1f / source.Width, 1f / source.Height));
        Raylib.BeginShaderMode(smooth.Shader);
        source.DrawTo(0, 0, screenW, screenH);
        Raylib.EndShaderMode();
    }

    RenderTarget Blur(RenderTarget scene, float radius)
    {
        int w = Math.Max(scene.Width / 2, 1), h = Math.Max(scene.Height / 2, 1);
        halfA.Ensure(w, h);
        halfB.Ensure(w, h);
        Raylib.BeginTextureMode(halfA.Texture);
        scene.DrawTo(0, 0, w, h);
        Raylib.EndTextureMode();

        // The nine-tap kernel reaches about four texels; wider blurs spread the taps and go round twice.
        float spread = MathF.Max(radius * 0.5f / 4f, 0.5f);
        int rounds = spread > 1.5f ? 2 : 1;
        for (int i = 0; i < rounds; i++)
        {
            Pass(halfA, halfB, new Vector2(spread / w, 0f));
            Pass(halfB, halfA, new Vector2(0f, spread / h));
        }
        return halfA;
    }

    void Pass(RenderTarget from, RenderTarget to, Vector2 step)
    {
        Raylib.BeginTextureMode(to.Texture);
        Raylib.BeginShaderMode(blur.Shader);
        blur.Set(blurStepLoc, step);
        from.DrawTo(0, 0, to.Width, to.Height);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        blur.Dispose();
        exposure.Dispose();
        smooth.Dispose();
        copy.Dispose();
        exposed.Dispose();
        halfA.Dispose();
        halfB.Dispose();
    }
}
