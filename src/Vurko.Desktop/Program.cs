using Vurko.Desktop.CommandLine;
using Vurko.Game;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Ads;
using Vurko.Platform;
using Vurko.Platform.Device;
using Vurko.Platform.Rendering;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 1;
    public const int ExitBadCommandLine = 2;

    public static int Main(string[] args)
    {
        var parsed = LaunchOptionsParser.Parse(args);
        if (!parsed.Succeeded)
        {
            Console.Error.WriteLine("vurko: " + parsed.Error);
            Console.Error.WriteLine(LaunchOptionsParser.Usage);
            return ExitBadCommandLine;
        }
        var options = parsed.Options;
        if (options.Help)
        {
            Console.WriteLine(LaunchOptionsParser.Usage);
            return ExitOk;
        }
        // Recorded input plays back on its recorded frame times, never the window's.
        if (options.ReplayPath != null) options.Headless = true;
        // Checked before anything starts, so a machine without a screen gets one clear line.
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitNoDisplay;
        }

        if (options.Seed is { } seed) GameRandom.SetSeed(seed);
        if (options.Quality is { } quality) QualitySettings.SetQualityLevel(quality);
        BuildInfo.IsDevelopment = options.Development;
        Settings.Store = new SettingsStore(SettingsStore.DefaultFolder());
        // Textures and sounds made once are read back on the next start.
        AssetCache.Folder = CacheFolder.Default();
        if (options.Level is { } level) Settings.SetInt("Level", level);
        if (options.Ads == AdsMode.Offline) Reachability.ForceOffline = true;
        OwnAds.Install(options.Ads switch
        {
            AdsMode.NoFill => AdFill.NoFill,
            AdsMode.Offline => AdFill.Offline,
            _ => AdFill.Fill,
        });

        using var engine = new Engine();
        using var trace = options.TracePath != null ? TraceSink.ToFile(options.TracePath) : null;
        if (trace != null) engine.InstallTrace(trace);
        try
        {
            GameScenes.Register(engine.Scenes);
            OpenStartScene(engine, options);
            return options.Headless ? HeadlessRunner.Run(engine, options) : WindowHost.Run(engine, options);
        }
        finally
        {
            engine.InstallTrace(null);
        }
    }

    static void OpenStartScene(Engine engine, LaunchOptions options)
    {
        string start = options.SceneIndex?.ToString(System.Globalization.CultureInfo.InvariantCulture)
            ?? options.SceneName
            ?? GameScenes.StartScene;
        if (!engine.Scenes.TryResolve(start, out int index, out var definition) || definition == null)
            throw new ArgumentException($"No scene is called '{start}'.");
        engine.Scenes.Open(definition, index);
    }
}
