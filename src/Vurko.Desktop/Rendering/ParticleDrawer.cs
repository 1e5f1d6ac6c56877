/*
 * Builds one small dot texture at construction, shares it between the particle systems and tints
 * it per particle. Each draw switches culling and depth writes off, queues quads spanned by the
 * caller's right and up vectors, then flushes and switches both on. All of it needs a live GL
 * context.
 */
using System.Numerics;
using Raylib_cs;
using Vurko.Platform.Rendering;
using Color = Vurko.Platform.Rendering.Color;

namespace Vurko.Desktop.Rendering;

/// <summary>Particles as soft round quads turned to face the camera, drawn through raylib's batch in world space.</summary>
internal sealed class ParticleDrawer : IDisposable
{
    readonly Raylib_cs.Texture2D dot;

    public ParticleDrawer()
    {
        // White throughout with only alpha fading, so the vertex colour alone sets the tint.
        var image = Raylib.GenImageGradientRadial(32, 32, 0.3f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    public void Draw(IReadOnlyList<ParticleSystem> systems, Vector3 right, Vector3 up)
    {
        if (systems.Count == 0) return;
        // Batched geometry is drawn with the state in force at the flush, so earlier work goes out
        // first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.Particles;
            if (particles.Length == 0) continue;
            if (system.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
            Rlgl.SetTexture(dot.Id);
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                Rlgl.CheckRenderBatchLimit(4);
                // With unit vectors, a Size of 0.2 reaches 0.1 each way from the centre.
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(Color.ToByte(p.Color.R), Color.ToByte(p.Color.G), Color.ToByte(p.Color.B), Color.ToByte(p.Color.A));
                Vertex(p.Position - r + u, 0f, 0f);
                Vertex(p.Position - r - u, 0f, 1f);
                Vertex(p.Position + r - u, 1f, 1f);
                Vertex(p.Position + r + u, 1f, 0f);
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
            if (system.Additive)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.EndBlendMode();
            }
        }
        // The last quads must go out before depth writes return, or their transparent corners
        // would hide later drawing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Vertex(Vector3 p, float u, float v)
    {
        // A vertex takes the coordinate set last, so this comes first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
