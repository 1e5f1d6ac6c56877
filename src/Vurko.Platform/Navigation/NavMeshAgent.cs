using System.Numerics;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Navigation;

/// <summary>
/// Walks its object over the walkable graph to a destination: the path is found at once, then
/// followed corner by corner after the per-frame calls, in scaled time, with the feet kept on the
/// surface so it climbs stairs. Halted, it keeps its path and stands.
/// </summary>
public sealed class NavMeshAgent : Component
{
    const float Settled = 1e-4f;

    readonly NavPath path = new();
    readonly List<float> after = new();
    NavigationWorld? world;
    int bake = -1;
    int cell = -1;
    int next;
    int targetCell = -1;
    int writtenVersion = -1;
    Vector3 feet;
    Vector3 written;
    Vector3 destination;
    bool hasDestination;
    bool warned;
    float speedNow;

    /// <summary>Top walking speed, metres a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed toward the way it walks, degrees a second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How quickly it gets up to speed, metres a second per second; 0 or less starts at full speed.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>It stops this far short of its destination, along the path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Height of the object's pivot above the surface it stands on.</summary>
    public float BaseOffset { get; set; }

    /// <summary>When on, the agent turns its object toward the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The halted flag: the agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where it was last sent; setting it sends it there.</summary>
    public Vector3 Destination
    {
        get => hasDestination ? destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>Paths are found at once, so one is never pending.</summary>
    public static bool PathPending => false;

    public bool HasPath => path.Corners.Count > 0;

    public NavPathStatus PathStatus => path.Status;

    /// <summary>The corners of its path, from where it started to where it ends.</summary>
    public IReadOnlyList<Vector3> PathCorners => path.Corners;

    /// <summary>Distance left along the path; infinite while it has none.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return float.PositiveInfinity;
            if (next >= path.Corners.Count) return 0f;
            return Vector3.Distance(feet, path.Corners[next]) + after[next];
        }
    }

    /// <summary>How it moved in the last frame, metres a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True while it stands on the walkable graph.</summary>
    public bool IsOnNavMesh => world?.Grid != null && bake == world.BakeSerial && cell >= 0;

    /// <summary>Sends the agent to a point; false if it is not on the walkable graph.</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
        if (!Settle()) return false;
        var grid = world!.Grid!;
        var settings = grid.Settings;
        int goal = grid.Locate(target, settings.LocateRadius, true, out var end, out _);
        if (HasPath && Retarget(grid, goal, end)) return true;
        return Repath(goal);
    }

    /// <summary>Puts the agent on the graph at the point nearest to <paramref name="position"/>, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (world == null) return false;
        var grid = world.EnsureBaked();
        ResetPath();
        int c = grid.Locate(position - Vector3.UnitY * BaseOffset, grid.Settings.LocateRadius, true, out var q, out _);
        if (c < 0) return false;
        Stand(grid, c, q);
        return true;
    }

    /// <summary>Forgets the path and the destination; the agent stands where it is.</summary>
    public void ResetPath()
    {
        path.Clear();
        after.Clear();
        next = 0;
        targetCell = -1;
        hasDestination = false;
        speedNow = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>The rest of its path as line pieces, from where it stands, for the debug view.</summary>
    public void DebugPath(List<(Vector3, Vector3)> into)
    {
        if (!HasPath) return;
        var lift = new Vector3(0f, 0.05f, 0f);
        var from = feet;
        for (int i = next; i < path.Corners.Count; i++)
        {
            into.Add((from + lift, path.Corners[i] + lift));
            from = path.Corners[i];
        }
    }

    // A scene with agents has its walkable graph from when it is built, so a background load can bake it ahead.
    private protected override void OnAttached() => GameObject.Scene.GetSystem<NavigationWorld>();

    protected internal override void OnEnable()
    {
        world = GameObject.Scene.GetSystem<NavigationWorld>();
        world.Register(this);
        bake = -1;
    }

    protected internal override void OnDisable()
    {
        world?.Unregister(this);
        world = null;
        ResetPath();
        cell = -1;
    }

    // ---- standing on the graph ----

    /// <summary>Makes sure the agent stands on the current graph where its object is; false if it cannot.</summary>
    bool Settle()
    {
        if (world == null || !IsActiveAndEnabled) return false;
        var grid = world.EnsureBaked();
        var t = Transform;
        bool moved = t.Version != writtenVersion && Vector3.DistanceSquared(t.Position, written) > Settled * Settled;
        if (bake == world.BakeSerial && cell >= 0 && !moved)
        {
            writtenVersion = t.Version;
            return true;
        }
        // Placed by someone else (a respawn), or the graph was baked again: find the floor again.
        bool hadPath = HasPath && hasDestination;
        path.Clear();
        after.Clear();
        bake = world.BakeSerial;
        int c = grid.Locate(t.Position - Vector3.UnitY * BaseOffset, grid.Settings.LocateRadius, true, out var q, out _);
        if (c < 0)
        {
            cell = -1;
            if (!warned) Log.Warn($"'{Name}' stands too far from the walkable graph to move.");
            warned = true;
            return false;
        }
        Stand(grid, c, q);
        if (hadPath) Repath();
        return true;
    }

    void Stand(NavGrid grid, int c, Vector3 q)
    {
        bake = world!.BakeSerial;
        cell = c;
        feet = q;
        feet.Y = grid.SurfaceHeight(c, q.X, q.Z);
        Write(feet, Transform.Rotation, rotate: false);
    }

    void Write(Vector3 at, Quaternion rotation, bool rotate)
    {
        var t = Transform;
        written = at + Vector3.UnitY * BaseOffset;
        t.Position = written;
        if (rotate) t.Rotation = rotation;
        written = t.Position;
        writtenVersion = t.Version;
    }

    // ---- paths ----

    bool Repath()
    {
        var grid = world!.Grid!;
        return Repath(grid.Locate(destination, grid.Settings.LocateRadius, true, out _, out _));
    }

    /// <summary>A new search from where the agent stands; <paramref name="goal"/> is the cell under the destination.</summary>
    bool Repath(int goal)
    {
        world!.Finder!.Find(feet, destination, path, cell);
        targetCell = goal;
        return Began();
    }

    /// <summary>
    /// A destination that moved a little (the player, chased) often needs no new search: the same
    /// cell, or a straight line from the agent or from the last corner before the end, still does.
    /// </summary>
    bool Retarget(NavGrid grid, int goal, Vector3 end)
    {
        var corners = path.CornerList;
        var cells = path.CornerCells;
        int last = corners.Count - 1;
        if (goal >= 0 && goal == targetCell)
        {
            if (path.Status != NavPathStatus.Complete) return true;
            corners[last] = end;
            // Already there: the end moved, so walk on to it.
            next = Math.Min(next, last);
            Lengths();
            return true;
        }
        if (goal < 0 || path.Status != NavPathStatus.Complete) return false;
        if (Clear(grid, cell, feet, goal, end))
        {
            corners.Clear();
            cells.Clear();
            corners.Add(feet);
            cells.Add(cell);
            corners.Add(end);
            cells.Add(goal);
            targetCell = goal;
            return Began();
        }
        int before = last - 1;
        if (before >= next && before >= 1 && Clear(grid, cells[before], corners[before], goal, end))
        {
            corners[last] = end;
            cells[last] = goal;
            targetCell = goal;
            Lengths();
            return true;
        }
        return false;
    }

    static bool Clear(NavGrid grid, int from, Vector3 a, int to, Vector3 b) =>
        grid.Walkable(from) && grid.Walk(from, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), out int end, out _) && end == to;

    /// <summary>
    /// Starts walking a path just found. Its first corner is where the agent stands, unless it stood
    /// off the walkable cells (a door swung onto it): then it steps back onto them first.
    /// </summary>
    bool Began()
    {
        Lengths();
        var corners = path.Corners;
        if (corners.Count == 0) return false;
        var offset = new Vector2(corners[0].X - feet.X, corners[0].Z - feet.Z);
        next = corners.Count > 1 && offset.LengthSquared() <= 1e-4f ? 1 : 0;
        return true;
    }

    /// <summary>The length of the path after each corner, so the distance left needs no sum per frame.</summary>
    void Lengths()
    {
        var corners = path.Corners;
        after.Clear();
        for (int i = 0; i < corners.Count; i++) after.Add(0f);
        for (int i = corners.Count - 2; i >= 0; i--) after[i] = after[i + 1] + Vector3.Distance(corners[i], corners[i + 1]);
    }

    /// <summary>The graph changed under obstacles: find a new way if this one is touched.</summary>
    internal void GraphChanged(NavChanges changes)
    {
        if (!HasPath || !hasDestination || world?.Grid == null || bake != world.BakeSerial || cell < 0) return;
        var grid = world.Grid;
        if (changes.Blocked && !StillClear(grid))
        {
            Repath();
            return;
        }
        if (!changes.Freed) return;
        // A destination out of reach may have come within it.
        if (path.Status != NavPathStatus.Complete)
        {
            Repath();
            return;
        }
        // A way opened near the path may be shorter.
        var lo = new Vector2(feet.X, feet.Z);
        var hi = lo;
        for (int i = next; i < path.Corners.Count; i++)
        {
            var p = new Vector2(path.Corners[i].X, path.Corners[i].Z);
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        if (changes.Near(lo, hi, 2f)) Repath();
    }

    bool StillClear(NavGrid grid)
    {
        var cells = path.CornerCells;
        if (next >= path.Corners.Count) return true;
        if (!Clear(grid, cell, feet, cells[next], path.Corners[next])) return false;
        for (int i = next; i < path.Corners.Count - 1; i++)
        {
            if (!Clear(grid, cells[i], path.Corners[i], cells[i + 1], path.Corners[i + 1])) return false;
        }
        return true;
    }

    // ---- walking ----

    /// <summary>One frame of walking, after the per-frame calls.</summary>
    internal void Step(float dt)
    {
        if (!Settle()) return;
        if (!HasPath || IsStopped || dt <= 0f)
        {
            Halt();
            return;
        }
        float remaining = RemainingDistance;
        if (remaining <= StoppingDistance)
        {
            Halt();
            return;
        }
        speedNow = Acceleration > 0f ? Mathx.MoveTowards(speedNow, Speed, Acceleration * dt) : Speed;
        float travel = MathF.Min(speedNow * dt, remaining - StoppingDistance);
        var grid = world!.Grid!;
        var pos = feet;
        var corners = path.Corners;
        while (travel > 0f && next < corners.Count)
        {
            var corner = corners[next];
            float d = Vector3.Distance(pos, corner);
            if (d <= travel)
            {
                pos = corner;
                travel -= d;
                next++;
            }
            else
            {
                pos += (corner - pos) * (travel / d);
                travel = 0f;
            }
        }
        int c = grid.Track(cell, pos.X, pos.Z);
        if (c < 0) c = grid.Locate(pos, grid.CellSize * 2f, true, out _, out _);
        if (c >= 0) cell = c;
        pos.Y = grid.SurfaceHeight(cell, pos.X, pos.Z);
        Velocity = (pos - feet) / dt;
        feet = pos;
        var rotation = Transform.Rotation;
        var flat = new Vector3(Velocity.X, 0f, Velocity.Z);
        bool turn = UpdateRotation && flat.LengthSquared() > 1e-8f;
        if (turn) rotation = Quat.RotateTowards(rotation, Quat.LookRotation(flat), AngularSpeed * dt);
        Write(feet, rotation, turn);
    }

    void Halt()
    {
        speedNow = 0f;
        Velocity = Vector3.Zero;
    }
}
