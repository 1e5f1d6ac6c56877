using System.Numerics;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// An on-screen control that drives a control of the virtual gamepad, named by its path
/// (e.g. "&lt;Gamepad&gt;/leftStick"), so the phone's stick and buttons reach the same actions as a real pad.
/// </summary>
public abstract class OnScreenControl : Component
{
    RectTransform? rect;

    /// <summary>The virtual gamepad control it drives, compared without regard to case.</summary>
    public string ControlPath { get; set; } = "";

    public RectTransform RectTransform => rect ??= RectTransform.Of(GameObject);

    protected internal override void Awake() => RectTransform.ownWidget ??= this;

    protected internal override void OnDestroy()
    {
        if (rect != null && rect.ownWidget == this) rect.ownWidget = null;
    }

    protected void FeedStick(Vector2 value)
    {
        var pad = Inputs.Current?.VirtualGamepad;
        if (pad == null || string.IsNullOrEmpty(ControlPath)) return;
        try
        {
            pad.SetStick(ControlPath, value);
        }
        catch (ArgumentException)
        {
            Log.WarnOnce("ui.onscreen:" + ControlPath, $"on-screen stick '{Name}' drives '{ControlPath}', which is not a stick of the gamepad; it does nothing");
        }
    }

    protected void FeedButton(bool down)
    {
        var pad = Inputs.Current?.VirtualGamepad;
        if (pad == null || string.IsNullOrEmpty(ControlPath)) return;
        try
        {
            pad.SetButton(ControlPath, down);
        }
        catch (ArgumentException)
        {
            Log.WarnOnce("ui.onscreen:" + ControlPath, $"on-screen button '{Name}' drives '{ControlPath}', which is not a button of the gamepad; it does nothing");
        }
    }
}
