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
    /// Draws the picture over the window's frame at the given size with no smoothing, each pixel a
    /// block: software GL copies it up faster than it filters it, and faster than it blits it.
    /// </summary>
    public void DrawBlocky(int width, int height)
    {
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Point);
        DrawTo(0, 0, width, height);
        // The blur and the edge smoothing read it smoothed.
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (rt.Id == 0) return;
        Raylib.UnloadRenderTexture(rt);
        rt = default;
    }
}
