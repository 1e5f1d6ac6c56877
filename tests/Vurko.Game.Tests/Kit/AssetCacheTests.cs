/*
 * Checks that textures and sounds are kept in a cache folder, read back from it, and made again
 * when the kept copy is damaged. Each test gets its own temporary root through the static
 * AssetCache.Folder, and Dispose clears that setting before it deletes the folder. A new KitAssets
 * or SoundLibrary plays the part of a fresh start.
 */
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;

namespace Vurko.Game.Tests.Kit;

/// <summary>
/// AssetCache.Folder is one setting for the whole process, and xUnit does not run the tests of one
/// collection side by side.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class AssetCacheTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("vurko-cache-").FullName;

    public AssetCacheTests() => AssetCache.Folder = root;

    public void Dispose()
    {
        AssetCache.Folder = null;
        Directory.Delete(root, recursive: true);
    }

    string Here => Path.Combine(root, "assets", AssetCache.Fingerprint);

    [Fact]
    public void A_texture_made_once_is_read_back_from_the_cache_by_the_next_start()
    {
        var made = new KitAssets().Texture(KitAssets.Rust);
        var file = Path.Combine(Here, "tex." + KitAssets.Rust);
        Assert.True(File.Exists(file));

        // Mark the kept copy: a fresh start must show the mark, so it read the file rather than painting again.
        var bytes = File.ReadAllBytes(file);
        // Byte 14 of the file is the first byte of the pixels, as the check on Rgba[0] shows. XOR
        // with 0xFF flips all its bits, so the value is sure to change.
        bytes[14] ^= 0xFF;
        File.WriteAllBytes(file, bytes);
        var read = new KitAssets().Texture(KitAssets.Rust);
        Assert.Equal((made.Width, made.Height, made.Repeat, made.Smooth), (read.Width, read.Height, read.Repeat, read.Smooth));
        Assert.Equal((byte)(made.Rgba[0] ^ 0xFF), read.Rgba[0]);
        Assert.Equal(made.Rgba.AsSpan(1).ToArray(), read.Rgba.AsSpan(1).ToArray());
        Assert.Equal(KitAssets.Rust, read.Name);
    }

    /// <summary>
    /// 0 writes a short text in place of the file. 10 cuts the real file before its pixels, which
    /// begin at byte 14, and 5000 cuts it among them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(5000)]
    public void A_cut_short_or_foreign_file_is_made_again_and_replaced(int keep)
    {
        var fresh = new KitAssets().Texture(KitAssets.Concrete);
        var file = Path.Combine(Here, "tex." + KitAssets.Concrete);
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, keep == 0 ? "not a texture"u8.ToArray() : bytes.AsSpan(0, keep).ToArray());

        var again = new KitAssets().Texture(KitAssets.Concrete);
        Assert.Equal(fresh.Rgba, again.Rgba);
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void Sounds_are_kept_too_and_an_older_build_s_assets_are_cleared_away()
    {
        var old = Path.Combine(root, "assets", "an-older-build");
        Directory.CreateDirectory(old);
        File.WriteAllText(Path.Combine(old, "tex.planks"), "old");

        var clip = new SoundLibrary().Get(SoundNames.TorchClick);
        Assert.False(Directory.Exists(old));
        var file = Path.Combine(Here, "snd." + SoundNames.TorchClick);
        var bytes = File.ReadAllBytes(file);
        // The first sample, marked in the kept copy, comes back in a fresh library.
        BitConverter.TryWriteBytes(bytes.AsSpan(4), 0.25f);
        File.WriteAllBytes(file, bytes);
        var read = new SoundLibrary().Get(SoundNames.TorchClick);
        Assert.Equal(clip.Samples.Length, read.Samples.Length);
        Assert.Equal(0.25f, read.Samples[0]);
        Assert.Equal(clip.Samples.AsSpan(1).ToArray(), read.Samples.AsSpan(1).ToArray());
    }
}
