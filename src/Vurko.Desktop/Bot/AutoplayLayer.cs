using System.Diagnostics;
using System.Globalization;
using Vurko.Game.Bot;
using Vurko.Platform;
using Vurko.Platform.Device;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

namespace Vurko.Desktop.Bot;

/// <summary>
/// With <c>--autoplay</c>, the bot's hands among the host's devices: fed after the window's own
/// keyboard and mouse, so both reach the game. Ends the program a moment after the credits show,
/// or when the bot gives up, and says how the run went.
/// </summary>
public sealed class AutoplayLayer : IHostLayer
{
    /// <summary>A headless run with no frame count stops here at the latest: an hour of play.</summary>
    public const int MaxFrames = (int)(AutoPlayer.GiveUpSeconds * 60f);

    /// <summary>Real seconds the credits stay up in a window before the program ends.</summary>
    const float LingerSeconds = 10f;

    readonly Engine engine;
    readonly AutoPlayer? bot;
    readonly bool headless;
    readonly Stopwatch wall = Stopwatch.StartNew();
    float lingered;
    bool reported;

    public AutoplayLayer(HostContext context)
    {
        engine = context.Engine;
        headless = context.Headless;
        if (context.Options.Autoplay) bot = new AutoPlayer(context.Options.Seed ?? 0);
    }

    /// <summary>Whether the bot of this run reached the credits.</summary>
    public bool Reached => bot?.Finished == true;

    /// <summary>Says once how the run went: at the credits, when the bot gives up, or when a headless run runs out of frames.</summary>
    public void Report()
    {
        if (bot == null || reported) return;
        reported = true;
        string outcome = bot.Finished ? "credits" : "gave up";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay: {outcome} after {Time.Now:0.0} s of game time, {wall.Elapsed.TotalSeconds:0.0} s of wall time, {bot.Revives} revives"));
    }

    public void Feed()
    {
        if (bot == null) return;
        var scene = engine.Scenes.Active;
        bot.Feed(engine.Input, scene.FindSystem<UiSystem>(), scene);
        if (!bot.Finished && !bot.Failed && Time.Now < AutoPlayer.GiveUpSeconds) return;
        Report();
        lingered += Time.UnscaledDeltaTime;
        if (headless || lingered >= LingerSeconds) HostEvents.RequestQuit();
    }
}
