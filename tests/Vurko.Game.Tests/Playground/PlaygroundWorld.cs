using System.Numerics;
using Player;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Game.Content.Ads;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Playground;

/// <summary>
/// The real playground, opened headless in English with the trace kept in memory; the moment to
/// stage and the development flag as asked, both this engine's alone.
/// </summary>
public sealed class PlaygroundWorld : IDisposable
{
    public PlaygroundWorld(bool development = false, string? stage = null)
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetString("Idioma", "Ingles");
        BuildInfo.IsDevelopment = development;
        PlaygroundStage.Chosen = stage;
        // Our own ads, as the program has them: the opening card comes up over the playground.
        OwnAds.Install();
        Engine = new Engine();
        Trace = TraceSink.InMemory();
        Engine.InstallTrace(Trace);
        Scene = Engine.Scenes.Open(PlaygroundScene.Definition);
        Engine.Step();
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public TraceSink Trace { get; }

    public PlayerController Player => Scene.FindObjectOfType<PlayerController>(includeInactive: true)!;

    public Health Health => Scene.FindObjectOfType<Health>(includeInactive: true)!;

    public _Inventory.Inventory Inventory => Scene.FindObjectOfType<_Inventory.Inventory>(includeInactive: true)!;

    /// <summary>The first object of that name, switched on or not.</summary>
    public GameObject Thing(string name)
    {
        foreach (var root in Scene.RootObjects)
        {
            if (root.Name == name) return root;
            if (root.Transform.FindDeep(name) is { } found) return found.GameObject;
        }
        throw new InvalidOperationException($"no '{name}' in the playground");
    }

    /// <summary>On past the opening fade, which gives the controls back.</summary>
    public PlaygroundWorld Settled()
    {
        Fixtures.OpeningAd.Close(Engine);
        Engine.StepSeconds(FadeScreenController.ControlsBack + 0.1f);
        return this;
    }

    /// <summary>Stands at <paramref name="feet"/> and looks at the top of <paramref name="thing"/>'s collider, as the look drag would.</summary>
    public void LookAt(Vector3 feet, GameObject thing)
    {
        Player.Transform.Position = feet;
        var box = thing.GetComponent<BoxCollider>()!;
        PlaygroundStage.Face(Player, thing.Transform.TransformPoint(box.Center));
        Engine.Step();
    }

    /// <summary>One frame with interact going down in it, then one with it let go.</summary>
    public void PressInteract()
    {
        Engine.Input.SetKey("e", true);
        Engine.Step();
        Engine.Input.SetKey("e", false);
        Engine.Step();
    }

    public IEnumerable<TraceEvent> Events(string name) => Trace.Recent.Where(e => e.Name == name);

    public void Dispose()
    {
        Engine.InstallTrace(null);
        Engine.Dispose();
        BuildInfo.IsDevelopment = false;
        Advertisement.Network = new BuiltInAdNetwork();
    }
}
