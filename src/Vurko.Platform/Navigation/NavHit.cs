using System.Numerics;

namespace Vurko.Platform.Navigation;

/// <summary>A point found on the walkable graph, or where a line over it was stopped.</summary>
public readonly struct NavHit
{
    internal NavHit(Vector3 position, float distance, bool hit)
    {
        Position = position;
        Distance = distance;
        Hit = hit;
    }

    /// <summary>The point on the walkable surface.</summary>
    public Vector3 Position { get; }

    /// <summary>Surfaces are flat cells, so the normal is always up.</summary>
    public static Vector3 Normal => Vector3.UnitY;

    /// <summary>From the queried point to <see cref="Position"/>.</summary>
    public float Distance { get; }

    /// <summary>True when something was found (a sample) or a line was stopped (a ray).</summary>
    public bool Hit { get; }

    public override string ToString() => Hit ? $"NavHit({Position}, {Distance:0.###})" : "NavHit(none)";
}
