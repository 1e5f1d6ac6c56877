using System.Numerics;
using _Idioma;
using Level;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.House;

/// <summary>
/// The real house, scene 2, on the fixed step with seed 1, English texts, the game's own ad network
/// and the trace kept in memory. Optionally with a stored difficulty level.
/// </summary>
public sealed class HouseWorld : IDisposable
{
    public HouseWorld(int? storedLevel = null, AdFill fill = AdFill.Fill)
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(IdiomaSetting.SettingKey, "Ingles");
        if (storedLevel is { } level) Settings.SetInt(LevelSettings.SettingKey, level);
        GameRandom.SetSeed(1);
        Engine = new Engine();
        Trace = TraceSink.InMemory(200_000);
        Engine.InstallTrace(Trace);
        Ads = OwnAds.Install(fill);
        Scene = Engine.Scenes.Open(new SceneDefinition(HouseScene.Name, s => Cast = HouseScene.Build(s)), HouseScene.Index);
        // The house after its scares: the doll already hunts, and no scare holds the player.
        Scene.Find(HouseScares.RootName)!.SetActive(false);
        Cast.Doll.Body.SetActive(true);
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public TraceSink Trace { get; }

    public BuiltInAdNetwork Ads { get; }

    public HouseCast Cast { get; private set; } = null!;

    public global::Player.Health Health => Cast.Kit.Health;

    public global::Doll.DollIA Doll => Cast.Doll.IA;

    public Vector3 PlayerPosition => Cast.Player.Body.Transform.Position;

    public float Dt => Engine.FixedStep;

    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / Dt - 1e-3f);

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>Closes the opening ad as a player would once it may be closed; the game is held until then.</summary>
    public HouseWorld PastTheAd()
    {
        Assert.True(Fixtures.OpeningAd.Close(Engine), "no opening ad came");
        return this;
    }

    public void StepSeconds(float seconds) => Engine.Step(Frames(seconds));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time; true if it came.</summary>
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

    /// <summary>The collider straight under <paramref name="point"/>, within half a metre.</summary>
    public static Collider? FloorUnder(Vector3 point) =>
        Physics.Raycast(point + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, out var hit, 1f, Physics.AllLayers & ~(1 << Content.Authoring.GameLayers.Player))
            ? hit.Collider
            : null;

    public void Dispose()
    {
        Engine.InstallTrace(null);
        Engine.Dispose();
        Advertisement.Network = new BuiltInAdNetwork();
        Reachability.ForceOffline = false;
    }
}
