using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Physics;

/// <summary>
/// One character's collide-and-slide, in the order it runs: gather what is near, push out of
/// anything the capsule sank into, rise by the step offset (only when something stands in the way
/// at foot height), slide sideways, settle back down. If the settle lands on ground too steep to
/// stand on after a step-up, the move is redone without the step, so steep slopes cannot be climbed
/// a step at a time; a lifted move that gets less far than it asked is tried flat as well, and the
/// farther of the two is kept. The capsule used is the
/// body grown by its skin, so the body itself keeps that gap. Buffers are reused: a move allocates
/// nothing once they have grown.
/// </summary>
internal sealed class CharacterMotion
{
    const int MaxSlides = 4;

    // Stop this short of a surface, so the next sweep starts clear of it.
    const float Gap = 0.001f;

    // How far below the feet still counts as standing.
    const float GroundProbe = 0.01f;

    readonly struct Hit
    {
        public Hit(Collider collider, Vector3 point, Vector3 normal, float distance)
        {
            Collider = collider;
            Point = point;
            Normal = normal;
            Distance = distance;
        }

        public Collider Collider { get; }
        public Vector3 Point { get; }

        /// <summary>Faces the character.</summary>
        public Vector3 Normal { get; }

        public float Distance { get; }
    }

    readonly struct Touch
    {
        public Touch(Collider collider, Vector3 point, Vector3 normal, float moveLength)
        {
            Collider = collider;
            Point = point;
            Normal = normal;
            MoveLength = moveLength;
        }

        public Collider Collider { get; }
        public Vector3 Point { get; }
        public Vector3 Normal { get; }
        public float MoveLength { get; }
    }

    readonly CharacterController owner;
    readonly List<ColliderProxy> near = new();
    readonly List<Touch> touches = new();

    // The move in progress.
    Vector3 p;
    float radius;
    float halfLength;
    float travelled;
    float walkableY;
    CollisionSides flags;
    bool landedSteep;
    int touchStart;
    int touchEnd;

    public CharacterMotion(CharacterController owner) => this.owner = owner;

    /// <summary>Works out where the capsule centre ends; touches wait for <see cref="ReportTouches"/>.</summary>
    public CollisionSides Resolve(PhysicsWorld world, Vector3 start, Vector3 motion, bool wasGrounded, out Vector3 end)
    {
        var shape = owner.Proxy.Shape;
        radius = shape.Radius + owner.SkinWidth;
        halfLength = shape.HalfLength;
        walkableY = MathF.Cos(Math.Clamp(owner.SlopeLimit, 0f, 90f) * (MathF.PI / 180f)) - 1e-4f;
        // Nested moves from inside a touch report keep their own range of the list.
        touchStart = touches.Count;
        Gather(world, start, motion);

        p = start;
        PushOut();
        var from = p;

        var side = new Vector3(motion.X, 0f, motion.Z);
        float step = wasGrounded && side.LengthSquared() > 1e-12f && InTheWayAtFeet(from, side)
            ? Math.Clamp(owner.StepOffset, 0f, 2f * (radius + halfLength))
            : 0f;
        Attempt(from, motion, step);
        if (step > 0f)
        {
            // A step onto ground too steep to stand on is no step; and a lift that puts the head into
            // a lintel is tried again without it, so a doorway barely taller than the body lets it through.
            bool steep = landedSteep && p.Y > from.Y + 1e-4f;
            float lifted = Progress(from, side);
            if (steep || lifted < side.Length() - 1e-4f)
            {
                ForgetTouches();
                Attempt(from, motion, 0f);
                if (!steep && Progress(from, side) <= lifted + 1e-4f)
                {
                    ForgetTouches();
                    Attempt(from, motion, step);
                }
            }
        }
        near.Clear();
        touchEnd = touches.Count;
        end = p;
        return flags;
    }

    void ForgetTouches() => touches.RemoveRange(touchStart, touches.Count - touchStart);

    /// <summary>How far the attempt just made went along the sideways part of the move.</summary>
    float Progress(Vector3 from, Vector3 side)
    {
        var moved = p - from;
        return Vector3.Dot(new Vector3(moved.X, 0f, moved.Z), Vector3.Normalize(side));
    }

    /// <summary>
    /// Whether the sideways move, made at the current height, meets something at foot height that
    /// the body could not simply slide up: the riser of a step, a sill, a low box. Only then is a
    /// step worth taking.
    /// </summary>
    bool InTheWayAtFeet(Vector3 from, Vector3 side)
    {
        p = from;
        float length = side.Length();
        if (!Sweep(side / length, length, out var hit)) return false;
        float feet = from.Y - halfLength - radius;
        if (hit.Point.Y > feet + owner.StepOffset + 1e-3f) return false;
        return hit.Normal.Y < walkableY || SurfaceNormal(hit).Y < walkableY;
    }

    /// <summary>Tells the character's components what the last move touched, each collider once.</summary>
    public void ReportTouches(Vector3 motion)
    {
        int from = touchStart;
        int to = touchEnd;
        float length = motion.Length();
        var direction = length > 0f ? motion / length : Vector3.Zero;
        var go = owner.GameObject;
        for (int t = from; t < to && t < touches.Count; t++)
        {
            var touch = touches[t];
            var hit = new ControllerColliderHit(owner, touch.Collider, touch.Point, touch.Normal, direction, touch.MoveLength);
            var list = go.componentList;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is IControllerColliderHit h && Component.Alive(list[i])) h.OnControllerColliderHit(hit);
            }
        }
        if (touches.Count > from) touches.RemoveRange(from, touches.Count - from);
    }

    /// <summary>Solid colliders the whole move could reach, but not the character's own.</summary>
    void Gather(PhysicsWorld world, Vector3 start, Vector3 motion)
    {
        var reach = new Vector3(radius + owner.StepOffset + 0.05f, radius + halfLength + owner.StepOffset + 0.05f, radius + owner.StepOffset + 0.05f);
        var min = Vector3.Min(start, start + motion) - reach;
        var max = Vector3.Max(start, start + motion) + reach;
        world.QueryBox(min, max, near);
        var body = owner.Transform;
        int keep = 0;
        for (int i = 0; i < near.Count; i++)
        {
            var c = near[i].Owner;
            if (c.IsTrigger || c == owner || c.Transform.IsChildOf(body)) continue;
            near[keep++] = near[i];
        }
        near.RemoveRange(keep, near.Count - keep);
    }

    /// <summary>A door leaf that swung into the body, or a spawn inside a wall: step out of the deepest overlap first.</summary>
    void PushOut()
    {
        for (int iteration = 0; iteration < MaxSlides; iteration++)
        {
            var capsule = WorldShape.Capsule(p, Quaternion.Identity, radius, halfLength);
            float deepest = 1e-4f;
            var push = Vector3.Zero;
            foreach (var c in near)
            {
                if (!Narrow.BoundsOverlap(c.Shape, capsule.Min, capsule.Max)) continue;
                Narrow.Collide(capsule, c.Shape, out _, out _, out var normal, out float depth);
                if (depth > deepest)
                {
                    deepest = depth;
                    push = -normal;
                }
            }
            if (push == Vector3.Zero) return;
            p += push * (deepest + Gap);
        }
    }

    void Attempt(Vector3 from, Vector3 motion, float step)
    {
        p = from;
        flags = CollisionSides.None;
        landedSteep = false;
        travelled = 0f;

        float feet = from.Y - halfLength - radius;
        float rise = MathF.Max(0f, motion.Y);
        float lifted = Rise(rise, step);
        SlideSideways(new Vector3(motion.X, 0f, motion.Z), feet, lifted > 0f);
        Settle(MathF.Max(0f, -motion.Y) + lifted, feet, lifted > 0f);
    }

    /// <summary>The upward part of the move plus the step offset; returns how much of the step was risen.</summary>
    float Rise(float rise, float step)
    {
        float wanted = rise + step;
        if (wanted <= 0f) return 0f;
        float moved = wanted;
        if (Sweep(Vector3.UnitY, wanted, out var hit))
        {
            moved = Math.Clamp(hit.Distance - Gap, 0f, wanted);
            // Only a ceiling that cut the asked-for rise counts; one that only cut the step does not.
            if (moved < rise)
            {
                flags |= CollisionSides.Above;
                AddTouch(hit);
            }
        }
        p.Y += moved;
        travelled += moved;
        return MathF.Max(0f, moved - rise);
    }

    void SlideSideways(Vector3 move, float feet, bool lifted)
    {
        var remaining = move;
        var previous = Vector3.Zero;
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = remaining.Length();
            if (length < 1e-6f) return;
            var dir = remaining / length;
            if (!Sweep(dir, length, out var hit))
            {
                p += remaining;
                travelled += length;
                return;
            }
            float travel = Math.Clamp(hit.Distance - Gap, 0f, length);
            p += dir * travel;
            travelled += travel;
            AddTouch(hit);

            var n = hit.Normal;
            // Ground we could stand on, low enough to walk onto: slide up it. Anything else is a wall.
            bool walkable = !lifted && n.Y >= walkableY && hit.Point.Y <= feet + owner.StepOffset;
            if (walkable) flags |= CollisionSides.Below;
            else if (hit.Point.Y > p.Y + halfLength) flags |= CollisionSides.Above;
            else flags |= CollisionSides.Sides;
            if (!walkable)
            {
                var flat = new Vector3(n.X, 0f, n.Z);
                if (flat.LengthSquared() > 1e-8f) n = Vector3.Normalize(flat);
            }

            var rest = dir * (length - travel);
            rest -= Vector3.Dot(rest, n) * n;
            if (previous != Vector3.Zero && Vector3.Dot(rest, previous) < 0f)
            {
                // Into a corner: follow the crease of the two walls, or stop.
                var crease = Vector3.Cross(previous, n);
                float c2 = crease.LengthSquared();
                if (c2 < 1e-8f) return;
                rest = crease * (Vector3.Dot(rest, crease) / c2);
            }
            if (Vector3.Dot(rest, move) <= 0f) return;
            previous = n;
            remaining = rest;
        }
    }

    /// <summary>
    /// The downward part of the move plus the step risen; slides down steep ground, stops on
    /// walkable ground. After a step-up, landing on anything higher than the step offset is refused.
    /// </summary>
    void Settle(float distance, float feet, bool afterStep)
    {
        var dir = -Vector3.UnitY;
        float probe = GroundProbe;
        for (int i = 0; i < MaxSlides; i++)
        {
            if (distance + probe < 1e-6f) return;
            if (!Sweep(dir, distance + probe, out var hit))
            {
                p += dir * distance;
                travelled += distance;
                return;
            }
            float travel = Math.Clamp(hit.Distance - Gap, 0f, distance);
            p += dir * travel;
            travelled += travel;
            distance -= travel;
            AddTouch(hit);
            var n = hit.Normal;
            flags |= n.Y > 0.01f ? CollisionSides.Below : CollisionSides.Sides;
            if (afterStep && hit.Point.Y > feet + owner.StepOffset + 1e-3f)
            {
                // The rounded foot rests on the lip of a step taller than the offset: not a step.
                landedSteep = true;
                return;
            }
            if (SurfaceNormal(hit).Y >= walkableY) return;

            landedSteep = true;
            var rest = dir * distance;
            rest -= Vector3.Dot(rest, n) * n;
            distance = rest.Length();
            if (distance < 1e-6f) return;
            dir = rest / distance;
            probe = 0f;
        }
    }

    /// <summary>
    /// The face under a touch. Where the capsule rests on an edge (the lip of a stair) the touch
    /// normal leans; a short ray just inside the edge finds the face the foot stands on.
    /// </summary>
    static Vector3 SurfaceNormal(in Hit hit)
    {
        var n = hit.Normal;
        var across = new Vector3(n.X, 0f, n.Z);
        if (across.LengthSquared() < 1e-6f) return n;
        across = Vector3.Normalize(across);
        const float Above = 0.05f;
        var origin = hit.Point + Vector3.UnitY * Above - across * 0.01f;
        var shape = hit.Collider.Proxy.Shape;
        if (Narrow.RayCast(shape, JitterMath.J(origin), JitterMath.J(-Vector3.UnitY), out float lambda, out var face) && lambda > 0f && lambda < 2f * Above)
            return JitterMath.V(face);
        return n;
    }

    /// <summary>The first solid collider the capsule meets moving along dir, ignoring ones it is only grazing or leaving.</summary>
    bool Sweep(Vector3 dir, float distance, out Hit hit)
    {
        hit = default;
        var capsule = WorldShape.Capsule(p, Quaternion.Identity, radius, halfLength);
        var min = Vector3.Min(capsule.Min, capsule.Min + dir * distance);
        var max = Vector3.Max(capsule.Max, capsule.Max + dir * distance);
        float best = float.MaxValue;
        bool found = false;
        foreach (var c in near)
        {
            if (!Narrow.BoundsOverlap(c.Shape, min, max)) continue;
            if (!Narrow.Sweep(capsule, dir, c.Shape, out var point, out var towardTarget, out float lambda)) continue;
            if (towardTarget == Vector3.Zero)
            {
                // Already touching at the start: the contact's own normal says whether it is in the way.
                Narrow.Collide(capsule, c.Shape, out _, out point, out towardTarget, out _);
                lambda = 0f;
            }
            if (lambda > distance || Vector3.Dot(dir, towardTarget) < 1e-3f) continue;
            if (lambda < best)
            {
                best = lambda;
                hit = new Hit(c.Owner, point, -Vector3.Normalize(towardTarget), lambda);
                found = true;
            }
        }
        return found;
    }

    void AddTouch(in Hit hit)
    {
        for (int i = touchStart; i < touches.Count; i++)
        {
            if (touches[i].Collider == hit.Collider) return;
        }
        touches.Add(new Touch(hit.Collider, hit.Point, hit.Normal, travelled));
    }
}
