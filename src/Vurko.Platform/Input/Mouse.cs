/*
 * Registers the mouse's controls by name through Add, so a caller can use the typed properties or
 * look one up by its string. Delta and Scroll are created as accumulating, Position is not.
 */
namespace Vurko.Platform.Input;

/// <summary>The system mouse: position in window pixels, motion since the last frame, buttons.</summary>
public sealed class Mouse : InputDevice
{
    internal Mouse() : base("Mouse", "Mouse")
    {
        Position = Add(new Vector2Control(this, "position"));
        Delta = Add(new Vector2Control(this, "delta", accumulates: true));
        Scroll = Add(new Vector2Control(this, "scroll", accumulates: true));
        LeftButton = Add(new ButtonControl(this, "leftButton"));
        RightButton = Add(new ButtonControl(this, "rightButton"));
        MiddleButton = Add(new ButtonControl(this, "middleButton"));
    }

    public Vector2Control Position { get; }

    /// <summary>Pixels moved since the last frame.</summary>
    public Vector2Control Delta { get; }

    public Vector2Control Scroll { get; }

    public ButtonControl LeftButton { get; }

    public ButtonControl RightButton { get; }

    public ButtonControl MiddleButton { get; }

    /// <summary>
    /// The cast makes a name such as "position" fail like an unknown one, since that control is a
    /// vector and not a button.
    /// </summary>
    internal ButtonControl Button(string name) =>
        TryGetControl(name) as ButtonControl ?? throw new ArgumentException($"The mouse has no button named '{name}'.", nameof(name));

    /// <summary>
    /// Latches control by control, so one added in the constructor needs its own line here.
    /// </summary>
    internal override void Latch()
    {
        Position.Latch();
        Delta.Latch();
        Scroll.Latch();
        LeftButton.Latch();
        RightButton.Latch();
        MiddleButton.Latch();
    }
}
