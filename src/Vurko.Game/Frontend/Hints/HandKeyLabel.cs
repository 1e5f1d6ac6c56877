using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

/// <summary>Under the hand: the key or the button that uses the thing in view; nothing in touch mode, where the interact button is on screen.</summary>
public class HandKeyLabel : Component
{
    public TextLabel label = null!;

    int shownVersion = -1;
    int shownDevice = -1;

    protected override void Update()
    {
        int device = DeviceInUse.Touch ? 2 : DeviceInUse.Gamepad ? 1 : 0;
        if (device == shownDevice && shownVersion == PlayerOptions.Version) return;
        shownDevice = device;
        shownVersion = PlayerOptions.Version;
        label.Text = device == 2 ? "" : ControlNames.For(ControlSlots.Interact, device == 1) ?? "";
    }
}
