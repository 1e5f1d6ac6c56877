using Player;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Replay;

/// <summary>Writes where the player stands and looks into the trace every frame, after the player has moved.</summary>
[ExecutionOrder(10000)]
sealed class PoseProbe : Component
{
    PlayerController player = null!;

    protected override void Start() => player = GameObject.Scene.FindObjectOfType<PlayerController>()!;

    protected override void Update()
    {
        var p = player.Transform.Position;
        Trace.Emit("pose",
            ("x", p.X), ("y", p.Y), ("z", p.Z),
            ("yaw", player.cameraSettings.MouseX), ("pitch", player.cameraSettings.MouseY),
            ("crouched", player.IsCrouched));
    }
}
