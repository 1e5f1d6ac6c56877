using Raylib_cs;

namespace Vurko.Desktop.Rendering;

/// <summary>An off-screen picture that follows the size asked of it.</summary>
internal sealed class RenderTarget : IDisposable
{
    RenderTexture2D rt;

    public RenderTexture2D Texture => rt;

    public int Width => rt.Texture.Width;

    public int Height => rt.Texture.Height;

    public void Ensure(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (rt.Id != 0 && rt.Texture.Width == width && rt.Texture.Height == height) return;
        Dispose();
        rt = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
    }

    /// <summary>
    /// Draws the picture over a rectangle of the current target; render textures are stored upside down.
    /// The picture is whole, so it replaces what is there: software GL need not read the target back to blend.
    /// </summary>
    public void DrawTo(float x, float y, float width, float height)
    {
        var src = new Rectangle(0, 0, rt.Texture.Width, -rt.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(rt.Texture, src, new Rectangle(x, y, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Copies the picture over the window's own frame at the given size, each pixel a block: a plain
    /// copy, with no shader and no filtering, which software GL does far faster than a textured quad.
    /// </summary>
    public void BlitToScreen(int width, int height)
    {
        const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBits = 0x4000;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, rt.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        rlBlitFramebuffer(0, 0, rt.Texture.Width, rt.Texture.Height, 0, 0, width, height, ColorBits);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // The binding that comes with Raylib-cs takes no arguments; raylib's own takes the two rectangles.
    [System.Runtime.InteropServices.DllImport(Raylib.NativeLibName)]
    static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        if (rt.Id == 0) return;
        Raylib.UnloadRenderTexture(rt);
        rt = default;
    }
}
