using Raylib_cs;

namespace Vurko.Desktop.Rendering;

/// <summary>A depth-only target the torch renders the room into, seen from the torch, for its shadows.</summary>
internal sealed class ShadowMap : IDisposable
{
    RenderTexture2D target;

    public int Size { get; private set; }

    public Raylib_cs.Texture2D Depth => target.Depth;

    public RenderTexture2D Target => target;

    public bool Ready => Size > 0;

    /// <summary>Makes (or remakes) the map at this size; false if the driver would not build it.</summary>
    public bool Ensure(int size)
    {
        if (size == Size) return Ready;
        Dispose();
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return false;
        Rlgl.EnableFramebuffer(fbo);
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        target = new RenderTexture2D
        {
            Id = fbo,
            // raylib takes the viewport of a texture target from its colour texture; the map has none.
            Texture = new Raylib_cs.Texture2D { Id = 0, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Raylib_cs.Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = (PixelFormat)19 },
        };
        Size = size;
        if (!complete)
        {
            Dispose();
            return false;
        }
        Rlgl.TextureParameters(depth, 0x2800 /* GL_TEXTURE_MAG_FILTER */, 0x2601 /* GL_LINEAR */);
        Rlgl.TextureParameters(depth, 0x2801 /* GL_TEXTURE_MIN_FILTER */, 0x2601);
        Rlgl.TextureParameters(depth, 0x2802 /* GL_TEXTURE_WRAP_S */, 0x812F /* GL_CLAMP_TO_EDGE */);
        Rlgl.TextureParameters(depth, 0x2803 /* GL_TEXTURE_WRAP_T */, 0x812F);
        return true;
    }

    public void Dispose()
    {
        if (Size == 0) return;
        if (target.Depth.Id != 0) Rlgl.UnloadTexture(target.Depth.Id);
        if (target.Id != 0) Rlgl.UnloadFramebuffer(target.Id);
        target = default;
        Size = 0;
    }
}
