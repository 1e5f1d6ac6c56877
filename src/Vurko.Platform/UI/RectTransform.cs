using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// Where an interface element sits inside its parent's rectangle, in the canvas's units (y up,
/// the reference resolution's pixels). The interface lays it out once a frame; the results
/// (<see cref="ScreenRect"/>, <see cref="GroupAlpha"/>...) describe the last layout.
/// </summary>
public sealed class RectTransform : Component
{
    static RectTransform() => UiAnimatedProperty.EnsureRegistered();

    // Other interface pieces on the same object, linked when they are created so the layout never looks them up.
    internal Graphic? ownGraphic;
    internal Component? ownWidget;
    internal CanvasGroup? group;
    internal Canvas? ownCanvas;
    internal bool touchOverlay;

    // The last layout, in the parent's space (y up) and its mapping to canvas units.
    internal Vector2 localMin, localMax;
    internal Vector2 spaceScale = Vector2.One, spaceOffset;
    internal Vector2 parentPixelsPerUnit = Vector2.One;
    internal bool shown;

    /// <summary>Corners of the parent's rectangle the element's corners hang from, 0..1.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element, 0..1 of its own size, that the anchored position places and that scaling keeps still.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the distance between the anchors; the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The element on the screen, in window pixels, after its and its parents' scale.</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>The element's own size in canvas units, before scaling.</summary>
    public Vector2 Size => localMax - localMin;

    /// <summary>Window pixels per canvas unit inside this element (canvas scale times every scale above).</summary>
    public Vector2 PixelsPerUnit { get; internal set; } = Vector2.One;

    /// <summary>The product of the alphas of the groups above and on it.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    /// <summary>False when a group above or on it is not interactable.</summary>
    public bool GroupInteractable { get; internal set; } = true;

    /// <summary>False when a group above or on it lets the pointer through.</summary>
    public bool GroupBlocksRaycasts { get; internal set; } = true;

    /// <summary>True when the last layout reached it: on an active canvas, active itself.</summary>
    public bool IsShown => shown && IsActiveAndEnabled;

    /// <summary>Inside the touch overlay (the on-screen stick and buttons), which the desktop may hide.</summary>
    public bool InTouchOverlay { get; internal set; }

    /// <summary>The canvas that laid it out last.</summary>
    public Canvas? Canvas { get; internal set; }

    public Graphic? Graphic => ownGraphic;

    /// <summary>The control on the same object (button, slider, toggle, on-screen stick or button), if any.</summary>
    public Component? Widget => ownWidget;

    /// <summary>The object's rectangle, added if it has none yet.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Covers the parent's whole rectangle.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
        return this;
    }

    /// <summary>Hangs from one point of the parent (0..1 each way), the element's same point on it.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>A window pixel as an offset from this element's pivot, in the units of its anchored position.</summary>
    public Vector2 ScreenDeltaToParentUnits(Vector2 pixels) =>
        new(pixels.X / parentPixelsPerUnit.X, -pixels.Y / parentPixelsPerUnit.Y);

    /// <summary>Lays this element out inside its parent's rectangle; the parent's mapping to canvas units comes with it.</summary>
    internal void Arrange(Vector2 parentMin, Vector2 parentMax, Vector2 parentScale, Vector2 parentOffset)
    {
        var parentSize = parentMax - parentMin;
        var anchorLow = parentMin + AnchorMin * parentSize;
        var anchorHigh = parentMin + AnchorMax * parentSize;
        var size = anchorHigh - anchorLow + SizeDelta;
        var pivotPoint = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        localMin = pivotPoint - size * Pivot;
        localMax = localMin + size;

        // Scaling about the pivot: children are laid out in the element's own, scaled space.
        var s = Transform.LocalScale;
        var own = new Vector2(s.X, s.Y);
        spaceScale = parentScale * own;
        spaceOffset = parentScale * pivotPoint * (Vector2.One - own) + parentOffset;
    }

    /// <summary>The canvas root covers the whole canvas.</summary>
    internal void ArrangeAsRoot(Vector2 canvasSize)
    {
        localMin = Vector2.Zero;
        localMax = canvasSize;
        spaceScale = Vector2.One;
        spaceOffset = Vector2.Zero;
    }

    /// <summary>Turns the laid-out rectangle into window pixels (y down).</summary>
    internal void Project(float canvasScale, int screenHeight, Vector2 parentScale)
    {
        var a = (spaceScale * localMin + spaceOffset) * canvasScale;
        var b = (spaceScale * localMax + spaceOffset) * canvasScale;
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X);
        float y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        ScreenRect = new UiRect(x0, screenHeight - y1, x1 - x0, y1 - y0);
        PixelsPerUnit = Abs(spaceScale) * canvasScale;
        parentPixelsPerUnit = Abs(parentScale) * canvasScale;
    }

    static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));
}
