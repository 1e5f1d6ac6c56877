namespace Vurko.Platform.Rendering;

/// <summary>A rectangle of a texture drawn on the HUD.</summary>
public sealed class Sprite
{
    public string Name { get; set; }
    public Texture2D Texture { get; }

    /// <summary>Pixel rectangle inside the texture, top-left origin.</summary>
    public (int X, int Y, int W, int H) Rect { get; set; }

    public Sprite(string name, Texture2D texture)
        : this(name, texture, (0, 0, texture.Width, texture.Height))
    {
    }

    public Sprite(string name, Texture2D texture, (int X, int Y, int W, int H) rect)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
    }
}
