using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Navigation;

/// <summary>
/// A box that agents walk around. The bake leaves the object it sits on out; while it is switched
/// on and carving, it blocks the cells its footprint covers (widened by the agents' radius), and
/// frees them when carving stops or it is switched off. An open door carves its leaf this way.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    readonly List<int> cells = new();
    NavigationWorld? world;
    Vector3 center;
    Vector3 size = Vector3.One;
    bool carving;
    bool carveOnlyStationary = true;

    // The pose the cells were carved for, and how long the box has stood still since it last moved.
    Vector3 carvedCenter, carvedX, carvedY, carvedZ;
    int seenVersion = -1;
    bool moving;
    float stillFor;

    /// <summary>Centre of the box in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Refresh(reshaped: true); }
    }

    /// <summary>Full size of the box along the object's own axes, before its scale.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; Refresh(reshaped: true); }
    }

    /// <summary>While on, the box blocks the cells under it.</summary>
    public bool Carving
    {
        get => carving;
        set { carving = value; Refresh(reshaped: false); }
    }

    /// <summary>When on, a moving box frees its cells and carves again once it has stood still; when off, it carves wherever it is.</summary>
    public bool CarveOnlyStationary
    {
        get => carveOnlyStationary;
        set { carveOnlyStationary = value; Refresh(reshaped: false); }
    }

    /// <summary>Moves smaller than this (metres, at any corner of the box) do not carve again.</summary>
    public float CarvingMoveThreshold { get; set; } = 0.1f;

    /// <summary>How long a moved box must stand still before it carves, when it carves only standing still.</summary>
    public float CarvingTimeToStationary { get; set; } = 0.5f;

    /// <summary>True while cells are blocked by this box.</summary>
    public bool IsCarving { get; private set; }

    /// <summary>How many cells it blocks now.</summary>
    public int CarvedCellCount => cells.Count;

    // A scene with agents has its walkable graph from when it is built, so a background load can bake it ahead.
    private protected override void OnAttached() => GameObject.Scene.GetSystem<NavigationWorld>();

    protected internal override void OnEnable()
    {
        world = GameObject.Scene.GetSystem<NavigationWorld>();
        world.Register(this);
        Refresh(reshaped: true);
    }

    protected internal override void OnDisable()
    {
        if (world == null) return;
        if (world.Grid != null) Uncarve(world.Grid, world.Changes);
        world.Unregister(this);
        world = null;
    }

    void Refresh(bool reshaped)
    {
        var grid = world?.Grid;
        if (grid == null) return;
        if (reshaped && IsCarving) Uncarve(grid, world!.Changes);
        Tick(grid, world!.Changes, 0f);
    }

    /// <summary>The graph was baked again: the old cells are gone with the old graph.</summary>
    internal void Rebaked(NavGrid grid, NavChanges changes)
    {
        cells.Clear();
        IsCarving = false;
        moving = false;
        seenVersion = -1;
        Tick(grid, changes, 0f);
    }

    /// <summary>Once a frame: follows the box's moves and switches.</summary>
    internal void Tick(NavGrid grid, NavChanges changes, float dt)
    {
        if (!carving || !IsActiveAndEnabled)
        {
            if (IsCarving) Uncarve(grid, changes);
            return;
        }
        int version = Transform.Version;
        if (version != seenVersion)
        {
            seenVersion = version;
            if (IsCarving && Moved())
            {
                if (carveOnlyStationary)
                {
                    Uncarve(grid, changes);
                    moving = true;
                    stillFor = 0f;
                }
                else
                {
                    Carve(grid, changes);
                }
                return;
            }
            if (moving) stillFor = 0f;
        }
        else if (moving)
        {
            stillFor += dt;
        }
        if (!IsCarving && (!carveOnlyStationary || !moving || stillFor >= CarvingTimeToStationary))
        {
            moving = false;
            Carve(grid, changes);
        }
    }

    bool Moved()
    {
        Pose(out var c, out var x, out var y, out var z);
        float shift = Vector3.Distance(c, carvedCenter) + Vector3.Distance(x, carvedX) + Vector3.Distance(y, carvedY) + Vector3.Distance(z, carvedZ);
        return shift >= CarvingMoveThreshold;
    }

    // The box in the world: its centre and its three half axes.
    void Pose(out Vector3 c, out Vector3 x, out Vector3 y, out Vector3 z)
    {
        var t = Transform;
        var half = size * 0.5f * Vector3.Abs(t.LossyScale);
        var r = t.Rotation;
        c = t.TransformPoint(center);
        x = Vector3.Transform(Vector3.UnitX, r) * half.X;
        y = Vector3.Transform(Vector3.UnitY, r) * half.Y;
        z = Vector3.Transform(Vector3.UnitZ, r) * half.Z;
    }

    void Carve(NavGrid grid, NavChanges changes)
    {
        if (IsCarving) Uncarve(grid, changes);
        Pose(out carvedCenter, out carvedX, out carvedY, out carvedZ);
        var s = grid.Settings;
        var reach = Vector3.Abs(carvedX) + Vector3.Abs(carvedY) + Vector3.Abs(carvedZ);
        var low = carvedCenter - reach;
        var high = carvedCenter + reach;
        var footprint = new Footprint(carvedCenter, Unit(carvedX), Unit(carvedY), Unit(carvedZ),
            new Vector3(carvedX.Length(), carvedY.Length(), carvedZ.Length()));
        float margin = s.AgentRadius;
        int x0 = Math.Max(0, grid.ColumnX(low.X - margin)), x1 = Math.Min(grid.Width - 1, grid.ColumnX(high.X + margin));
        int z0 = Math.Max(0, grid.ColumnZ(low.Z - margin)), z1 = Math.Min(grid.Depth - 1, grid.ColumnZ(high.Z + margin));
        for (int cz = z0; cz <= z1; cz++)
        for (int cx = x0; cx <= x1; cx++)
        {
            int col = cx + cz * grid.Width;
            for (int c = grid.ColumnStart[col]; c < grid.ColumnStart[col + 1]; c++)
            {
                // Only the floor whose standing room the box reaches.
                float floor = grid.Y[c];
                if (high.Y <= floor + 0.02f || low.Y >= floor + s.AgentHeight) continue;
                var p = grid.Center(c);
                if (!footprint.Contains(new Vector2(p.X, p.Z), margin)) continue;
                cells.Add(c);
                if (grid.Block(c)) changes.Note(p, blocked: true);
            }
        }
        IsCarving = true;
    }

    void Uncarve(NavGrid grid, NavChanges changes)
    {
        foreach (int c in cells)
        {
            if (grid.Unblock(c)) changes.Note(grid.Center(c), blocked: false);
        }
        cells.Clear();
        IsCarving = false;
    }

    static Vector3 Unit(Vector3 v)
    {
        float l = v.Length();
        return l > 1e-9f ? v / l : Vector3.Zero;
    }
}
