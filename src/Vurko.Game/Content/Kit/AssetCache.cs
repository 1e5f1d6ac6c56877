using System.Runtime.InteropServices;
using Vurko.Platform.Audio;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

/// <summary>
/// Generated textures and sounds kept on disk between runs, so a second start reads them instead of
/// making them again. Everything sits in a folder named after the fingerprint of the code that makes
/// it: a changed build gets a new folder and remakes its assets, and older folders are cleared away.
/// Off (nothing read or written) until the program sets <see cref="Folder"/>. A cache that cannot be
/// read or written only costs the time to make the asset.
/// </summary>
public static class AssetCache
{
    const int TextureMagic = 0x31584554; // "TEX1"
    const int SoundMagic = 0x31444E53; // "SND1"

    static string? folder;
    static int cleared;

    /// <summary>The cache's root folder; null switches the cache off.</summary>
    public static string? Folder
    {
        get => folder;
        set
        {
            folder = value == null ? null : Path.Combine(value, "assets", Fingerprint);
            cleared = 0;
        }
    }

    /// <summary>Changes whenever the code of the game or the engine changes (builds are deterministic).</summary>
    public static string Fingerprint { get; } =
        typeof(AssetCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..16]
        + typeof(Texture2D).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..16];

    /// <summary>Whether the texture of that name lies in the cache, ready to be read.</summary>
    public static bool HasTexture(string name)
    {
        if (folder == null) return false;
        try
        {
            return File.Exists(Path.Combine(folder, "tex." + name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static Texture2D? ReadTexture(string name)
    {
        var bytes = Read("tex." + name);
        if (bytes == null || bytes.Length < 14 || BitConverter.ToInt32(bytes, 0) != TextureMagic) return null;
        int w = BitConverter.ToInt32(bytes, 4), h = BitConverter.ToInt32(bytes, 8);
        if (w <= 0 || h <= 0 || bytes.Length != 14 + (long)w * h * 4) return null;
        return new Texture2D(name, w, h, bytes.AsSpan(14).ToArray()) { Repeat = bytes[12] != 0, Smooth = bytes[13] != 0 };
    }

    public static void WriteTexture(Texture2D t)
    {
        if (folder == null) return;
        var bytes = new byte[14 + t.Rgba.Length];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), TextureMagic);
        BitConverter.TryWriteBytes(bytes.AsSpan(4), t.Width);
        BitConverter.TryWriteBytes(bytes.AsSpan(8), t.Height);
        bytes[12] = t.Repeat ? (byte)1 : (byte)0;
        bytes[13] = t.Smooth ? (byte)1 : (byte)0;
        t.Rgba.CopyTo(bytes, 14);
        Write("tex." + t.Name, bytes);
    }

    public static float[]? ReadSamples(string name)
    {
        var bytes = Read("snd." + name);
        if (bytes == null || bytes.Length < 4 || BitConverter.ToInt32(bytes, 0) != SoundMagic || (bytes.Length - 4) % 4 != 0) return null;
        return MemoryMarshal.Cast<byte, float>(bytes.AsSpan(4)).ToArray();
    }

    public static void WriteSamples(string name, float[] samples)
    {
        if (folder == null) return;
        var bytes = new byte[4 + samples.Length * 4];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), SoundMagic);
        MemoryMarshal.AsBytes(samples.AsSpan()).CopyTo(bytes.AsSpan(4));
        Write("snd." + name, bytes);
    }

    static byte[]? Read(string file)
    {
        if (folder == null) return null;
        var path = Path.Combine(folder, file);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void Write(string file, byte[] bytes)
    {
        var dir = folder;
        if (dir == null) return;
        try
        {
            Directory.CreateDirectory(dir);
            if (Interlocked.Exchange(ref cleared, 1) == 0) ClearOthers(dir);
            // Written aside and renamed, so a reader never meets half a file.
            var temp = Path.Combine(dir, $"{file}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp");
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, Path.Combine(dir, file), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WarnOnce("asset.cache", $"could not keep generated assets in {dir}: {e.Message}");
        }
    }

    // Assets of earlier builds are never read again.
    static void ClearOthers(string current)
    {
        var parent = Path.GetDirectoryName(current);
        if (parent == null) return;
        foreach (var other in Directory.GetDirectories(parent))
        {
            if (string.Equals(other, current, StringComparison.Ordinal)) continue;
            try { Directory.Delete(other, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    internal static AudioClip Clip(string name, Func<float[]> render)
    {
        var samples = ReadSamples(name);
        if (samples == null)
        {
            samples = render();
            WriteSamples(name, samples);
        }
        return new AudioClip(name, samples);
    }
}
