using System.Numerics;

namespace Vurko.Platform.Navigation;

/// <summary>
/// A path over the walkable graph as the corners an agent walks between, the first where it
/// starts and the last where it ends. Reuse one: a search refills it without allocating.
/// </summary>
public sealed class NavPath
{
    readonly List<Vector3> corners = new();
    readonly List<int> cells = new();

    public IReadOnlyList<Vector3> Corners => corners;

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < corners.Count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    public void Clear()
    {
        corners.Clear();
        cells.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal List<Vector3> CornerList => corners;

    /// <summary>The graph cell under each corner.</summary>
    internal List<int> CornerCells => cells;
}
