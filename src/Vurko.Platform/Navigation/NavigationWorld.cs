using System.Numerics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Navigation;

/// <summary>
/// One scene's walkable graph, baked from its solid colliders when the scene starts, with the path
/// and point queries over it, its agents (moved after the per-frame calls) and its obstacles.
/// </summary>
public sealed class NavigationWorld : SceneSystem
{
    readonly List<NavMeshAgent> agents = new();
    readonly List<NavMeshObstacle> obstacles = new();

    /// <summary>Agents move before animation, timelines and the interface evaluate.</summary>
    public override int Order => 50;

    /// <summary>How the graph is baked; takes effect at the next bake.</summary>
    public NavSettings Settings { get; set; } = new();

    public bool IsBaked => Grid != null;

    /// <summary>Surfaces in the graph, walkable or trimmed.</summary>
    public int CellCount => Grid?.CellCount ?? 0;

    /// <summary>Changes whenever the graph does (a bake, an obstacle carving), so a debug view knows when to redraw.</summary>
    public int GraphVersion => BakeSerial * 1_000_003 + Changes.Version;

    public IReadOnlyList<NavMeshAgent> Agents => agents;

    internal NavGrid? Grid { get; private set; }

    internal NavPathfinder? Finder { get; private set; }

    internal NavChanges Changes { get; } = new();

    internal int BakeSerial { get; private set; }

    /// <summary>
    /// Bakes the graph from the colliders that stand in the way now: solid, switched on, on active
    /// objects, on the baked layers. The player's capsule, the agents' own bodies and anything
    /// carrying an obstacle are left out.
    /// </summary>
    public void Bake()
    {
        var solids = Solids(static c => c.IsActiveAndEnabled);
        var ahead = bakedAhead;
        bakedAhead = null;
        // The graph baked while the scene was built serves if the same solids stand in the same places.
        Grid = ahead != null && ahead.Serves(solids, Settings) ? ahead.Grid : NavGridBuilder.Build(solids, Settings);
        BakedAhead = ReferenceEquals(Grid, ahead?.Grid);
        Finder = new NavPathfinder(Grid);
        BakeSerial++;
        Changes.Reset();
        foreach (var o in obstacles) o.Rebaked(Grid, Changes);
        Changes.Reset();
    }

    List<NavSolid> Solids(Func<Collider, bool> standing)
    {
        var solids = new List<NavSolid>();
        foreach (var c in Scene.FindObjectsOfType<Collider>())
        {
            if (!standing(c) || c.IsTrigger || c is CharacterController) continue;
            if ((Settings.Layers & (1 << c.GameObject.Layer)) == 0) continue;
            // Doors and drawers carve while they are in the way, instead of being baked in;
            // the doll would otherwise leave a hole where it stood when the scene started.
            if (c.GetComponentInParent<NavMeshObstacle>() != null || c.GetComponentInParent<NavMeshAgent>() != null) continue;
            solids.Add(Solid(c));
        }
        return solids;
    }

    /// <summary>Whether the last bake took the graph baked ahead, while the scene was built in the background.</summary>
    public bool BakedAhead { get; private set; }

    NavBakedAhead? bakedAhead;

    /// <summary>
    /// Off the main thread, before the scene goes in: bakes from the colliders that will stand in the
    /// way once their objects are created, so the frame the scene goes in only checks them.
    /// </summary>
    protected internal override void OnBuilt()
    {
        var solids = Solids(static c => c.Enabled && c.GameObject.ActiveInHierarchy && !c.PendingDestroy && !c.IsDestroyed);
        bakedAhead = new NavBakedAhead(solids, Settings, NavGridBuilder.Build(solids, Settings));
    }

    static NavSolid Solid(Collider c)
    {
        if (c is BoxCollider box)
        {
            var t = box.Transform;
            return NavSolid.Box(t.TransformPoint(box.Center), t.Rotation, box.Size * 0.5f * Vector3.Abs(t.LossyScale));
        }
        var b = c.Bounds;
        return NavSolid.Rounded(b.Min, b.Max);
    }

    internal NavGrid EnsureBaked()
    {
        if (Grid == null) Bake();
        return Grid!;
    }

    /// <summary>
    /// A path from one point to another. A destination that cannot be reached gives a partial path
    /// to the reachable point nearest to it; false only when <paramref name="from"/> is off the graph.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        EnsureBaked();
        return Finder!.Find(from, to, path);
    }

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of <paramref name="point"/>.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit)
    {
        var grid = EnsureBaked();
        int c = grid.Locate(point, maxDistance, false, out var q, out float d);
        hit = c < 0 ? default : new NavHit(q, d, true);
        return c >= 0;
    }

    /// <summary>
    /// Walks the straight line over the walkable surface from <paramref name="from"/> toward <paramref name="to"/>.
    /// True when something stops it, with the point where it stopped; false when the way is clear.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavHit hit)
    {
        var grid = EnsureBaked();
        int start = grid.Locate(from, grid.Settings.LocateRadius, true, out var a, out _);
        if (start < 0)
        {
            hit = new NavHit(from, 0f, true);
            return true;
        }
        bool clear = grid.Walk(start, new Vector2(a.X, a.Z), new Vector2(to.X, to.Z), out int end, out float t);
        var p = Vector3.Lerp(a, to, t);
        p.Y = grid.SurfaceHeight(end, p.X, p.Z);
        hit = new NavHit(p, Vector3.Distance(a, p), !clear);
        return !clear;
    }

    /// <summary>The walkable graph as line pieces between neighbouring cells, lifted a little off the floor.</summary>
    public void DebugLines(List<(Vector3, Vector3)> into)
    {
        var grid = Grid;
        if (grid == null) return;
        var lift = new Vector3(0f, 0.03f, 0f);
        for (int c = 0; c < grid.CellCount; c++)
        {
            if (!grid.Walkable(c)) continue;
            var p = grid.Center(c) + lift;
            // Each piece once: toward +x and +z only.
            for (int d = 0; d < 2; d++)
            {
                int n = grid.Link(c, d);
                if (n >= 0 && grid.Walkable(n)) into.Add((p, grid.Center(n) + lift));
            }
        }
    }

    internal void Register(NavMeshAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    internal void Register(NavMeshObstacle obstacle)
    {
        if (!obstacles.Contains(obstacle)) obstacles.Add(obstacle);
    }

    internal void Unregister(NavMeshObstacle obstacle) => obstacles.Remove(obstacle);

    protected internal override void OnLoaded() => Bake();

    protected internal override void OnUnload()
    {
        bakedAhead = null;
        Grid = null;
        Finder = null;
        agents.Clear();
        obstacles.Clear();
    }

    /// <summary>Frame step 8: obstacles follow their objects, agents whose way changed look again, then agents walk.</summary>
    protected internal override void OnLateUpdate()
    {
        if (agents.Count == 0 && obstacles.Count == 0) return;
        var grid = EnsureBaked();
        float dt = Scene.Engine.Clock.DeltaTime;
        for (int i = 0; i < obstacles.Count; i++) obstacles[i].Tick(grid, Changes, dt);
        if (Changes.Any)
        {
            for (int i = 0; i < agents.Count; i++) agents[i].GraphChanged(Changes);
            Changes.Reset();
        }
        for (int i = 0; i < agents.Count; i++) agents[i].Step(dt);
    }
}
