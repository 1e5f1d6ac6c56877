using _Idioma;
using Level;
using Vurko.Game.Bot;
using Vurko.Game.Content.Ads;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Bot;

/// <summary>The game from its menu on the fixed step, played by the bot through the devices, as <c>--autoplay --headless</c> runs it.</summary>
public sealed class BotRun : IDisposable
{
    public BotRun(int seed, int level = 0, string? start = null)
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(IdiomaSetting.SettingKey, "Ingles");
        Settings.SetInt(LevelSettings.SettingKey, level);
        GameRandom.SetSeed(seed);
        Engine = new Engine();
        Trace = TraceSink.InMemory(400_000);
        Engine.InstallTrace(Trace);
        OwnAds.Install(AdFill.Fill);
        GameScenes.Register(Engine.Scenes);
        Bot = new AutoPlayer(seed);
        Engine.SampleDevices += Feed;
        Assert.True(Engine.Scenes.TryResolve(start ?? GameScenes.StartScene, out int index, out var definition));
        Engine.Scenes.Open(definition!, index);
    }

    public Engine Engine { get; }

    public TraceSink Trace { get; }

    public AutoPlayer Bot { get; }

    void Feed()
    {
        var scene = Engine.Scenes.Active;
        Bot.Feed(Engine.Input, scene.FindSystem<UiSystem>(), scene);
    }

    /// <summary>
    /// The scene's first frame stepped, then the body left alone in it: no doll, no scares, every door
    /// the story opens open and none locked.
    /// </summary>
    public Vurko.Platform.Scenes.Scene Alone()
    {
        Engine.Step();
        var scene = Engine.Scenes.Active;
        foreach (var doll in scene.FindObjectsOfType<global::Doll.DollIA>()) doll.GameObject.SetActive(false);
        scene.Find(Vurko.Game.Content.Scenes.House.HouseScares.RootName)?.SetActive(false);
        Vurko.Game.Content.Authoring.OpenPose.OpenWhatTheChainOpens(scene);
        foreach (var door in scene.FindObjectsOfType<_Door.Door>()) door.IsLocked = false;
        return scene;
    }

    /// <summary>Steps until the bot is through or gives up, at most <paramref name="seconds"/> of game time.</summary>
    public bool Play(float seconds = AutoPlayer.GiveUpSeconds) => PlayUntil(() => Bot.Finished, seconds);

    /// <summary>Steps until <paramref name="done"/> holds or the bot gives up, at most <paramref name="seconds"/> of game time.</summary>
    public bool PlayUntil(Func<bool> done, float seconds)
    {
        int frames = (int)(seconds / Engine.FixedStep);
        for (int i = 0; i < frames && !done() && !Bot.Failed; i++) Engine.Step();
        return done();
    }

    /// <summary>The chain steps the bot has finished, in order.</summary>
    public List<string> Done => Events("bot").Where(e => (string?)e["what"] == "done").Select(e => (string)e["step"]!).ToList();

    public IEnumerable<TraceEvent> Events(string name) => Trace.Recent.Where(e => e.Name == name);

    public void Dispose()
    {
        Engine.SampleDevices -= Feed;
        Engine.InstallTrace(null);
        Engine.Dispose();
        Trace.Dispose();
        Advertisement.Network = new BuiltInAdNetwork();
    }
}
