/*
 * Tests how a character controller moves through box-built scenes: falling, sliding along walls,
 * climbing steps and slopes, and reporting what it touches. Each test builds its scene in a
 * TestWorld callback, which also hands the controller out to the test, then calls Move directly,
 * usually many times through Build.Walk. Engine frames run only where a result depends on them,
 * such as velocity or queued contact messages. Expected positions come from the geometry: a wall's
 * face less the body's radius of 0.5 and the Rest gap. The class shares the allocation collection,
 * so xUnit does not run it in parallel with others there.
 */
using System.Numerics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.PhysicsTests;

[Collection(AllocationCounts.Name)]
public class CharacterControllerTests
{
    // The fixture body keeps a skin of 0.02; the mover stops 0.001 short of contact.
    const float Rest = 0.021f;
    /// <summary>
    /// Slack for resting positions, well under the 0.021 gap, so a body that touched or sank into a
    /// surface would still fail.
    /// </summary>
    const float Tolerance = 0.004f;

    /// <summary>
    /// A displacement added to each move, not an acceleration. It presses the body down so that the
    /// floor is found again every time.
    /// </summary>
    static readonly Vector3 Gravity = new(0f, -0.01f, 0f);

    [Fact]
    public void Falls_onto_the_floor_and_stays_grounded_at_its_skin()
    {
        CharacterController c = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            c = Build.Player(s, new Vector3(0f, 0.6f, 0f));
        });

        // Eleven moves of 0.05 bring the feet from 0.6 to 0.05, still above the rest height of
        // 0.021; the twelfth would reach 0 and is stopped by the floor.
        Build.Walk(c, new Vector3(0f, -0.05f, 0f), 11);
        Assert.False(c.IsGrounded);
        Build.Walk(c, new Vector3(0f, -0.05f, 0f), 2);
        Assert.True(c.IsGrounded);
        Assert.Equal(Rest, c.Transform.Position.Y, Tolerance);

        // The small downward term of every frame keeps it there without sinking.
        for (int i = 0; i < 100; i++) Assert.Equal(CollisionSides.Below, c.Move(Gravity));
        Assert.Equal(Rest, c.Transform.Position.Y, Tolerance);
        Assert.Equal(Vector3.Zero, c.Transform.Position with { Y = 0f });
    }

    [Fact]
    public void Stops_at_a_wall_it_walks_into()
    {
        CharacterController c = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            Build.Box(s, "wall", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 1f));
            c = Build.Player(s, new Vector3(0f, Rest, 0f));
        });

        // Forty moves ask for 4 m, but the wall's face at 2.5 holds the body at 2.5 - 0.5 - 0.021
        // = 1.979.
        Build.Walk(c, new Vector3(0f, 0f, 0.1f) + Gravity, 40);

        Assert.Equal(2.5f - 0.5f - Rest, c.Transform.Position.Z, Tolerance);
        Assert.Equal(0f, c.Transform.Position.X, 1e-4f);
        Assert.Equal(CollisionSides.Sides | CollisionSides.Below, c.CollisionSides);
    }

    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(-0.1f, 0.1f)]
    [InlineData(0.03f, 0.1f)]
    [InlineData(0.1f, 0.02f)]
    public void Pushing_diagonally_into_a_wall_keeps_the_part_along_it(float dx, float dz)
    {
        CharacterController c = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            Build.Box(s, "wall", new Vector3(0f, 1.5f, 3f), new Vector3(30f, 3f, 1f));
            c = Build.Player(s, new Vector3(0f, Rest, 0f));
        });

        // Enough for the slowest approach, 0.02 a move, to ask for 3 m and so reach the wall. The
        // fastest slide covers 15 m, which is half the wall's width.
        const int moves = 150;
        Build.Walk(c, new Vector3(dx, 0f, dz) + Gravity, moves);

        Assert.Equal(2.5f - 0.5f - Rest, c.Transform.Position.Z, Tolerance);
        // The sideways part must survive in full, before and after contact. The slack is wider
        // because small errors add up over 150 moves.
        Assert.Equal(dx * moves, c.Transform.Position.X, 0.02f);
        Assert.Equal(Rest, c.Transform.Position.Y, Tolerance);
    }

    [Fact]
    public void Slides_into_a_corner_and_stays_there()
    {
        CharacterController c = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            Build.Box(s, "north", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 1f));
            Build.Box(s, "east", new Vector3(3f, 1.5f, 0f), new Vector3(1f, 3f, 10f));
            c = Build.Player(s, new Vector3(0f, Rest, 0f));
        });

        // The body asks for 8 m in x and 4 m in z, so it meets the east wall first and then slides
        // along it into the corner.
        Build.Walk(c, new Vector3(0.1f, 0f, 0.05f) + Gravity, 80);

        var p = c.Transform.Position;
        Assert.Equal(2.5f - 0.5f - Rest, p.X, Tolerance);
        Assert.Equal(2.5f - 0.5f - Rest, p.Z, Tolerance);
    }

    [Theory]
    [InlineData(0.2f, 0.3f, true)]
    [InlineData(0.29f, 0.3f, true)]
    [InlineData(0.4f, 0.45f, true)]
    [InlineData(0.35f, 0.3f, false)]
    [InlineData(0.45f, 0.3f, false)]
    public void Climbs_stairs_whose_steps_are_within_the_step_offset(float rise, float stepOffset, bool climbs)
    {
        const int steps = 4;
        CharacterController c = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            for (int i = 0; i < steps; i++)
            {
                // Treads 0.6 deep; the top one is a landing.
                float top = rise * (i + 1);
                // The landing is 6 deep so that the body cannot walk off its far end: it starts at
                // z = 3.8, and the walk asks for 6 m from z = 0.
                float depth = i == steps - 1 ? 6f : 0.6f;
                Build.Box(s, "step" + i, new Vector3(0f, top / 2f, 2f + i * 0.6f + depth / 2f), new Vector3(3f, top, depth));
            }
            c = Build.Player(s, new Vector3(0f, Rest, 0f), stepOffset);
        });

        // Settles the body on the floor first, so the walk starts from a grounded state.
        c.Move(Gravity);
        Build.Walk(c, new Vector3(0f, 0f, 0.05f) + Gravity, 120);

        var p = c.Transform.Position;
        if (climbs)
        {
            Assert.Equal(steps * rise + Rest, p.Y, Tolerance);
            // The bound works out at 3.8, the front edge of the landing, so the body has passed
            // the last riser.
            Assert.True(p.Z > 2f + steps * 0.6f - 0.6f, $"ended at {p}");
        }
        else
        {
            // The rounded foot rests against the lip of the first step.
            Assert.Equal(Rest, p.Y, Tolerance);
            // The lower sphere's centre rests at 0.521. A lip at 0.35 is 0.171 below it, so
            // contact at 0.521 from the centre leaves √(0.521² - 0.171²), about 0.49 across, and
            // the body stops near z = 1.51.
            Assert.InRange(p.Z, 1.4f, 1.55f);
        }
        Assert.True(c.IsGrounded);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.04f, 0f)]
    [InlineData(0f, 0.03f)]
    [InlineData(0.04f, -0.03f)]
    public void Walks_through_a_doorway_whose_lintel_is_barely_above_its_head(float sill, float sideways)
    {
        // The body's top, skin included, is at 2.04; the lintel's underside at 2.1. A step-up of 0.3
        // would put the head into the lintel.
        const float lintel = 2.1f;
        CharacterController c = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            Build.Box(s, "jambWest", new Vector3(-2.7f, 1.5f, 3f), new Vector3(4f, 3f, 0.3f));
            Build.Box(s, "jambEast", new Vector3(2.7f, 1.5f, 3f), new Vector3(4f, 3f, 0.3f));
            Build.Box(s, "lintel", new Vector3(0f, (lintel + 3f) / 2f, 3f), new Vector3(1.4f, 3f - lintel, 0.3f));
            // On a sill of 0.04 the opening is 2.06 high, and the body with its skin takes 2.04.
            if (sill > 0f) Build.Box(s, "sill", new Vector3(0f, sill / 2f, 3f), new Vector3(1.4f, sill, 0.3f));
            // With a drift of 0.03 the body starts at x = -1.2 and is at x = 0 after 40 moves, at
            // z = 2. The drift would then carry it to 0.6 by z = 3, but the jamb at 0.7 leaves
            // room for about 0.18, so it must also slide along the jamb.
            c = Build.Player(s, new Vector3(-sideways * 40f, Rest, 0f));
        });

        c.Move(Gravity);
        Build.Walk(c, new Vector3(sideways, 0f, 0.05f) + Gravity, 120);

        var p = c.Transform.Position;
        // The walk asks for 6 m; the half metre of slack allows for progress lost at the sill and
        // jambs.
        Assert.True(p.Z > 5.5f, $"stopped at {p}");
        Assert.Equal(Rest, p.Y, Tolerance);
        Assert.True(c.IsGrounded);

        // And back the other way.
        Build.Walk(c, new Vector3(-sideways, 0f, -0.05f) + Gravity, 120);
        Assert.True(c.Transform.Position.Z < 0.5f, $"stopped at {c.Transform.Position}");
    }

    /// <summary>
    /// The 35 degree slope appears with limits on either side of it, so the limit decides the
    /// outcome and not the slope alone.
    /// </summary>
    [Theory]
    [InlineData(20f, 45f, true)]
    [InlineData(35f, 45f, true)]
    [InlineData(55f, 45f, false)]
    [InlineData(70f, 45f, false)]
    [InlineData(35f, 30f, false)]
    public void Walks_up_slopes_within_the_limit_and_treats_steeper_ones_as_walls(float degrees, float slopeLimit, bool climbs)
    {
        CharacterController c = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            Ramp(s, degrees, 2f);
            c = Build.Player(s, new Vector3(0f, Rest, 0f), slopeLimit: slopeLimit);
        });

        c.Move(Gravity);
        Build.Walk(c, new Vector3(0f, 0f, 0.05f) + Gravity, 100);

        var p = c.Transform.Position;
        if (climbs) Assert.True(p.Y > 1f, $"stayed low at {p}");
        else Assert.True(p.Y < 0.1f, $"climbed to {p}");
    }

    [Fact]
    public void Reports_each_touched_collider_with_its_layer_and_tag()
    {
        CharacterController c = null!;
        TouchLog log = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s, layer: 8, tag: "Floor");
            Build.Box(s, "wall", new Vector3(0f, 1.5f, 1f), new Vector3(10f, 3f, 1f), tag: "Wall");
            // The trigger surrounds the body from the start, yet must not appear among the hits;
            // the count of two below depends on that.
            Build.Box(s, "volume", new Vector3(0f, 1f, 0f), new Vector3(3f, 3f, 3f), trigger: true);
            c = Build.Player(s, new Vector3(0f, Rest, 0f));
            log = c.GameObject.AddComponent(new TouchLog());
        });

        // The wall's face is at z = 0.5, exactly one radius ahead, so this single move touches
        // both wall and floor.
        c.Move(new Vector3(0f, 0f, 0.2f) + Gravity);

        Assert.Equal(2, log.Hits.Count);
        var floor = Assert.Single(log.Hits, h => h.GameObject.Layer == 8);
        Assert.Equal("Floor", floor.GameObject.Tag);
        Near(Vector3.UnitY, floor.Normal);
        Assert.Equal(0f, floor.Point.Y, 1e-3f);
        var wall = Assert.Single(log.Hits, h => h.Collider.CompareTag("Wall"));
        Near(-Vector3.UnitZ, wall.Normal);
        Assert.Equal(0.5f, wall.Point.Z, 1e-3f);
        // The direction reported is that of the requested move, not of what is left after the wall
        // has stopped it.
        Assert.Equal(Vector3.Normalize(new Vector3(0f, -0.01f, 0.2f)), wall.MoveDirection);
        Assert.Same(c, wall.Controller);

        // Standing still still touches the ground under it every move.
        log.Hits.Clear();
        c.Move(Gravity);
        Assert.Equal("Floor", Assert.Single(log.Hits).Transform.GameObject.Tag);
    }

    [Fact]
    public void Passes_through_trigger_volumes_and_its_own_colliders()
    {
        CharacterController c = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            Build.Box(s, "volume", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 1f), trigger: true);
            c = Build.Player(s, new Vector3(0f, Rest, 0f));
            // The torch in the player's hand has a collider of its own.
            var torch = s.CreateObject("torch", c.Transform);
            // The torch's box reaches from 0.4 to 0.8 ahead of the pivot, partly beyond the body's
            // radius, so it would block the walk if the body's own children counted.
            torch.Transform.LocalPosition = new Vector3(0.3f, 1.2f, 0.6f);
            torch.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 0.1f, 0.4f) });
        });

        Build.Walk(c, new Vector3(0f, 0f, 0.1f) + Gravity, 40);

        Assert.Equal(4f, c.Transform.Position.Z, 1e-3f);
        Assert.Equal(CollisionSides.Below, c.CollisionSides);
        // The log is added after the walk, when the body is at z = 4 and the volume ends at 2.5.
        // The next step should therefore deliver the floor contact alone.
        var body = c.GameObject.AddComponent(new TriggerLog());
        w.Engine.Step();
        Assert.Equal(["HitEnter:floor"], body.Calls);
    }

    [Fact]
    public void Does_not_move_while_disabled_or_switched_off()
    {
        CharacterController c = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            c = Build.Player(s, new Vector3(0f, 1f, 0f));
        });

        c.Enabled = false;
        // A refused move reports no sides and leaves the position exactly as it was, whether the
        // component or its object is off.
        Assert.Equal(CollisionSides.None, c.Move(new Vector3(1f, -1f, 0f)));
        Assert.Equal(new Vector3(0f, 1f, 0f), c.Transform.Position);

        c.Enabled = true;
        c.GameObject.SetActive(false);
        Assert.Equal(CollisionSides.None, c.Move(new Vector3(1f, -1f, 0f)));
        Assert.Equal(new Vector3(0f, 1f, 0f), c.Transform.Position);

        c.GameObject.SetActive(true);
        // Moving the full metre shows that the controller works again after both switches, with
        // nothing left over from the refused moves.
        c.Move(new Vector3(1f, 0f, 0f));
        Assert.Equal(new Vector3(1f, 1f, 0f), c.Transform.Position);
    }

    [Fact]
    public void Steps_out_of_a_door_leaf_that_swung_into_it()
    {
        CharacterController c = null!;
        BoxCollider leaf = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            leaf = Build.Box(s, "leaf", new Vector3(0f, 1f, 2f), new Vector3(2f, 2f, 0.1f));
            c = Build.Player(s, new Vector3(0f, Rest, 0f));
        });

        // Placing the leaf directly puts its near face at 0.25, a quarter of a metre inside the
        // body. The move that follows asks for no sideways motion, so the change in z comes from
        // the push out of the overlap.
        leaf.Transform.Position = new Vector3(0f, 1f, 0.3f);
        c.Move(Gravity);

        // The leaf's near face is at z 0.25; the body ends its skin in front of it.
        Assert.Equal(0.25f - 0.5f - 0.02f, c.Transform.Position.Z, Tolerance);
        Assert.Equal(Rest, c.Transform.Position.Y, Tolerance);
    }

    [Fact]
    public void Velocity_is_the_last_move_over_the_frame_time()
    {
        CharacterController c = null!;
        using var w = new TestWorld(s => c = Build.Player(s, new Vector3(0f, 1f, 0f)));
        // One frame must run first so that there is a frame time to divide by; at 60 frames a
        // second, 0.1 a move becomes 6 a second.
        w.Engine.Step();

        c.Move(new Vector3(0.1f, 0f, 0f));

        Assert.Equal(0.1f * 60f, c.Velocity.X, 1e-3f);
        Assert.False(c.IsGrounded);
    }

    [Fact]
    public void A_move_allocates_nothing_once_warm()
    {
        CharacterController c = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            Build.Box(s, "wall", new Vector3(0f, 1.5f, 2f), new Vector3(10f, 3f, 1f));
            c = Build.Player(s, new Vector3(0f, Rest, 0f));
            // The list is sized in advance because its growth would count as an allocation. The
            // 240 moves can touch floor and wall, about 480 hits at one per collider and move,
            // which fits.
            c.GameObject.AddComponent(new TouchLog()).Hits.Capacity = 1000;
        });
        var step = new Vector3(0.05f, 0f, 0.1f) + Gravity;
        // The whole walk once, along the wall and past its end, so every first-time cost is paid; then again.
        Build.Walk(c, step, 120);
        c.Transform.Position = new Vector3(0f, Rest, 0f);
        // These moves bring the body back into contact with the wall, so the measured part starts
        // in a slide and ends past the wall's end, as in the first walk.
        Build.Walk(c, step, 20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Build.Walk(c, step, 100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Compares by distance, since contact normals are computed and may be off in the last digits.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>A ramp rising toward +z from the floor at z = start.</summary>
    static void Ramp(Scene s, float degrees, float start)
    {
        const float length = 12f;
        const float halfThickness = 0.1f;
        float a = degrees * MathF.PI / 180f;
        // The top face's normal, tilted back toward a body walking in +z; at 35 degrees it is
        // about (0, 0.819, -0.574).
        var normal = new Vector3(0f, MathF.Cos(a), -MathF.Sin(a));
        var go = s.CreateObject("ramp");
        // Finds the middle of the top face, then goes half the thickness down along the normal to
        // the box's centre. This makes the walking surface, rather than the box's middle plane,
        // meet the floor at z = start. At 35 degrees from z = 2 the face's middle is at about y
        // 3.44, z 6.91.
        go.Transform.Position = new Vector3(0f, MathF.Sin(a) * length / 2f, start + MathF.Cos(a) * length / 2f) - normal * halfThickness;
        // A positive turn about x would dip the +z end, so the angle is negated to raise it.
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
        go.AddComponent(new BoxCollider { Size = new Vector3(4f, 2f * halfThickness, length) });
    }
}
