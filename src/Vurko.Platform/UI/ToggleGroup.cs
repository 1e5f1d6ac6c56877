using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// Keeps at most one of its toggles on. With <see cref="AllowSwitchOff"/> ("allow none on") the one
/// that is on can be switched off too, leaving none on.
/// </summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles in the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
        {
            if (t.IsOn) return true;
        }
        return false;
    }

    public Toggle? GetFirstActiveToggle()
    {
        foreach (var t in toggles)
        {
            if (t.IsOn) return t;
        }
        return null;
    }

    /// <summary>Switches every toggle off, even when the group would keep one on.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        bool allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            for (int i = 0; i < toggles.Count; i++) toggles[i].Set(false, notify);
        }
        finally
        {
            AllowSwitchOff = allowed;
        }
    }

    /// <summary>A group that must keep one on starts with its first toggle on; more than one on keeps only the first.</summary>
    protected internal override void Start()
    {
        var first = GetFirstActiveToggle();
        if (first == null)
        {
            if (!AllowSwitchOff && toggles.Count > 0) toggles[0].IsOn = true;
            return;
        }
        NotifyToggleOn(first, notify: true);
    }

    internal bool AnyOtherOn(Toggle toggle)
    {
        foreach (var t in toggles)
        {
            if (t != toggle && t.IsOn) return true;
        }
        return false;
    }

    internal void NotifyToggleOn(Toggle toggle, bool notify)
    {
        // By index: a listener may take a toggle out of the group while this runs.
        for (int i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (t != toggle && t.IsOn) t.Set(false, notify);
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);
}
