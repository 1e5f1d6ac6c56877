using System.Diagnostics;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;

namespace Vurko.Bench;

/// <summary>Making every generated texture, icon and sound, cold, as the game does at start.</summary>
static class AssetBuild
{
    public static Dictionary<string, object> Run()
    {
        var sw = Stopwatch.StartNew();
        var kit = new KitAssets();
        foreach (var name in KitAssets.TextureNames) kit.Texture(name);
        double textures = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        foreach (var name in KitAssets.IconNames) kit.Icon(name);
        double icons = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        // As the game does at start: every clip at once, spread over the cores.
        new SoundLibrary().GenerateAll();
        double audio = sw.Elapsed.TotalMilliseconds;
        return new Dictionary<string, object>
        {
            ["bench"] = "assets",
            ["textures_ms"] = Stats.Round(textures),
            ["icons_ms"] = Stats.Round(icons),
            ["sounds_ms"] = Stats.Round(audio),
            ["total_ms"] = Stats.Round(textures + icons + audio),
        };
    }
}
