using System.Numerics;

namespace Vurko.Platform.Navigation;

/// <summary>
/// What obstacles have blocked or freed since the agents last looked, and where, so only the
/// agents whose way it touches look for a new one.
/// </summary>
internal sealed class NavChanges
{
    public bool Blocked { get; private set; }

    public bool Freed { get; private set; }

    /// <summary>Ground-plan box around every changed cell.</summary>
    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    public bool Any => Blocked || Freed;

    /// <summary>Bumped on every change, for whoever draws the graph.</summary>
    public int Version { get; private set; }

    public void Note(Vector3 cellCenter, bool blocked)
    {
        var p = new Vector2(cellCenter.X, cellCenter.Z);
        if (!Any)
        {
            Min = p;
            Max = p;
        }
        else
        {
            Min = Vector2.Min(Min, p);
            Max = Vector2.Max(Max, p);
        }
        if (blocked) Blocked = true;
        else Freed = true;
        Version++;
    }

    /// <summary>True when the changed area comes within <paramref name="margin"/> of the box a..b.</summary>
    public bool Near(Vector2 a, Vector2 b, float margin) =>
        Any && Min.X <= b.X + margin && Max.X >= a.X - margin && Min.Y <= b.Y + margin && Max.Y >= a.Y - margin;

    public void Reset()
    {
        Blocked = false;
        Freed = false;
    }
}
