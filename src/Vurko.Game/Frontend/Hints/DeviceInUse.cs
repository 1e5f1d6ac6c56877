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
        bool padUsed = pad.LeftStick.Value.Length() > Tilt || pad.RightStick.Value.Length() > Tilt || pad.Dpad.Value.Length() > Tilt;
        if (!padUsed)
        {
            padUsed = AnyPressed(pad.Controls);
        }
        if (padUsed)
        {
            Gamepad = true;
            return;
        }
        if (!Gamepad) return;
        if (AnyPressed(devices.Keyboard.Controls))
        {
            Gamepad = false;
            return;
        }
        var mouse = devices.Mouse;
        if (mouse.Delta.Value.LengthSquared() > 4f) Gamepad = false;
    }

    // By index: a foreach over the read-only list would box its enumerator every frame.
    static bool AnyPressed(IReadOnlyList<InputControl> controls)
    {
        for (int i = 0; i < controls.Count; i++)
            if (controls[i] is ButtonControl b && b.WasPressedThisFrame) return true;
        return false;
    }

    /// <summary>For a new run: the keyboard until the gamepad is touched.</summary>
    public static void Forget() => Gamepad = false;
}
