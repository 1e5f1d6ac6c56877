using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;

namespace Vurko.Bench;

/// <summary>One line per generated picture and sound: its name and a hash of its bytes, so a faster maker can be shown to make the same asset.</summary>
static class AssetHashes
{
    public static void Run()
    {
        var kit = new KitAssets();
        foreach (var name in KitAssets.TextureNames) Print("tex." + name, () => kit.Texture(name).Rgba);
        foreach (var name in KitAssets.IconNames) Print("icon." + name, () => kit.Icon(name).Texture.Rgba);
        Print("blood", () => BloodOverlay.Sprite.Texture.Rgba);
        var sounds = new SoundLibrary();
        foreach (var name in SoundLibrary.Names) Print("snd." + name, () => MemoryMarshal.AsBytes(sounds.Get(name).Samples.AsSpan()).ToArray());
    }

    // The time to make it goes to the error stream, so the hashes of two builds can be compared as they stand.
    static void Print(string name, Func<byte[]> make)
    {
        var sw = Stopwatch.StartNew();
        var bytes = make();
        Console.Error.WriteLine($"{name} {sw.Elapsed.TotalMilliseconds:0.0} ms");
        Console.WriteLine($"{name} {Convert.ToHexString(SHA256.HashData(bytes))[..16]}");
    }
}
