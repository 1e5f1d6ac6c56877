using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// One finger or the mouse, as the interface hears it. Positions are window pixels, top-left origin.
/// Each pointer keeps one of these for its whole life, so routing a drag allocates nothing.
/// </summary>
public sealed class PointerEvent
{
    internal PointerEvent(int pointerId) => PointerId = pointerId;

    /// <summary>The mouse is <see cref="UiSystem.MousePointerId"/>; fingers use their touch ids.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer came down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Pixels moved since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>The object the topmost graphic under the pointer belongs to, if any.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public GameObject? PressTarget { get; internal set; }
}
