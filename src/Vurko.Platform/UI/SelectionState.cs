namespace Vurko.Platform.UI;

/// <summary>How a button or slider looks right now, which picks its tint.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
