/*
 * Checks the physics queries (rays, linecasts, sphere casts and overlaps) against scenes whose
 * distances can be worked out by hand. Each test builds its colliders inside the TestWorld
 * callback and then calls the static physics front, which answers for the world just built. Most
 * queries run without a Step, since they must see transforms and collider settings as they are at
 * the moment of the call. Boxes are placed by their centre, so a unit box at z 6 is first met at
 * 5.5.
 */
using System.Numerics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;
using PhysicsFront = Vurko.Platform.Physics.Physics;

namespace Vurko.Platform.Tests.PhysicsTests;

/// <summary>
/// Test classes that share a collection do not run in parallel with each other, which keeps them
/// out of the allocation count below.
/// </summary>
[Collection(AllocationCounts.Name)]
public class RaycastTests
{
    /// <summary>
    /// A layer number, not a mask: it must be shifted, as in 1 &lt;&lt; Hidden, before it is used
    /// in a query.
    /// </summary>
    const int Hidden = 10;

    [Fact]
    public void Hits_the_nearest_collider_on_the_mask()
    {
        BoxCollider near = null!, far = null!;
        using var w = new TestWorld(s =>
        {
            near = Build.Box(s, "near", new Vector3(0f, 0f, 3f), Vector3.One, layer: Hidden);
            far = Build.Box(s, "far", new Vector3(0f, 0f, 6f), Vector3.One, tag: "Target");
        });

        Assert.True(PhysicsFront.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.Collider);

        // The direction has length 2 and the distance still comes out as 6 - 0.5 = 5.5, so it is
        // measured in world units and not in multiples of the direction. The mask clears the bit
        // of the near box's layer.
        Assert.True(PhysicsFront.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out hit, 100f, ~(1 << Hidden)));
        Assert.Same(far, hit.Collider);
        Assert.Same(far.GameObject, hit.GameObject);
        Assert.Same(far.Transform, hit.Transform);
        Assert.Equal(5.5f, hit.Distance, 1e-4f);
        Assert.Equal(new Vector3(0f, 0f, 5.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    /// <summary>
    /// The box's near face is at 6 - 0.5 = 5.5, so a range of 5.4 falls short and 5.6 reaches it.
    /// An infinite range is valid input.
    /// </summary>
    [Theory]
    [InlineData(5.4f, false)]
    [InlineData(5.6f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void Sees_nothing_beyond_its_range(float range, bool hits)
    {
        using var w = new TestWorld(s => Build.Box(s, "box", new Vector3(0f, 0f, 6f), Vector3.One));
        Assert.Equal(hits, PhysicsFront.Raycast(Vector3.Zero, Vector3.UnitZ, range));
    }

    public enum Blocker { Trigger, DisabledCollider, SwitchedOffObject, IgnoreRaycastLayer, Removed }

    [Theory]
    [InlineData(Blocker.Trigger)]
    [InlineData(Blocker.DisabledCollider)]
    [InlineData(Blocker.SwitchedOffObject)]
    [InlineData(Blocker.IgnoreRaycastLayer)]
    [InlineData(Blocker.Removed)]
    public void Passes_through_colliders_rays_do_not_see(Blocker blocker)
    {
        BoxCollider near = null!, far = null!;
        using var w = new TestWorld(s =>
        {
            near = Build.Box(s, "near", new Vector3(0f, 0f, 3f), Vector3.One);
            far = Build.Box(s, "far", new Vector3(0f, 0f, 6f), Vector3.One);
        });
        // A frame runs first, so the change below is made to colliders that have already been
        // through the engine and not to fresh ones.
        w.Engine.Step();

        switch (blocker)
        {
            case Blocker.Trigger: near.IsTrigger = true; break;
            case Blocker.DisabledCollider: near.Enabled = false; break;
            case Blocker.SwitchedOffObject: near.GameObject.SetActive(false); break;
            case Blocker.IgnoreRaycastLayer: near.GameObject.Layer = 2; break;
            // Destroy takes effect at the end of a frame, so this case needs a step before the ray
            // is cast. The other changes must count at once.
            case Blocker.Removed: Component.Destroy(near.GameObject); w.Engine.Step(); break;
        }

        Assert.True(PhysicsFront.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void Sees_a_moved_collider_where_it_is_now_without_waiting_for_a_frame()
    {
        BoxCollider leaf = null!;
        GameObject hinge = null!;
        using var w = new TestWorld(s =>
        {
            hinge = s.CreateObject("hinge");
            hinge.Transform.Position = new Vector3(0f, 0f, 4f);
            var go = s.CreateObject("leaf", hinge.Transform);
            leaf = go.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 0.2f) });
        });
        // The leaf is 0.2 deep and centred on the hinge: 4 - 0.1 = 3.9. No Step is called anywhere
        // in this test, so each new distance has to come from the current transforms.
        Assert.Equal(3.9f, Distance(Vector3.UnitZ), 1e-4f);

        // The local offset adds to the hinge's position: 4 + 2 - 0.1 = 5.9.
        leaf.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        Assert.Equal(5.9f, Distance(Vector3.UnitZ), 1e-4f);

        // A parent that moves carries its child's collider.
        hinge.Transform.Position = new Vector3(0f, 0f, 1f);
        Assert.Equal(2.9f, Distance(Vector3.UnitZ), 1e-4f);

        // So does a change of the collider's own size.
        leaf.Size = new Vector3(2f, 2f, 1f);
        Assert.Equal(2.5f, Distance(Vector3.UnitZ), 1e-4f);

        // Swung aside, it lets the ray through.
        hinge.Transform.Position = new Vector3(5f, 0f, 1f);
        Assert.False(PhysicsFront.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    /// <summary>
    /// All shapes are centred at z 5, and the distance is 5 less the shape's reach towards the ray.
    /// The turned unit box shows an edge at half its diagonal, 0.7071. The scaled box reaches 3 / 2
    /// = 1.5. The sphere takes the largest axis of its scale (2, 1, 1), so its radius becomes 1.
    /// The capsules reach their radius, 0.5, when lying across the ray, and half their height, 1.5,
    /// when lying along it.
    /// </summary>
    [Theory]
    [InlineData("box turned 45 degrees", 5f - 0.70710677f)]
    [InlineData("box scaled 3 along z", 3.5f)]
    [InlineData("sphere scaled 2", 4f)]
    [InlineData("capsule along x", 4.5f)]
    [InlineData("capsule along z", 3.5f)]
    public void Follows_the_turn_and_scale_of_each_shape(string shape, float distance)
    {
        using var w = new TestWorld(s =>
        {
            var go = s.CreateObject(shape);
            go.Transform.Position = new Vector3(0f, 0f, 5f);
            switch (shape)
            {
                case "box turned 45 degrees":
                    go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
                    go.AddComponent(new BoxCollider());
                    break;
                case "box scaled 3 along z":
                    go.Transform.LocalScale = new Vector3(1f, 1f, 3f);
                    go.AddComponent(new BoxCollider());
                    break;
                case "sphere scaled 2":
                    go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
                    go.AddComponent(new SphereCollider { Radius = 0.5f });
                    break;
                case "capsule along x":
                    go.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 4f, Direction = 0 });
                    break;
                case "capsule along z":
                    go.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 3f, Direction = 2 });
                    break;
            }
        });
        Assert.Equal(distance, Distance(Vector3.UnitZ), 1e-3f);
        // A ray passing beside it misses, so the shape is not just its box.
        if (shape.StartsWith("capsule along z", StringComparison.Ordinal)) Assert.False(PhysicsFront.Raycast(new Vector3(0.45f, 0.45f, 0f), Vector3.UnitZ));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_does_not_see_it()
    {
        BoxCollider wall = null!;
        using var w = new TestWorld(s =>
        {
            var doll = s.CreateObject("doll");
            doll.Tag = "Vurko";
            doll.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.2f });
            wall = Build.Box(s, "wall", new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 0.2f), tag: "Wall");
            Build.Player(s, new Vector3(0f, -1f, 6f));
        });

        // The line starts at the centre of the doll's capsule, so the doll would be the first hit
        // if the inside of a collider counted. The wall's face at 3 - 0.1 = 2.9 comes next.
        Assert.True(PhysicsFront.Linecast(Vector3.Zero, new Vector3(0f, 0f, 6f), out var hit));
        Assert.Same(wall, hit.Collider);
        Assert.Equal("Wall", hit.Collider!.GameObject.Tag);

        wall.Enabled = false;
        Assert.True(PhysicsFront.Linecast(Vector3.Zero, new Vector3(0f, 0f, 6f), out hit));
        Assert.Equal("Player", hit.Collider!.GameObject.Tag);
        // The character is found through the same query as other colliders, and the hit's Collider
        // is the controller itself.
        Assert.IsType<CharacterController>(hit.Collider);
    }

    [Fact]
    public void Linecast_stops_at_its_end()
    {
        using var w = new TestWorld(s => Build.Box(s, "box", new Vector3(0f, 0f, 6f), Vector3.One));
        Assert.False(PhysicsFront.Linecast(Vector3.Zero, new Vector3(0f, 0f, 5.4f)));
        Assert.True(PhysicsFront.Linecast(Vector3.Zero, new Vector3(0f, 0f, 5.6f)));
        // A line of no length has no direction to cast along, and it must give a plain miss and
        // not an error.
        Assert.False(PhysicsFront.Linecast(Vector3.Zero, Vector3.Zero));
    }

    [Fact]
    public void Raycast_all_lists_every_solid_hit_nearest_first()
    {
        // The boxes are added out of order, so a result in order of creation would fail. The
        // trigger at z 4 lies on the ray and must be left out.
        using var w = new TestWorld(s =>
        {
            Build.Box(s, "c", new Vector3(0f, 0f, 9f), Vector3.One);
            Build.Box(s, "a", new Vector3(0f, 0f, 3f), Vector3.One);
            Build.Box(s, "t", new Vector3(0f, 0f, 4f), Vector3.One, trigger: true);
            Build.Box(s, "b", new Vector3(0f, 0f, 6f), Vector3.One);
            Build.Box(s, "aside", new Vector3(3f, 0f, 6f), Vector3.One);
        });

        Assert.Equal(["a", "b", "c"], PhysicsFront.RaycastAll(Vector3.Zero, Vector3.UnitZ).Select(h => h.Collider!.Name));
        // The near face of "c" is at 8.5, beyond the range of 7.
        Assert.Equal(["a", "b"], PhysicsFront.RaycastAll(Vector3.Zero, Vector3.UnitZ, 7f).Select(h => h.Collider!.Name));

        // Three solids lie on the ray but the buffer holds two: the return value is the number
        // written, and the nearest ones are kept.
        var two = new RaycastHit[2];
        Assert.Equal(2, PhysicsFront.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, two));
        Assert.Equal(["a", "b"], two.Select(h => h.Collider!.Name));
    }

    [Fact]
    public void Sphere_cast_meets_what_the_ray_would_pass_beside()
    {
        BoxCollider box = null!;
        // The box spans x 0.3 to 1.3, so a ray at x 0 passes it by 0.3.
        using var w = new TestWorld(s => box = Build.Box(s, "box", new Vector3(0.8f, 0f, 6f), Vector3.One));

        Assert.False(PhysicsFront.Raycast(Vector3.Zero, Vector3.UnitZ));
        Assert.True(PhysicsFront.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit));
        Assert.Same(box, hit.Collider);
        // The sphere meets the box's edge at x 0.3, z 5.5. Its centre stops where it is 0.5 from
        // that edge: sqrt(0.25 - 0.09) = 0.4 before it, at z 5.1. A radius of 0.25 is less than
        // the gap of 0.3 and misses.
        Assert.Equal(5.5f - MathF.Sqrt(0.25f - 0.09f), hit.Distance, 2e-3f);
        Assert.False(PhysicsFront.SphereCast(Vector3.Zero, 0.25f, Vector3.UnitZ, out _));
    }

    [Fact]
    public void Overlap_sphere_finds_solids_and_triggers_on_the_mask()
    {
        // The first three boxes each have a face 0.5 from the origin, inside the radius of 0.6, so
        // only the mask and the trigger flag decide between them. The far one starts at z 2.5.
        using var w = new TestWorld(s =>
        {
            Build.Box(s, "solid", new Vector3(1f, 0f, 0f), Vector3.One);
            Build.Box(s, "volume", new Vector3(-1f, 0f, 0f), Vector3.One, trigger: true);
            Build.Box(s, "hidden", new Vector3(0f, 1f, 0f), Vector3.One, layer: Hidden);
            Build.Box(s, "far", new Vector3(0f, 0f, 3f), Vector3.One);
        });

        // Sorted by name, so the test does not depend on the order in which overlaps are found.
        var names = PhysicsFront.OverlapSphere(Vector3.Zero, 0.6f, ~(1 << Hidden)).Select(c => c.Name).OrderBy(n => n);
        Assert.Equal(["solid", "volume"], names);
        Assert.Single(PhysicsFront.OverlapSphere(Vector3.Zero, 0.6f, ~(1 << Hidden), includeTriggers: false));

        var buffer = new Collider[2];
        Assert.Equal(2, PhysicsFront.OverlapSphereNonAlloc(Vector3.Zero, 0.6f, buffer));
        Assert.True(PhysicsFront.CheckSphere(Vector3.Zero, 0.6f));
        Assert.False(PhysicsFront.CheckSphere(new Vector3(0f, -3f, 0f), 0.6f));
    }

    [Fact]
    public void A_ray_costs_no_allocation()
    {
        using var w = new TestWorld(s =>
        {
            for (int i = 0; i < 50; i++) Build.Box(s, "b" + i, new Vector3(i * 2f, 0f, 5f), Vector3.One);
        });
        // One ray is cast before counting starts, so that work done only on a first call is not
        // counted.
        PhysicsFront.Raycast(Vector3.Zero, Vector3.UnitZ, out _);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The boxes stand at even x and are 1 wide, so even values of i hit and odd ones miss.
        // Both outcomes have to be free of allocation.
        for (int i = 0; i < 100; i++) PhysicsFront.Raycast(new Vector3(i, 0f, 0f), Vector3.UnitZ, out _, 20f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A miss gives NaN, which equals no expected distance, so the assert fails instead of passing
    /// on a leftover number.
    /// </summary>
    static float Distance(Vector3 direction) =>
        PhysicsFront.Raycast(Vector3.Zero, direction, out var hit) ? hit.Distance : float.NaN;
}
