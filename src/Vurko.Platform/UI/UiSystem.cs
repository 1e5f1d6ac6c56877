using System.Numerics;
using Vurko.Platform.Device;
using Vurko.Platform.Input.Recording;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// The interface of one scene: its canvases and controls, the layout once a frame, and the one
/// place pointer events come in (the mouse and every finger), so both reach the same controls.
/// </summary>
public sealed class UiSystem : SceneSystem
{
    /// <summary>The pointer id of the mouse; fingers use their own touch ids.</summary>
    public const int MousePointerId = -1;

    readonly List<Canvas> canvases = new();
    readonly List<Selectable> selectables = new();
    readonly PointerRouter pointers;
    long registrations;

    public UiSystem() => pointers = new PointerRouter(this);

    /// <summary>The interface lays out after everything else has moved.</summary>
    public override int Order => 1000;

    public override bool RunsWhileHeld => true;

    /// <summary>The scene's canvases in drawing order: by sort order, then in the order they came.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>
    /// Pictures the interface of a scene still to come will show (the loading screen lists the HUD's):
    /// the host puts them on the card ahead, a few a frame, and keeps them there while this one is shown.
    /// </summary>
    public List<Texture2D> Preload { get; } = new();

    /// <summary>The window size of the last layout.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    protected internal override void OnLateUpdate() => Layout();

    protected internal override void OnUnload() => pointers.Clear();

    /// <summary>Lays every canvas out for the window size in <see cref="Screen"/> and tints the controls by their states.</summary>
    public void Layout()
    {
        int width = Math.Max(1, Screen.Width), height = Math.Max(1, Screen.Height);
        ScreenWidth = width;
        ScreenHeight = height;
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++) LayoutCanvas(canvases[i], width, height);
        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            s.ApplyState(s.IsActiveAndEnabled && s.RectTransform.GroupInteractable);
        }
    }

    // ---- pointers ----

    // Pointer events are input too: the engine's input observer hears them, so a recorded click replays.
    public void PointerDown(int pointerId, Vector2 screenPosition)
    {
        pointers.Down(pointerId, screenPosition);
        InputObserver?.Fed(InputEvent.PointerDown(pointerId, screenPosition));
    }

    public void PointerMove(int pointerId, Vector2 screenPosition)
    {
        pointers.Move(pointerId, screenPosition);
        InputObserver?.Fed(InputEvent.PointerMove(pointerId, screenPosition));
    }

    public void PointerUp(int pointerId, Vector2 screenPosition)
    {
        pointers.Up(pointerId, screenPosition);
        InputObserver?.Fed(InputEvent.PointerUp(pointerId, screenPosition));
    }

    /// <summary>The pointer went away without a release (the window lost focus): no click.</summary>
    public void PointerCancel(int pointerId)
    {
        pointers.Cancel(pointerId);
        InputObserver?.Fed(InputEvent.PointerCancel(pointerId));
    }

    IInputFeedObserver? InputObserver => Scene?.Engine.Input.Observer;

    /// <summary>The pointer's state, or null for one that is not on the screen.</summary>
    public PointerEvent? GetPointer(int pointerId) => pointers.Find(pointerId);

    /// <summary>Whether a graphic that catches the pointer lies at this window pixel.</summary>
    public bool IsOverUi(Vector2 screenPosition) => Raycast(screenPosition) != null;

    /// <summary>
    /// The topmost element at this window pixel that catches the pointer: later canvases and later
    /// siblings lie on top. Only enabled graphics that are raycast targets catch it, and nothing in
    /// a group that is not interactable or lets the pointer through.
    /// </summary>
    public RectTransform? Raycast(Vector2 screenPosition)
    {
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var nodes = canvases[c].nodes;
            for (int i = nodes.Count - 1; i >= 0; i--)
            {
                var n = nodes[i];
                if (Catches(n) && n.ScreenRect.Contains(screenPosition)) return n;
            }
        }
        return null;
    }

    static bool Catches(RectTransform n)
    {
        if (!n.shown || !n.GroupBlocksRaycasts || !n.GroupInteractable) return false;
        if (n.InTouchOverlay && !TouchOverlay.Visible) return false;
        var g = n.ownGraphic;
        if (g != null) return g.RaycastTarget && g.IsActiveAndEnabled;
        // A control drawn by the host's default look (a bare slider, an on-screen stick) catches on its rectangle.
        return n.ownWidget != null && n.ownWidget.IsActiveAndEnabled;
    }

    // ---- registration ----

    internal void Add(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.registration = registrations++;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Add(Selectable selectable)
    {
        if (!selectables.Contains(selectable)) selectables.Add(selectable);
    }

    internal void Remove(Selectable selectable) => selectables.Remove(selectable);

    // ---- layout ----

    // Insertion sort: stable, in place, and almost free when nothing moved.
    void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.registration < b.registration;

    static void LayoutCanvas(Canvas canvas, int width, int height)
    {
        var nodes = canvas.nodes;
        for (int i = 0; i < nodes.Count; i++) nodes[i].shown = false;
        nodes.Clear();
        // A canvas inside another is laid out as part of it.
        if (IsNested(canvas)) return;
        float scale = Canvas.ScaleFor(width, height, canvas.ReferenceResolution, canvas.MatchWidthOrHeight);
        canvas.ScaleFactor = scale;
        canvas.Size = new Vector2(width / scale, height / scale);
        var root = canvas.RectTransform;
        root.ArrangeAsRoot(canvas.Size);
        root.Project(scale, height, Vector2.One);
        Visit(canvas, root, 1f, true, true, false, scale, height);
    }

    static bool IsNested(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            var outer = t.GameObject.GetComponent<Canvas>();
            if (outer != null && outer.IsActiveAndEnabled) return true;
        }
        return false;
    }

    static void Visit(Canvas canvas, RectTransform node, float alpha, bool interactable, bool blocks, bool overlay, float scale, int height)
    {
        var g = node.group;
        if (g != null && g.IsActiveAndEnabled)
        {
            if (g.IgnoreParentGroups)
            {
                alpha = 1f;
                interactable = true;
                blocks = true;
            }
            alpha *= g.Alpha;
            interactable &= g.Interactable;
            blocks &= g.BlocksRaycasts;
        }
        overlay |= node.touchOverlay;
        node.GroupAlpha = alpha;
        node.GroupInteractable = interactable;
        node.GroupBlocksRaycasts = blocks;
        node.InTouchOverlay = overlay;
        node.Canvas = canvas;
        node.shown = true;
        canvas.nodes.Add(node);
        VisitChildren(canvas, node.Transform, node.localMin, node.localMax, node.spaceScale, node.spaceOffset, alpha, interactable, blocks, overlay, scale, height);
    }

    static void VisitChildren(Canvas canvas, Transform parent, Vector2 min, Vector2 max, Vector2 spaceScale, Vector2 spaceOffset,
        float alpha, bool interactable, bool blocks, bool overlay, float scale, int height)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var go = child.GameObject;
            if (!go.ActiveSelf || go.IsDestroyed) continue;
            var rect = go.GetComponent<RectTransform>();
            if (rect == null)
            {
                // A plain holder object passes its parent's rectangle on to its children.
                VisitChildren(canvas, child, min, max, spaceScale, spaceOffset, alpha, interactable, blocks, overlay, scale, height);
                continue;
            }
            rect.Arrange(min, max, spaceScale, spaceOffset);
            rect.Project(scale, height, spaceScale);
            Visit(canvas, rect, alpha, interactable, blocks, overlay, scale, height);
        }
    }
}
