namespace Vurko.Platform.UI;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only a part of the sprite shows, by <see cref="Image.FillAmount"/> (loading bars).</summary>
    Filled,
}
