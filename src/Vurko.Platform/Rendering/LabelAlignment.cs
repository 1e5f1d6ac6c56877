namespace Vurko.Platform.Rendering;

/// <summary>Where a world label's text sits against its object's position.</summary>
public enum LabelAlignment
{
    Left,
    Center,
    Right,
}
