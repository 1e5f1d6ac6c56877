using System.Numerics;
using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Player;
using Vurko.Platform;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.PlayerWorldParts;

/// <summary>
/// The player rig with everything that happens to the body: torch, footsteps, lives, fades, a
/// wardrobe and a crate to hide in, the player HUD and the game's flag keeper, on ground tagged as
/// asked. The trace is kept in memory.
/// </summary>
public sealed class PlayerWorldScene : IDisposable
{
    public PlayerWorldScene(bool torchFound = true, string groundTag = "Floor", int lives = 3)
    {
        Settings.Store = new MemorySettingsStore();
        Engine = new Engine();
        Trace = TraceSink.InMemory();
        Engine.InstallTrace(Trace);
        Scene = Engine.Scenes.Open(new SceneDefinition("player-world-test", s =>
        {
            Blocks.Box(s, "Ground", null, new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), Surfaces.Floor, layer: GameLayers.FirstFloor, tag: groundTag);
            Controls = ControlsHud.Build(s);
            Rig = PlayerRig.Build(s, Controls, new Vector3(0, 0.02f, 0), 0f);
            Hud = PlayerHud.Build(s, Controls, Rig);
            Kit = PlayerWorldKit.Build(s, Controls, Rig, torchFound, lives);
            Closet = Wardrobe.Build(s, "Wardrobe", null, new Vector3(-3f, 0f, 4f), 180f, Kit.Hiding);
            Box = HidingCrate.Build(s, "Crate", null, new Vector3(3f, 0f, 4f), 180f, Kit.Hiding);
            Game = s.CreateObject("Game").AddComponent(new GameManager { PlayerObject = Rig.Body });
        }));
        Engine.Step();
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public TraceSink Trace { get; }

    public ControlsHud Controls { get; private set; } = null!;

    public PlayerRig Rig { get; private set; } = null!;

    public PlayerHud Hud { get; private set; } = null!;

    public PlayerWorldKit Kit { get; private set; } = null!;

    public HideScripts Closet { get; private set; } = null!;

    public HideBox Box { get; private set; } = null!;

    public GameManager Game { get; private set; } = null!;

    public float Dt => Engine.FixedStep;

    /// <summary>The on-screen controls are up and the body can move.</summary>
    public bool ControlsShown => Controls.Controllers.ActiveSelf && Rig.Controller.Enabled;

    /// <summary>Frames until a wait of <paramref name="seconds"/> started between frames is over.</summary>
    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / Dt - 1e-3f);

    /// <summary>Lets the scene's opening fade give the controls back.</summary>
    public PlayerWorldScene Settled()
    {
        Engine.Step(Frames(FadeScreenController.ControlsBack) + 1);
        return this;
    }

    public IEnumerable<TraceEvent> Events(string name) => Trace.Recent.Where(e => e.Name == name);

    public void Dispose()
    {
        Engine.InstallTrace(null);
        Engine.Dispose();
    }
}
