using Vurko.Desktop.CommandLine;
using Vurko.Game;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Ads;
using Vurko.Platform;
using Vurko.Platform.Audio;
using Vurko.Platform.Device;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 1;
    public const int ExitBadCommandLine = 2;

    /// <summary>With <c>--autoplay --headless</c>: the bot did not reach the credits.</summary>
    public const int ExitAutoplayUnfinished = 3;

    /// <summary>A content file (a text table) is missing or broken: the game does not start on it.</summary>
    public const int ExitBrokenContent = 1;

    public static int Main(string[] args)
    {
        // Everything the console says also goes into the log a player can send with a bug report.
        using var log = LogFile.Open(LogFile.DefaultFolder(), Console.Error);
        if (log != null)
        {
            Console.SetOut(new ConsoleToLog(Console.Out, log));
            Console.SetError(new ConsoleToLog(Console.Error, log));
        }
        // A fault on another thread ends the process: the log gets it first, and the player a line.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception fault) CrashReport.Write(fault, log, Console.Error);
        };
        try
        {
            return Run(args);
        }
        catch (Exception fault)
        {
            CrashReport.Write(fault, log, Console.Error);
            return CrashReport.ExitCode;
        }
    }

    static int Run(string[] args)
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
        // Every file to be written is checked before the game starts, and before any is touched.
        if (LaunchPaths.Check(options) is { } pathError)
        {
            Console.Error.WriteLine("vurko: " + pathError);
            return ExitBadCommandLine;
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

        using var engine = new Engine();
        try
        {
            GameScenes.Register(engine.Scenes);
        }
        catch (TextTableException e)
        {
            Console.Error.WriteLine("vurko: " + e.Message);
            return ExitBrokenContent;
        }
        if (StartScene.Resolve(engine.Scenes, options, out string? sceneError) is not { } start)
        {
            Console.Error.WriteLine("vurko: " + sceneError);
            Console.Error.WriteLine(LaunchOptionsParser.Usage);
            return ExitBadCommandLine;
        }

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

        using var trace = OpenTrace(options.TracePath);
        if (trace != null) engine.InstallTrace(trace);
        using var soundRecording = OpenSoundRecording(options.AudioOutPath);
        AudioMixer.Shared.Tap = soundRecording;
        try
        {
            HostWindow.Shown = !options.Headless;
            engine.Scenes.Open(start.Definition, start.Index);
            return options.Headless ? HeadlessRunner.Run(engine, options) : WindowHost.Run(engine, options);
        }
        finally
        {
            AudioMixer.Shared.Tap = null;
            engine.InstallTrace(null);
        }
    }

    // Checked at the start like the trace; a disk that fills up later stops only the recording.
    static WavRecorder? OpenSoundRecording(string? path)
    {
        if (path == null) return null;
        try
        {
            return new WavRecorder(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), null, Log.Warn);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the sound recording {path} cannot be written ({e.Message.ReplaceLineEndings(" ")}); playing on without it");
            return null;
        }
    }

    // Checked at the start; should it fail all the same, the game goes on without its trace.
    static TraceSink? OpenTrace(string? path)
    {
        if (path == null) return null;
        try
        {
            return TraceSink.ToFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the trace {path} cannot be written ({e.Message.ReplaceLineEndings(" ")}); playing on without it");
            return null;
        }
    }
}
