using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// Routes the pointers of one scene to the interface: each event goes to the topmost graphic under
/// it, and from there to the nearest object on that one's chain that handles it, where every handler
/// hears it (the run button is both a button and an on-screen control). A press belongs to the
/// objects that took it until the pointer goes up; a click needs the release over the same object.
/// </summary>
internal sealed class PointerRouter
{
    readonly UiSystem ui;
    readonly List<PointerSlot> slots = new();

    public PointerRouter(UiSystem ui) => this.ui = ui;

    public PointerEvent? Find(int id)
    {
        foreach (var s in slots)
        {
            if (s.InUse && s.Event.PointerId == id) return s.Event;
        }
        return null;
    }

    public void Down(int id, Vector2 position)
    {
        var slot = Slot(id);
        if (slot.Event.IsPressed) Release(slot, position, click: false);
        MoveTo(slot, position);
        var e = slot.Event;
        e.PressPosition = position;
        e.IsPressed = true;
        var hit = e.Hovered;
        slot.Down = FindHandler<IPointerDownHandler>(hit);
        slot.Up = FindHandler<IPointerUpHandler>(hit);
        slot.Click = FindHandler<IPointerClickHandler>(hit);
        slot.Drag = FindHandler<IDragHandler>(hit);
        e.PressTarget = slot.Down ?? slot.Click ?? slot.Drag;
        if (slot.Down != null)
        {
            var components = slot.Down.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerDownHandler down && components[i].IsActiveAndEnabled) down.OnPointerDown(e);
            }
        }
    }

    public void Move(int id, Vector2 position)
    {
        var slot = Slot(id);
        MoveTo(slot, position);
        if (!slot.Event.IsPressed || !Live(slot.Drag)) return;
        var components = slot.Drag!.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IDragHandler drag && components[i].IsActiveAndEnabled) drag.OnDrag(slot.Event);
        }
    }

    public void Up(int id, Vector2 position)
    {
        var slot = FindSlot(id);
        if (slot == null) return;
        if (slot.Event.IsPressed)
        {
            if (slot.Event.Position != position) Move(id, position);
            Release(slot, position, click: true);
        }
        // A finger that lifts is gone; the mouse stays where it is and keeps hovering.
        if (id != UiSystem.MousePointerId) Free(slot);
    }

    public void Cancel(int id)
    {
        var slot = FindSlot(id);
        if (slot == null) return;
        if (slot.Event.IsPressed) Release(slot, slot.Event.Position, click: false);
        Free(slot);
    }

    public void Clear()
    {
        foreach (var s in slots)
        {
            s.ForgetPress();
            s.Event.Hovered = null;
            s.InUse = false;
        }
    }

    void Release(PointerSlot slot, Vector2 position, bool click)
    {
        var e = slot.Event;
        e.IsPressed = false;
        if (Live(slot.Up))
        {
            var components = slot.Up!.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerUpHandler up && components[i].IsActiveAndEnabled) up.OnPointerUp(e);
            }
        }
        if (click && Live(slot.Click))
        {
            var now = FindHandler<IPointerClickHandler>(ui.Raycast(position)?.GameObject);
            if (ReferenceEquals(now, slot.Click))
            {
                var components = now!.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is IPointerClickHandler handler && components[i].IsActiveAndEnabled) handler.OnPointerClick(e);
                }
            }
        }
        slot.ForgetPress();
    }

    static void Free(PointerSlot slot)
    {
        Hover(slot, null);
        slot.ForgetPress();
        slot.InUse = false;
    }

    void MoveTo(PointerSlot slot, Vector2 position)
    {
        var e = slot.Event;
        e.Delta = slot.KnowsPosition ? position - e.Position : Vector2.Zero;
        e.Position = position;
        slot.KnowsPosition = true;
        Hover(slot, ui.Raycast(position)?.GameObject);
    }

    // Leaves the objects the pointer is no longer over and enters the new ones, up to their common parent.
    static void Hover(PointerSlot slot, GameObject? next)
    {
        var e = slot.Event;
        var previous = e.Hovered;
        if (ReferenceEquals(previous, next)) return;
        e.Hovered = next;
        for (var t = previous?.Transform; t != null; t = t.Parent)
        {
            if (next != null && next.Transform.IsChildOf(t)) break;
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerExitHandler exit && components[i].IsActiveAndEnabled) exit.OnPointerExit(e);
            }
        }
        for (var t = next?.Transform; t != null; t = t.Parent)
        {
            if (previous != null && !previous.IsDestroyed && previous.Transform.IsChildOf(t)) break;
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerEnterHandler enter && components[i].IsActiveAndEnabled) enter.OnPointerEnter(e);
            }
        }
    }

    /// <summary>The nearest object on the chain up from <paramref name="from"/> with a live handler of that kind.</summary>
    static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            // By index: walking the list through its interface would allocate on every pointer move.
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
            }
        }
        return null;
    }

    static bool Live(GameObject? go) => go != null && !go.IsDestroyed && go.ActiveInHierarchy;

    PointerSlot? FindSlot(int id)
    {
        foreach (var s in slots)
        {
            if (s.InUse && s.Event.PointerId == id) return s;
        }
        return null;
    }

    PointerSlot Slot(int id)
    {
        var found = FindSlot(id);
        if (found != null) return found;
        foreach (var s in slots)
        {
            if (s.InUse) continue;
            s.InUse = true;
            s.KnowsPosition = false;
            s.Event.PointerId = id;
            return s;
        }
        var slot = new PointerSlot(id) { InUse = true };
        slots.Add(slot);
        return slot;
    }
}
