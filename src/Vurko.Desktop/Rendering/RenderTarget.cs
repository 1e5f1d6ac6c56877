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

    public void Dispose()
    {
        if (rt.Id == 0) return;
        Raylib.UnloadRenderTexture(rt);
        rt = default;
    }
}
