using System.Diagnostics;
using Raylib_cs;

namespace Vurko.Bench;

/// <summary>
/// The cost of putting an empty frame on screen: a window of the game's size and flags, cleared
/// and presented, nothing drawn. Run in its own process under the same virtual screen as the game,
/// it prints the game's own frame summary line so both are read alike.
/// </summary>
static class BarePresent
{
    public const string ChildMode = "bare-present-child";

    public static int RunHere(string[] args)
    {
        int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare present");
        var times = new List<double>(frames);
        var sw = new Stopwatch();
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            sw.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            // The game leaves its first frames out too.
            if (i >= 30) times.Add(sw.Elapsed.TotalMilliseconds);
        }
        Raylib.CloseWindow();
        Console.Error.WriteLine(FormattableString.Invariant(
            $"[vurko] {times.Count} frames: median {Stats.Percentile(times, 50):F2} ms, p99 {Stats.Percentile(times, 99):F2} ms, worst {times.Max():F2} ms"));
        return 0;
    }
}
