using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// Marks the root of the on-screen stick and buttons. Where the desktop plays with the mouse and keys
/// instead, everything below it is neither drawn nor touched (<see cref="Visible"/>).
/// </summary>
public sealed class TouchOverlay : Component
{
    /// <summary>
    /// Whether the on-screen stick and buttons are drawn and can be touched. The desktop's mouse-look
    /// mode switches it off: keys and the mouse stand in for them there.
    /// </summary>
    public static bool Visible
    {
        get => EngineState.Now.TouchOverlayVisible;
        set => EngineState.Now.TouchOverlayVisible = value;
    }

    /// <summary>True while some scene shows its on-screen controls; the desktop locks the cursor for mouse look then.</summary>
    public static bool AnyShown => EngineState.Now.TouchOverlaysShown > 0;

    protected internal override void Awake() => RectTransform.Of(GameObject).touchOverlay = true;

    protected internal override void OnEnable() => EngineState.Now.TouchOverlaysShown++;

    protected internal override void OnDisable() => EngineState.Now.TouchOverlaysShown--;

    protected internal override void OnDestroy()
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect != null) rect.touchOverlay = false;
    }
}
