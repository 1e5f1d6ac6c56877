using Vurko.Platform.Input;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>The doll's turntable: the on-screen stick pushed left or right turns it, through the virtual gamepad.</summary>
public sealed class StickTurntable : Component
{
    /// <summary>Degrees a second at full tilt.</summary>
    public float TurnSpeed { get; set; } = 120f;

    /// <summary>The turn so far, in degrees.</summary>
    public float Yaw { get; private set; }

    protected override void Update()
    {
        var pad = Inputs.Current?.VirtualGamepad;
        if (pad == null) return;
        float x = pad.LeftStick.Value.X;
        if (x == 0f) return;
        Yaw = Quat.Wrap360(Yaw + x * TurnSpeed * Time.DeltaTime);
        Transform.LocalRotation = Quat.Euler(0f, Yaw, 0f);
    }
}
