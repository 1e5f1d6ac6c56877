using System.Numerics;

namespace Vurko.Platform.Input;

/// <summary>
/// The game turns the view by a finger's drag times the frame time, which suits a finger: its drag
/// over a frame grows with the frame. A mouse's counts are already a distance, so in mouse look they
/// are handed to the game divided by the frame time it will multiply by: the same mouse motion then
/// turns the view by the same angle at any frame rate, as far as it would at 60 frames a second.
/// </summary>
public static class MouseLookDrag
{
    public const float ReferenceFrame = 1f / 60f;

    /// <summary>The finger drag to feed for <paramref name="counts"/> of mouse motion in a frame the game times at <paramref name="gameFrameSeconds"/>.</summary>
    public static Vector2 ToFinger(Vector2 counts, float gameFrameSeconds) =>
        gameFrameSeconds > 0f ? counts * (ReferenceFrame / gameFrameSeconds) : Vector2.Zero;
}
