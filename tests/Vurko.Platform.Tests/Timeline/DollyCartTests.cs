/*
 * Checks that a dolly cart travels its path by distance and that the path measures and evaluates
 * itself correctly. The cart tests build a world through Rig and step it at 60 frames a second,
 * then compare the cart's position with the rig's transform; the last test asks the path directly,
 * with no world.
 */
using System.Numerics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;
using Vurko.Platform.Timeline;

namespace Vurko.Platform.Tests.Timeline;

public class DollyCartTests
{
    /// <summary>
    /// Two legs of 10 units, along X and then Z, so a straight track is 20 long and turns at
    /// distance 10.
    /// </summary>
    static readonly Vector3[] Corner = { new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f) };

    /// <summary>
    /// The caller must dispose the returned world. The rig is switched on or off before the cart is
    /// added, so an inactive rig never has a running cart.
    /// </summary>
    static (TestWorld, DollyCart, GameObject) Rig(DollyPath path, float speed, bool active = true)
    {
        DollyCart cart = null!;
        GameObject rig = null!;
        var world = new TestWorld(scene =>
        {
            rig = scene.CreateObject("rig");
            rig.SetActive(active);
            cart = rig.AddComponent(new DollyCart { Path = path, Speed = speed, LookAlongPath = true });
        });
        return (world, cart, rig);
    }

    /// <summary>
    /// At speed 2 the cart covers 2 units in 60 frames and 20 in 600. In 900 it would cover 30, but
    /// it stays at the track's length.
    /// </summary>
    [Theory]
    [InlineData(60, 2f, 2f)]
    [InlineData(600, 20f, 20f)]
    [InlineData(900, 20f, 20f)]
    public void A_cart_runs_at_its_speed_and_stops_at_the_end_of_the_track(int frames, float position, float travelled)
    {
        var path = new DollyPath(Corner, DollyPathInterpolation.Linear);
        var (world, cart, rig) = Rig(path, 2f);
        using var _ = world;
        world.Engine.Step(frames);
        Assert.Equal(20f, path.Length, 4);
        Assert.Equal(position, cart.Position, 3);
        Assert.True(Vector3.Distance(path.EvaluatePosition(travelled), rig.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Putting_a_cart_back_to_zero_moves_it_to_the_start_at_once()
    {
        var (world, cart, rig) = Rig(new DollyPath(Corner, DollyPathInterpolation.Linear), 4f);
        using var _ = world;
        // 3.5 s at speed 4 is 14 units: the whole first leg and 4 along the second, facing Z.
        world.Engine.Step(210);
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 4f), rig.Transform.Position) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, rig.Transform.Forward) < 1e-4f);

        // No step follows, so the setter itself must move and turn the rig.
        cart.Position = 0f;
        Assert.Equal(Vector3.Zero, rig.Transform.Position);
        Assert.True(Vector3.Distance(Vector3.UnitX, rig.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void A_cart_on_an_inactive_rig_waits_where_it_is()
    {
        var (world, cart, rig) = Rig(new DollyPath(Corner, DollyPathInterpolation.Linear), 4f, active: false);
        using var _ = world;
        world.Engine.Step(60);
        Assert.Equal(0f, cart.Position);
        rig.SetActive(true);
        world.Engine.Step(30);
        Assert.Equal(2f, cart.Position, 3);
    }

    [Fact]
    public void A_curved_track_passes_through_every_waypoint_and_a_looped_one_wraps_round()
    {
        var open = new DollyPath(Corner);
        // A curve through the corner is a little longer than the straight legs.
        Assert.True(open.Length > 20f && open.Length < 22f);
        // Samples lie about 0.01 apart, so one falls well within 0.02 of the corner if the curve
        // goes through it.
        float nearest = Enumerable.Range(0, 2001).Min(i => Vector3.Distance(open.EvaluatePosition(open.Length * i / 2000f), Corner[1]));
        Assert.True(nearest < 0.02f);
        Assert.Equal(Corner[2], open.EvaluatePosition(open.Length + 5f));

        var loop = new DollyPath(Corner, DollyPathInterpolation.Linear, looped: true);
        // The loop adds the diagonal from the last waypoint back to the first, √200 or about
        // 14.14. Going 5 past the full length lands 5 along the first leg.
        Assert.Equal(20f + MathF.Sqrt(200f), loop.Length, 3);
        Assert.True(Vector3.Distance(loop.EvaluatePosition(loop.Length + 5f), new Vector3(5f, 0f, 0f)) < 1e-3f);
    }
}
