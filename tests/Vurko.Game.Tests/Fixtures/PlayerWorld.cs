/*
 * Builds a small engine-driven scene for player tests and tears it down again. The constructor
 * opens the scene, fills Hud and Rig from inside the build callback and steps once, so both
 * properties are set by the time a test receives the object. Disposing it disposes the engine.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Fixtures;

/// <summary>
/// The real player rig and on-screen controls in a small scene, optionally standing on a floor.
/// </summary>
public sealed class PlayerWorld : IDisposable
{
    public PlayerWorld(bool floor = true, Action<Scene>? extra = null)
    {
        Engine = new Engine();
        Scene = Engine.Scenes.Open(new SceneDefinition("player-test", s =>
        {
            if (floor) Blocks.Box(s, "Floor", null, new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), Surfaces.Floor, layer: GameLayers.FirstFloor, tag: "Floor");
            Hud = ControlsHud.Build(s);
            // The floor box is centred at -0.05 and 0.1 high, so its top is y = 0 and the rig
            // starts 0.02 above it; without a floor it starts at 10.
            Rig = PlayerRig.Build(s, Hud, new Vector3(0, floor ? 0.02f : 10f, 0), 0f);
            extra?.Invoke(s);
        }));
        Engine.Step();
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public ControlsHud Hud { get; private set; } = null!;

    public PlayerRig Rig { get; private set; } = null!;

    public float Dt => Engine.FixedStep;

    public Vector3 Position => Rig.Body.Transform.Position;

    public void Dispose() => Engine.Dispose();
}
