using System.Numerics;
using Vurko.Platform.Rendering;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// The "Standard" shader: per-pixel lamps and the torch, with its cookie and shadow. It is built once
/// for each set of parts a frame asks for (the first time that set is drawn): a draw the torch's beam
/// misses takes the build without the beam, and what the quality leaves out is in no build.
/// </summary>
internal sealed class LitShader : IDisposable
{
    readonly LitProgram?[] builds = new LitProgram?[LitFeaturesExtensions.Count];
    FrameState frame;

    /// <summary>This frame's values shared by every build.</summary>
    public struct FrameState
    {
        public long Serial;
        public Vector3 Ambient, Eye;
        public Vector4 Fog;
        public Matrix4x4 TorchMatrix;
        public float ShadowTexel;
        public Raylib_cs.Texture2D Cookie, ShadowMap;
        public LitFeatures Features;
    }

    /// <summary>The parts every draw of this frame has; the torch's parts go only to the draws it reaches.</summary>
    public LitFeatures FrameFeatures => frame.Features;

    public void SetFrame(Color ambientLight, Vector3 eye, Vector4 fog, in Matrix4x4 torch, LitFeatures features,
        Raylib_cs.Texture2D cookie, Raylib_cs.Texture2D shadowMap, float texel)
    {
        frame.Serial++;
        frame.Ambient = new Vector3(ambientLight.R * ambientLight.R, ambientLight.G * ambientLight.G, ambientLight.B * ambientLight.B);
        frame.Eye = eye;
        frame.Fog = fog;
        frame.TorchMatrix = torch;
        frame.Features = features;
        frame.Cookie = cookie;
        frame.ShadowMap = shadowMap;
        frame.ShadowTexel = texel;
    }

    /// <summary>The build for a draw the torch does or does not reach, bound and given this frame's values.</summary>
    public LitProgram Use(DrawPass pass, LightSelection lights, bool torch)
    {
        var features = For(frame.Features, torch);
        var build = builds[(int)features] ??= new LitProgram(features);
        build.SetTextures(frame);
        pass.Use(build.Program);
        build.BeginFrame(frame, lights);
        return build;
    }

    /// <summary>The parts of the build for one draw: the frame's, less the torch's where its beam does not reach.</summary>
    public static LitFeatures For(LitFeatures frameFeatures, bool torchReaches) =>
        (torchReaches ? frameFeatures : frameFeatures & ~LitFeatures.Torch).Normalised();

    public void Dispose()
    {
        foreach (var b in builds) b?.Dispose();
    }
}
