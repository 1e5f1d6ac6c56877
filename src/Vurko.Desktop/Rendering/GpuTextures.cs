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

    /// <summary>raylib's own 1x1 white texture, for materials without one.</summary>
    public static RlTexture White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Whether the texture is on the card already.</summary>
    public bool Has(Texture2D texture) => entries.ContainsKey(texture);

    public RlTexture Get(Texture2D? texture, long frame)
    {
        if (texture == null) return White;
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

    static RlTexture Upload(Texture2D texture)
    {
        long start = UploadClock.Start();
        RlTexture gpu;
        // Mipmaps keep wallpaper and planks calm in the distance; with them, raylib's bilinear picks
        // the nearest level, which software GL draws much faster than blending two.
        int levels = 1;
        var data = texture.Smooth ? MipChain.Build(texture.Rgba, texture.Width, texture.Height, out levels) : texture.Rgba;
        fixed (byte* pixels = data)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        UploadClock.Texture(start);
        return gpu;
    }

    static void Refresh(Texture2D texture, ref RlTexture gpu)
    {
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
    }
}
