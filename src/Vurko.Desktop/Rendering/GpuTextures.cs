using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = Vurko.Platform.Rendering.Texture2D;

namespace Vurko.Desktop.Rendering;

/// <summary>Our textures on the graphics card, uploaded once and again when their pixels change.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    const long KeepFrames = 600;

    sealed class Entry
    {
        public RlTexture Gpu;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<Texture2D, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture2D> stale = new();
    readonly bool oneSampling;
    RlTexture blank;

    /// <param name="oneSampling">
    /// The world's pictures: every smooth one is sampled alike (wrapping, mipmapped), edges held by the
    /// shaders instead (see <see cref="UvClamp"/>), and a missing one is a blank of the same kind. The
    /// driver builds a shader once for each way its pictures are sampled; so it builds each once.
    /// </param>
    public GpuTextures(bool oneSampling = false) => this.oneSampling = oneSampling;

    /// <summary>raylib's own 1x1 white texture, for materials without one.</summary>
    public static RlTexture White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Whether the texture is on the card already.</summary>
    public bool Has(Texture2D texture) => entries.ContainsKey(texture);

    /// <summary>
    /// Where the shader holds a picture's coordinates: a picture that does not repeat stops half a
    /// texel inside its edge, as the card would clamp it; one that repeats is left free.
    /// </summary>
    public System.Numerics.Vector4 UvClamp(Texture2D? texture)
    {
        if (texture is not { Repeat: false, Width: > 0, Height: > 0 }) return new(-1e6f, -1e6f, 1e6f, 1e6f);
        var (w, h) = CardSize(texture);
        return new(0.5f / w, 0.5f / h, 1f - 0.5f / w, 1f - 0.5f / h);
    }

    // A smooth picture of the world goes up at power-of-two sizes, so it samples as all the others do.
    (int Width, int Height) CardSize(Texture2D texture) =>
        oneSampling && texture.Smooth ? (PowerOfTwo.AtLeast(texture.Width), PowerOfTwo.AtLeast(texture.Height)) : (texture.Width, texture.Height);

    public RlTexture Get(Texture2D? texture, long frame)
    {
        if (texture == null) return oneSampling ? Blank() : White;
        if (!entries.TryGetValue(texture, out var e))
        {
            e = new Entry { Gpu = Upload(texture), Version = texture.Version };
            entries[texture] = e;
        }
        else if (e.Version != texture.Version)
        {
            Refresh(texture, ref e.Gpu);
            e.Version = texture.Version;
        }
        e.LastUsed = frame;
        return e.Gpu;
    }

    /// <summary>Lets a texture go now, one that will not be drawn again.</summary>
    public void Forget(Texture2D texture)
    {
        if (entries.Remove(texture, out var e)) Raylib.UnloadTexture(e.Gpu);
    }

    public void Sweep(long frame)
    {
        if (frame % KeepFrames != 0) return;
        stale.Clear();
        foreach (var (tex, e) in entries)
        {
            if (frame - e.LastUsed > KeepFrames) stale.Add(tex);
        }
        foreach (var tex in stale)
        {
            Raylib.UnloadTexture(entries[tex].Gpu);
            entries.Remove(tex);
        }
    }

    // White in two mip levels, sampled like every other picture of the world.
    unsafe RlTexture Blank()
    {
        if (blank.Id != 0) return blank;
        var pixels = stackalloc byte[5 * 4];
        new Span<byte>(pixels, 5 * 4).Fill(255);
        var image = new Image { Data = pixels, Width = 2, Height = 2, Mipmaps = 2, Format = PixelFormat.UncompressedR8G8B8A8 };
        blank = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(blank, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(blank, TextureWrap.Repeat);
        return blank;
    }

    RlTexture Upload(Texture2D texture)
    {
        long start = UploadClock.Start();
        RlTexture gpu;
        // Mipmaps keep wallpaper and planks calm in the distance; with them, raylib's bilinear picks
        // the nearest level, which software GL draws much faster than blending two.
        int levels = 1;
        var (width, height) = CardSize(texture);
        var rgba = width == texture.Width && height == texture.Height ? texture.Rgba : PowerOfTwo.Stretch(texture.Rgba, texture.Width, texture.Height, width, height);
        var data = texture.Smooth ? MipChain.Build(rgba, width, height, out levels) : rgba;
        fixed (byte* pixels = data)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, texture.Repeat || (oneSampling && texture.Smooth) ? TextureWrap.Repeat : TextureWrap.Clamp);
        UploadClock.Texture(start);
        return gpu;
    }

    void Refresh(Texture2D texture, ref RlTexture gpu)
    {
        // A stretched picture is stretched again: it goes up whole.
        if (gpu.Width != texture.Width || gpu.Height != texture.Height)
        {
            Raylib.UnloadTexture(gpu);
            gpu = Upload(texture);
            return;
        }
        fixed (byte* pixels = texture.Rgba) Raylib.UpdateTexture(gpu, pixels);
        if (texture.Smooth) Raylib.GenTextureMipmaps(ref gpu);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
        if (blank.Id != 0) Raylib.UnloadTexture(blank);
        blank = default;
    }
}
