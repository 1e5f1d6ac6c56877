using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// Moves a lit frame over a page's items with the arrows, the d-pad or the left stick; Enter or the
/// south button chooses the lit one, left and right change it, Esc or the east button goes back. The
/// pointer lights what it is over, so the keys and the mouse never disagree about the focus.
/// </summary>
public class MenuFocus : Component
{
    const float StickThreshold = 0.5f;
    const int SettleFrames = 10;

    public readonly List<Selectable> items = new();
    public readonly List<GameObject> marks = new();
    public Button? back;

    /// <summary>
    /// When set, Enter on a line that only moves sideways presses this instead: on the brightness
    /// screen Enter means done, not one step brighter.
    /// </summary>
    public Button? enter;

    /// <summary>
    /// How many of the first items stand side by side in one row (the tabs): up and down pass over
    /// the row as one step, and coming up into it lights <see cref="rowHome"/>.
    /// </summary>
    public int rowCount;
    public int rowHome;

    int focus;
    long enabledFrame = -1;
    int stickHeld;
    int hovered = -1;
    System.Numerics.Vector2 pointerAt;

    /// <summary>The item lit now, or null on an empty page.</summary>
    public Selectable? Focused => focus >= 0 && focus < items.Count ? items[focus] : null;

    public int FocusIndex => focus;

    /// <summary>Puts a new list of items in place, lit on the first.</summary>
    public void SetItems(IEnumerable<(Selectable Item, GameObject Mark)> list, int lit = 0)
    {
        items.Clear();
        marks.Clear();
        foreach (var (item, mark) in list)
        {
            items.Add(item);
            marks.Add(mark);
        }
        Light(lit);
    }

    public void Light(int index)
    {
        focus = items.Count == 0 ? -1 : Math.Clamp(index, 0, items.Count - 1);
        for (int i = 0; i < marks.Count; i++) marks[i].SetActive(i == focus);
    }

    protected override void OnEnable()
    {
        // The press that opened the page belongs to the page before.
        enabledFrame = Time.FrameCount;
        Light(focus < 0 ? 0 : focus);
    }

    protected override void Update()
    {
        var devices = Inputs.Current;
        if (devices == null || Time.FrameCount == enabledFrame) return;
        FollowPointer(devices.Mouse.Position.Value);
        var keys = devices.Keyboard;
        var pad = devices.Gamepad;
        int vertical = 0, sideways = 0;
        if (Pressed(keys, "upArrow")) vertical = -1;
        if (Pressed(keys, "downArrow")) vertical = 1;
        if (Pressed(keys, "leftArrow")) sideways = -1;
        if (Pressed(keys, "rightArrow")) sideways = 1;
        var stick = pad.LeftStick.Value + pad.Dpad.Value;
        int held = stick.Y > StickThreshold ? 1 : stick.Y < -StickThreshold ? 2 : stick.X < -StickThreshold ? 3 : stick.X > StickThreshold ? 4 : 0;
        // The stick moves one step each time it leaves the middle.
        if (held != stickHeld && held != 0)
        {
            if (held == 1) vertical = -1;
            else if (held == 2) vertical = 1;
            else if (held == 3) sideways = -1;
            else sideways = 1;
        }
        stickHeld = held;

        if (vertical != 0) Move(vertical);
        else if (sideways != 0 && Focused != null && Focused.GetComponent<ISideways>() is { } changer) changer.Shift(sideways);
        else if (Pressed(keys, "enter") || Pressed(keys, "numpadEnter") || Pressed(keys, "space") || pad.ButtonSouth.WasPressedThisFrame) Choose();
        else if ((Pressed(keys, "escape") || pad.ButtonEast.WasPressedThisFrame) && back != null && back.RectTransform.IsShown) back.Press();
    }

    static bool Pressed(Keyboard keys, string key) => keys.TryGetKey(key)?.WasPressedThisFrame ?? false;

    void Move(int direction)
    {
        if (items.Count == 0) return;
        if (rowCount > 0 && rowCount < items.Count)
        {
            if (focus < rowCount)
            {
                // Off the row: down to the first line, up round to the last item.
                Light(direction > 0 ? rowCount : items.Count - 1);
                return;
            }
            if (focus == rowCount && direction < 0)
            {
                Light(Math.Clamp(rowHome, 0, rowCount - 1));
                return;
            }
            if (focus == items.Count - 1 && direction > 0)
            {
                Light(Math.Clamp(rowHome, 0, rowCount - 1));
                return;
            }
        }
        // Skips what cannot be used now (a Continue with nothing to continue).
        for (int n = 0, i = focus; n < items.Count; n++)
        {
            i = (i + direction + items.Count) % items.Count;
            if (!items[i].IsInteractable() || !items[i].RectTransform.IsShown) continue;
            Light(i);
            return;
        }
    }

    /// <summary>Does what a click on the lit item would.</summary>
    public void Choose()
    {
        if (enter != null && Focused != null && Focused.GetComponent<ISideways>() != null)
        {
            enter.Press();
            return;
        }
        switch (Focused)
        {
            case Button button:
                button.Press();
                break;
            case Toggle toggle when toggle.IsInteractable():
                toggle.IsOn = !toggle.IsOn;
                break;
        }
    }

    // The pointer lights an item when it is moved onto it; resting where the page opened, or
    // where it was left, it leaves the keys alone.
    void FollowPointer(System.Numerics.Vector2 at)
    {
        int over = -1;
        for (int i = 0; i < items.Count && over < 0; i++)
            if (items[i].State == SelectionState.Highlighted) over = i;
        // The cursor set free as a page opens lands where it lands: that is no choice of the player's.
        bool moved = at != pointerAt && Time.FrameCount > enabledFrame + SettleFrames;
        pointerAt = at;
        if (over == hovered) return;
        hovered = over;
        if (over >= 0 && moved) Light(over);
    }
}
