using System.Numerics;
using Jitter2.Collision;
using Vurko.Platform.Scenes;
using static Vurko.Platform.Physics.JitterMath;

namespace Vurko.Platform.Physics;

/// <summary>
/// One scene's colliders in Jitter's dynamic tree, the queries against them, and the trigger and
/// contact reports of the physics step. Poses are brought up to date lazily, before every query,
/// every move of a character and the physics step, so a door leaf is met where it is now. The
/// thousands of walls and floors that have never moved are looked over from compact arrays;
/// whatever has moved once is kept apart with the characters.
/// </summary>
public sealed class PhysicsWorld : SceneSystem
{
    readonly DynamicTree tree = new(static (_, _) => false);
    readonly List<Collider> colliders = new();
    readonly RestingColliders resting = new();
    readonly List<Collider> moving = new();
    readonly List<ColliderProxy> scratch = new();
    readonly Collider[] single = new Collider[1];
    readonly ContactTracker contacts;

    // The filters read these, so one delegate of each serves every query.
    int queryMask;
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;

    public PhysicsWorld()
    {
        contacts = new ContactTracker(this);
        rayPre = proxy => proxy is ColliderProxy p && SeenByCasts(p.Owner, queryMask);
        // A ray that starts inside a collider does not see it (the doll's sight starts in its own body).
        rayPost = static result => result.Lambda > 0f;
        sweepPre = proxy => proxy is ColliderProxy p && SeenByCasts(p.Owner, queryMask);
        sweepPost = static result => result.Lambda > 0f;
    }

    /// <summary>How many colliders take part now.</summary>
    public int ColliderCount => colliders.Count;

    // ---- queries ----

    /// <summary>The nearest solid collider on the ray within range, on a layer of the mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
    {
        hit = default;
        if (!Usable(ref direction, maxDistance)) return false;
        SyncTransforms();
        queryMask = layerMask;
        if (!tree.RayCast(J(origin), J(direction), Reach(maxDistance), rayPre, rayPost, out var proxy, out var normal, out float lambda)) return false;
        hit = new RaycastHit(((ColliderProxy)proxy!).Owner, origin + direction * lambda, V(normal), lambda);
        return true;
    }

    /// <summary>The first solid collider met going from start to end.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Physics.DefaultRaycastLayers)
    {
        var d = end - start;
        float length = d.Length();
        if (length <= 0f)
        {
            hit = default;
            return false;
        }
        return Raycast(start, d / length, out hit, length, layerMask);
    }

    /// <summary>Every solid collider on the ray within range, nearest first, as many as fit in the buffer.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
    {
        if (results.Length == 0 || !Usable(ref direction, maxDistance)) return 0;
        SyncTransforms();
        scratch.Clear();
        var sink = new ProxySink(scratch);
        var o = J(origin);
        var d = J(direction);
        tree.Query(ref sink, o, d);
        int count = 0;
        foreach (var p in scratch)
        {
            if (!SeenByCasts(p.Owner, layerMask)) continue;
            if (!Narrow.RayCast(p.Shape, o, d, out float lambda, out var normal) || lambda <= 0f || lambda > maxDistance) continue;
            var hit = new RaycastHit(p.Owner, origin + direction * lambda, V(normal), lambda);
            count = InsertByDistance(results, count, hit);
        }
        scratch.Clear();
        return count;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
    {
        var buffer = new RaycastHit[Math.Max(colliders.Count, 1)];
        int n = RaycastNonAlloc(origin, direction, buffer, maxDistance, layerMask);
        Array.Resize(ref buffer, n);
        return buffer;
    }

    /// <summary>A sphere swept along the ray: the first solid collider it meets, not counting ones it starts in.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
    {
        hit = default;
        if (radius <= 0f || !Usable(ref direction, maxDistance)) return false;
        SyncTransforms();
        queryMask = layerMask;
        var o = J(origin);
        var d = J(direction);
        if (!tree.SweepCastSphere(radius, o, d, Reach(maxDistance), sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        hit = new RaycastHit(((ColliderProxy)proxy!).Owner, V(pointB), -V(normal), lambda);
        return true;
    }

    /// <summary>Colliders, triggers included, that overlap the sphere, as many as fit in the buffer.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = Physics.AllLayers, bool includeTriggers = true)
    {
        if (results.Length == 0 || radius <= 0f) return 0;
        SyncTransforms();
        var sphere = WorldShape.Sphere(center, radius);
        QueryBox(sphere.Min, sphere.Max, scratch);
        int count = 0;
        foreach (var p in scratch)
        {
            var c = p.Owner;
            if (!OnMask(c, layerMask) || (c.IsTrigger && !includeTriggers)) continue;
            if (!Narrow.Overlap(sphere, p.Shape)) continue;
            results[count++] = c;
            if (count == results.Length) break;
        }
        scratch.Clear();
        return count;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers, bool includeTriggers = true)
    {
        var buffer = new Collider[Math.Max(colliders.Count, 1)];
        int n = OverlapSphereNonAlloc(center, radius, buffer, layerMask, includeTriggers);
        Array.Resize(ref buffer, n);
        return buffer;
    }

    /// <summary>True when any solid collider on the mask overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Physics.DefaultRaycastLayers)
    {
        bool any = OverlapSphereNonAlloc(center, radius, single, layerMask, includeTriggers: false) > 0;
        single[0] = null!;
        return any;
    }

    // ---- membership ----

    internal void Register(Collider c)
    {
        if (c.World == this) return;
        var t = c.Transform;
        c.World = this;
        c.SyncedTransform = t;
        c.SyncedVersion = t.Version;
        c.SyncedShapeVersion = c.ShapeVersion;
        c.Proxy.Place(c.PlaceShape());
        tree.AddProxy(c.Proxy, false);
        c.Proxy.InTree = true;
        c.RegistryIndex = colliders.Count;
        colliders.Add(c);
        if (Follows(c))
        {
            c.ListIndex = moving.Count;
            moving.Add(c);
        }
        else
        {
            resting.Add(c);
        }
        contacts.MarkDirty(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.World != this) return;
        tree.RemoveProxy(c.Proxy);
        c.Proxy.InTree = false;
        SwapRemove(colliders, c.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        if (Follows(c)) SwapRemove(moving, c.ListIndex, static (x, i) => x.ListIndex = i);
        else resting.Remove(c);
        c.RegistryIndex = -1;
        c.ListIndex = -1;
        c.World = null;
    }

    static void SwapRemove(List<Collider> list, int index, Action<Collider, int> setIndex)
    {
        int last = list.Count - 1;
        var tail = list[last];
        list[index] = tail;
        setIndex(tail, index);
        list.RemoveAt(last);
    }

    /// <summary>The characters, and whatever has moved before: these count as moving for contacts.</summary>
    static bool Follows(Collider c) => c.HasMoved || c is CharacterController;

    internal void Reregister(Collider c)
    {
        Unregister(c);
        Register(c);
    }

    /// <summary>Brings every collider whose transform changed to where it is now.</summary>
    internal void SyncTransforms()
    {
        // Each one found moved leaves for the followed list, and another takes its place.
        for (int i = resting.NextMoved(0); i >= 0; i = resting.NextMoved(i)) Refresh(resting[i]);
        SyncMoving();
    }

    void SyncMoving()
    {
        for (int i = 0; i < moving.Count; i++)
        {
            if (Changed(moving[i])) Refresh(moving[i]);
        }
    }

    static bool Changed(Collider c) => c.SyncedTransform!.Version != c.SyncedVersion || c.ShapeVersion != c.SyncedShapeVersion;

    internal void Refresh(Collider c)
    {
        var t = c.SyncedTransform!;
        if (t.Version != c.SyncedVersion && !Follows(c))
        {
            resting.Remove(c);
            c.HasMoved = true;
            c.ListIndex = moving.Count;
            moving.Add(c);
        }
        c.SyncedVersion = t.Version;
        c.SyncedShapeVersion = c.ShapeVersion;
        c.Proxy.Place(c.PlaceShape());
        tree.Update(c.Proxy);
        contacts.MarkDirty(c);
    }

    /// <summary>Colliders whose boxes meet the given box, in a fixed order.</summary>
    internal void QueryBox(Vector3 min, Vector3 max, List<ColliderProxy> into)
    {
        into.Clear();
        var sink = new ProxySink(into);
        var box = Box(min, max);
        tree.Query(ref sink, box);
        SortById(into);
    }

    // ---- the physics step ----

    protected internal override void OnPhysics()
    {
        SyncTransforms();
        contacts.Step();
    }

    protected internal override void OnUnload()
    {
        for (int i = colliders.Count - 1; i >= 0; i--) Unregister(colliders[i]);
        contacts.Clear();
    }

    // ---- helpers ----

    static bool OnMask(Collider c, int layerMask) => (layerMask & (1 << c.GameObject.Layer)) != 0;

    static bool SeenByCasts(Collider c, int layerMask) => !c.IsTrigger && OnMask(c, layerMask);

    static bool Usable(ref Vector3 direction, float maxDistance)
    {
        if (!(maxDistance > 0f)) return false;
        float length = direction.Length();
        if (!(length > 0f) || !float.IsFinite(length)) return false;
        direction /= length;
        return true;
    }

    static float Reach(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;

    static int InsertByDistance(RaycastHit[] results, int count, in RaycastHit hit)
    {
        int at = count;
        while (at > 0 && results[at - 1].Distance > hit.Distance) at--;
        if (at >= results.Length) return count;
        int last = Math.Min(count, results.Length - 1);
        for (int i = last; i > at; i--) results[i] = results[i - 1];
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    static void SortById(List<ColliderProxy> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var p = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Owner.Id > p.Owner.Id)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = p;
        }
    }
}
