using _Idioma;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Scenes.Menu;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Menu;

/// <summary>
/// The game's real scene list on the fixed step with seed 1, opened on the main menu, settings in
/// memory (with a stored language if given) and the trace kept.
/// </summary>
public sealed class MenuWorld : IDisposable
{
    public MenuWorld(string? storedLanguage = null, int? storedLevel = null, bool brightnessChecked = true, Action? store = null)
    {
        Settings.Store = new MemorySettingsStore();
        // A first start in a window shows the brightness screen over the menu.
        Vurko.Platform.Device.HostWindow.Shown = !brightnessChecked;
        store?.Invoke();
        if (storedLanguage != null) Settings.SetString(IdiomaSetting.SettingKey, storedLanguage);
        if (storedLevel is { } level) Settings.SetInt(Level.LevelSettings.SettingKey, level);
        GameRandom.SetSeed(1);
        LoadingGame.sceneLoad = 0;
        Engine = new Engine();
        Trace = TraceSink.InMemory(200_000);
        Engine.InstallTrace(Trace);
        OwnAds.Install(AdFill.Fill);
        GameScenes.Register(Engine.Scenes);
        Engine.Scenes.Open(new SceneDefinition(MainMenuScene.Name, s => Menu = MainMenuScene.Build(s)), MainMenuScene.Index);
        Engine.Step();
    }

    public Engine Engine { get; }

    public TraceSink Trace { get; }

    public MenuScreen Menu { get; private set; } = null!;

    public Scene Active => Engine.Scenes.Active;

    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / Engine.FixedStep - 1e-3f);

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/>; true if it came.</summary>
    public bool StepUntil(Func<bool> done, float seconds)
    {
        for (int i = Frames(seconds); i > 0; i--)
        {
            if (done()) return true;
            Engine.Step();
        }
        return done();
    }

    public IEnumerable<TraceEvent> Events(string name) => Trace.Recent.Where(e => e.Name == name);

    public void Dispose()
    {
        Engine.InstallTrace(null);
        Engine.Dispose();
        Advertisement.Network = new BuiltInAdNetwork();
        Links.Launcher = ProcessLinks;
        LoadingGame.sceneLoad = 0;
        Vurko.Platform.Device.HostWindow.Shown = false;
    }

    static readonly Func<System.Diagnostics.ProcessStartInfo, bool> ProcessLinks = Links.Launcher;
}
