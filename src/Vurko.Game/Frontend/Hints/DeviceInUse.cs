using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

/// <summary>
/// Which device the player is using now: the gamepad from its first press or tilt, the keyboard and
/// mouse from their first key or motion, touch while the on-screen controls are drawn.
/// </summary>
public class DeviceInUse : Component
{
    const float Tilt = 0.35f;

    public static bool Gamepad
    {
        get => gamepad.Value;
        private set => gamepad.Value = value;
    }

    static readonly Vurko.Platform.EngineLocal<bool> gamepad = new();

    /// <summary>The pointer is a finger: the on-screen controls are the way to play.</summary>
    public static bool Touch => TouchOverlay.Visible;

    protected override void Update()
    {
        var devices = Inputs.Current;
        if (devices == null) return;
        var pad = devices.Gamepad;
        bool padUsed = pad.LeftStick.Value.Length() > Tilt || pad.RightStick.Value.Length() > Tilt;
        if (!padUsed)
        {
            foreach (var control in pad.Controls)
                if (control is ButtonControl b && b.WasPressedThisFrame) { padUsed = true; break; }
        }
        if (padUsed)
        {
            Gamepad = true;
            return;
        }
        if (!Gamepad) return;
        foreach (var control in devices.Keyboard.Controls)
            if (control is ButtonControl k && k.WasPressedThisFrame) { Gamepad = false; return; }
        var mouse = devices.Mouse;
        if (mouse.Delta.Value.LengthSquared() > 4f) Gamepad = false;
    }

    /// <summary>For a new run: the keyboard until the gamepad is touched.</summary>
    public static void Forget() => Gamepad = false;
}
