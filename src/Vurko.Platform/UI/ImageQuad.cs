using System.Numerics;

namespace Vurko.Platform.UI;

/// <summary>
/// Where an image lands on the screen and which part of its sprite shows there.
/// Texture coordinates run 0..1 over the sprite's rectangle, v from the top row down.
/// </summary>
public readonly record struct ImageQuad(UiRect Rect, Vector2 UvMin, Vector2 UvMax)
{
    public bool IsEmpty => Rect.Width <= 0f || Rect.Height <= 0f;
}
