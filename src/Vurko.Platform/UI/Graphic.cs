using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>Something the interface draws in its rectangle: an image or a label.</summary>
public abstract class Graphic : Component
{
    static Graphic() => UiAnimatedProperty.EnsureRegistered();

    RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Shortcut to the colour's alpha, for fades and overlays.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether it catches the pointer. Only graphics catch it; a click never passes through one.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The state tint of the button or slider that owns it.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>A cap on how opaque it is drawn (1 leaves it), over whatever animates its colour.</summary>
    public float MaxAlpha { get; set; } = 1f;

    public RectTransform RectTransform => rect ??= RectTransform.Of(GameObject);

    /// <summary>The colour to draw with: its own, times the control's tint, times the groups' alpha, under its cap.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return c.WithAlpha(Math.Min(c.A, MaxAlpha) * RectTransform.GroupAlpha);
        }
    }

    /// <summary>Whether the drawer has anything to do for it this frame.</summary>
    public bool IsVisible =>
        IsActiveAndEnabled && RectTransform.IsShown && DrawColor.A > 0f && (TouchOverlay.Visible || !RectTransform.InTouchOverlay);

    protected internal override void Awake() => RectTransform.ownGraphic ??= this;

    protected internal override void OnDestroy()
    {
        if (rect != null && rect.ownGraphic == this) rect.ownGraphic = null;
    }
}
