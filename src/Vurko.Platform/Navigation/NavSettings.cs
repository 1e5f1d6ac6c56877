namespace Vurko.Platform.Navigation;

/// <summary>
/// How the walkable graph is baked: the size of its cells and the body it is baked for.
/// Change it before the scene loads, or call <see cref="NavigationWorld.Bake"/> again.
/// </summary>
public sealed class NavSettings
{
    /// <summary>Side of one square cell, in metres.</summary>
    public float CellSize { get; set; } = 0.2f;

    /// <summary>Walls and ledges are kept this far from the agents' centres.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    /// <summary>Free height a surface needs above it to be walked on.</summary>
    public float AgentHeight { get; set; } = 1.7f;

    /// <summary>Largest rise between two neighbouring cells that an agent steps up, so a flight of steps joins two floors.</summary>
    public float StepHeight { get; set; } = 0.4f;

    /// <summary>Steepest surface, in degrees, that still counts as floor.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>Most cells one path search opens; past it the search returns the best partial path, so a frame never stalls.</summary>
    public int MaxExpansions { get; set; } = 40_000;

    /// <summary>How far around a point the graph is searched for the cell a start or destination stands on.</summary>
    public float LocateRadius { get; set; } = 3f;

    /// <summary>Colliders on these layers are baked (bit n for layer n); all of them by default.</summary>
    public int Layers { get; set; } = ~0;

    /// <summary>The bake's ground plan is coarsened past this many columns rather than take seconds.</summary>
    public int MaxColumns { get; set; } = 2_000_000;
}
