using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Physics;

/// <summary>
/// Keeps the trigger overlaps and solid contacts of a scene and reports their beginnings, their
/// continuation and their ends in the physics step. Only colliders that moved, changed or arrived
/// since the last step are tested again; every other pair keeps its state.
/// </summary>
internal sealed class ContactTracker
{
    // Solids this close count as touching (a drawer resting on its runner, an item on a shelf).
    const float ContactOffset = 0.01f;

    enum Change { Enter, Stay, Exit }

    readonly struct PairEvent
    {
        public PairEvent(ContactPair pair, Change change)
        {
            Pair = pair;
            Change = change;
        }

        public ContactPair Pair { get; }
        public Change Change { get; }
    }

    readonly PhysicsWorld world;
    readonly Dictionary<long, ContactPair> byKey = new();
    readonly List<ContactPair> pairs = new();
    readonly Stack<ContactPair> pool = new();
    readonly List<ContactPair> ended = new();
    readonly List<ColliderProxy> candidates = new();
    readonly List<PairEvent> events = new();
    List<Collider> dirty = new();
    List<Collider> stepping = new();
    int step;

    public ContactTracker(PhysicsWorld world) => this.world = world;

    public void MarkDirty(Collider c)
    {
        if (c.PairDirty) return;
        c.PairDirty = true;
        dirty.Add(c);
    }

    public void Step()
    {
        step++;
        (dirty, stepping) = (stepping, dirty);
        foreach (var c in stepping)
        {
            c.PairDirty = false;
            c.DirtyStep = step;
        }
        foreach (var c in stepping)
        {
            if (c.World == world) Test(c);
        }
        stepping.Clear();
        Classify();
        Dispatch();
    }

    public void Clear()
    {
        foreach (var p in pairs) Recycle(p);
        pairs.Clear();
        byKey.Clear();
        foreach (var c in dirty) c.PairDirty = false;
        dirty.Clear();
        events.Clear();
    }

    /// <summary>Finds what the collider overlaps or touches now.</summary>
    void Test(Collider c)
    {
        var shape = c.Proxy.Shape;
        var reach = new Vector3(ContactOffset + c.ContactSkin);
        world.QueryBox(shape.Min - reach, shape.Max + reach, candidates);
        var go = c.GameObject;
        foreach (var p in candidates)
        {
            var o = p.Owner;
            if (o == c || o.GameObject == go || OwnPart(c, o) || OwnPart(o, c)) continue;
            bool trigger = c.IsTrigger || o.IsTrigger;
            Vector3 point, normal;
            if (trigger)
            {
                if (!Narrow.Overlap(shape, p.Shape)) continue;
                point = default;
                normal = default;
            }
            else
            {
                if (!Moves(c) && !Moves(o)) continue;
                Narrow.Collide(shape, p.Shape, out var pa, out var pb, out normal, out float penetration);
                if (penetration < -(ContactOffset + c.ContactSkin + o.ContactSkin)) continue;
                point = (pa + pb) * 0.5f;
            }
            Confirm(c, o, trigger, point, normal);
        }
        candidates.Clear();
    }

    /// <summary>What the character carries (the torch in the hand) is part of its body, not something it meets.</summary>
    static bool OwnPart(Collider body, Collider part) => body is CharacterController && part.Transform.IsChildOf(body.Transform);

    static bool Moves(Collider c) => c.HasMoved || c is CharacterController;

    void Confirm(Collider c, Collider o, bool trigger, Vector3 point, Vector3 normalFromC)
    {
        long key = ContactPair.KeyOf(c, o);
        if (!byKey.TryGetValue(key, out var pair) || pair.IsTrigger != trigger)
        {
            if (pair != null) return; // a pair changing kind waits for its old self to end
            pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
            pair.A = c.Id < o.Id ? c : o;
            pair.B = c.Id < o.Id ? o : c;
            pair.IsTrigger = trigger;
            pair.IsNew = true;
            byKey[key] = pair;
            pairs.Add(pair);
        }
        pair.SeenStep = step;
        pair.Point = point;
        pair.Normal = pair.A == c ? normalFromC : -normalFromC;
    }

    void Classify()
    {
        events.Clear();
        ended.Clear();
        int keep = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            bool gone = p.A.World != world || p.B.World != world;
            if (!gone && KindChanged(p))
            {
                // A side became a trigger or stopped being one: this pair ends, the new kind is looked for next step.
                gone = true;
                MarkDirty(p.A);
                MarkDirty(p.B);
            }
            bool retested = p.A.DirtyStep == step || p.B.DirtyStep == step;
            if (gone || (retested && p.SeenStep != step))
            {
                events.Add(new PairEvent(p, Change.Exit));
                byKey.Remove(ContactPair.KeyOf(p.A, p.B));
                ended.Add(p);
                continue;
            }
            events.Add(new PairEvent(p, p.IsNew ? Change.Enter : Change.Stay));
            p.IsNew = false;
            pairs[keep++] = p;
        }
        pairs.RemoveRange(keep, pairs.Count - keep);
    }

    static bool KindChanged(ContactPair p) => p.IsTrigger != (p.A.IsTrigger || p.B.IsTrigger);

    void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var p = e.Pair;
            // Something earlier in this step switched a side off: its end comes next step.
            if (e.Change != Change.Exit && (p.A.World != world || p.B.World != world)) continue;
            if (p.IsTrigger)
            {
                DeliverTrigger(p.A, p.B, e.Change);
                DeliverTrigger(p.B, p.A, e.Change);
            }
            else
            {
                DeliverContact(p.A, new Collision(p.A, p.B, p.Point, -p.Normal), e.Change);
                DeliverContact(p.B, new Collision(p.B, p.A, p.Point, p.Normal), e.Change);
            }
        }
        events.Clear();
        foreach (var p in ended) Recycle(p);
        ended.Clear();
    }

    static void DeliverTrigger(Collider side, Collider other, Change change)
    {
        var go = side.GameObject;
        if (!Receives(go)) return;
        var list = go.componentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Component.Alive(c)) continue;
            switch (change)
            {
                case Change.Enter when c is ITriggerEnter h: h.OnTriggerEnter(other); break;
                case Change.Stay when c is ITriggerStay h: h.OnTriggerStay(other); break;
                case Change.Exit when c is ITriggerExit h: h.OnTriggerExit(other); break;
            }
        }
    }

    static void DeliverContact(Collider side, in Collision collision, Change change)
    {
        var go = side.GameObject;
        if (!Receives(go)) return;
        var list = go.componentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Component.Alive(c)) continue;
            switch (change)
            {
                case Change.Enter when c is ICollisionEnter h: h.OnCollisionEnter(collision); break;
                case Change.Stay when c is ICollisionStay h: h.OnCollisionStay(collision); break;
                case Change.Exit when c is ICollisionExit h: h.OnCollisionExit(collision); break;
            }
        }
    }

    // A switched-off or removed object hears nothing; its partner still hears the end.
    static bool Receives(GameObject go) => !go.IsDestroyed && !go.PendingDestroy && go.ActiveInHierarchy;

    void Recycle(ContactPair p)
    {
        p.A = null!;
        p.B = null!;
        pool.Push(p);
    }
}
