namespace Vurko.Game.Content.Kit;

/// <summary>What left the mark on the wall.</summary>
public enum StainKind
{
    /// <summary>A dark red splash with droplets and runs.</summary>
    Blood,

    /// <summary>A broad brown water mark with a darker tide line at its rim.</summary>
    Damp,
}
