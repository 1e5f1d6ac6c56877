using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Platform;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Interaction;

/// <summary>
/// The real player rig, on-screen controls and player HUD on a floor, looking along +z from the
/// origin at eye height, with the trace kept in memory and a fresh settings store.
/// </summary>
public sealed class HudWorld : IDisposable
{
    /// <param name="language">The stored "Idioma" the scene starts with; none stored when null.</param>
    public HudWorld(Action<Scene, PlayerHud>? extra = null, string? language = null)
    {
        Settings.Store = new MemorySettingsStore();
        if (language != null) Settings.SetString("Idioma", language);
        Engine = new Engine();
        Trace = TraceSink.InMemory();
        Engine.InstallTrace(Trace);
        Scene = Engine.Scenes.Open(new SceneDefinition("hud-test", s =>
        {
            Blocks.Box(s, "Floor", null, new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), Surfaces.Floor, layer: GameLayers.FirstFloor, tag: "Floor");
            var controls = ControlsHud.Build(s);
            Rig = PlayerRig.Build(s, controls, new Vector3(0, 0.02f, 0), 0f);
            Hud = PlayerHud.Build(s, controls, Rig);
            extra?.Invoke(s, Hud);
        }));
        Engine.Step();
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public TraceSink Trace { get; }

    public PlayerRig Rig { get; private set; } = null!;

    public PlayerHud Hud { get; private set; } = null!;

    /// <summary>Where the probe's ray starts.</summary>
    public Vector3 Eye => Rig.Camera.Transform.Position;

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
    }
}
