/*
 * Tests path, sample and ray queries against small floor plans. Each test bakes a scene, runs its
 * queries and checks the status, corners or hit point within ranges rather than exact values, so
 * the graph's resolution does not matter much. Unreachable or unfinished searches are expected to
 * succeed with a partial path, not to fail.
 */
using System.Numerics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Tests.Scenes;
using static Vurko.Platform.Tests.Navigation.NavScenes;

namespace Vurko.Platform.Tests.Navigation;

public class PathQueryTests
{
    [Fact]
    public void A_path_goes_around_a_wall_through_its_gap_and_keeps_the_body_clear_of_it()
    {
        // The wall runs from the south edge to z = 3, leaving a 2 m gap to the north edge.
        using var w = new TestWorld(s =>
        {
            Floor(s, -5f, -5f, 5f, 5f);
            WallAlongZ(s, 0f, -5f, 3f);
        });
        var path = new NavPath();
        Assert.True(w.Nav().CalculatePath(new Vector3(-3f, 0f, -3f), new Vector3(3f, 0f, -3f), path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The gap runs from z = 3 to 5; the range keeps 0.25 clear of both ends.
        Assert.InRange(CrossingZ(path.Corners, 0f), 3.25f, 4.75f);
        Assert.Equal(new Vector3(-3f, 0f, -3f), path.Corners[0], new Tolerance(1e-3f));
        Assert.Equal(new Vector3(3f, 0f, -3f), path.Corners[^1], new Tolerance(1e-3f));
        // Pulled tight: one bend on each side of the wall's end at most.
        Assert.InRange(path.Corners.Count, 3, 4);
        // A single bend at (0, 3.3) would give 2 × √(3² + 6.3²), about 13.96.
        Assert.InRange(path.Length, 13.5f, 14.8f);
        foreach (var c in path.Corners)
        {
            // Distance from the corner to the wall, which covers x within 0.075 and z up to 3. A
            // corner at x = 0.3, z = 3.2 gives dx 0.225 and dz 0.2, so about 0.301, which passes.
            float dz = MathF.Max(0f, c.Z - 3f), dx = MathF.Max(0f, MathF.Abs(c.X) - 0.075f);
            Assert.True(MathF.Sqrt(dx * dx + dz * dz) >= 0.29f, $"corner {c} brushes the wall");
        }
    }

    [Fact]
    public void A_search_cut_short_still_heads_toward_the_destination()
    {
        using var w = new TestWorld(s =>
        {
            // Four expansions are too few to cross 8 m of forking floor, so the search must stop
            // early.
            s.GetSystem<NavigationWorld>().Settings = new NavSettings { MaxExpansions = 4 };
            Floor(s, -5f, -2f, 5f, 2f);
            // Posts every metre, so the way forks at each.
            for (int i = -3; i <= 3; i++)
                Block(s, "Post", new Vector3(i - 0.1f, 0f, i % 2 == 0 ? 0.4f : -0.6f), new Vector3(i + 0.1f, 1f, i % 2 == 0 ? 0.6f : -0.4f));
        });
        var path = new NavPath();
        Assert.True(w.Nav().CalculatePath(new Vector3(-4f, 0f, 0f), new Vector3(4f, 0f, 0f), path));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The end must be at least 0.5 past the start at -4, yet short of the goal at 4.
        Assert.InRange(path.Corners[^1].X, -3.5f, 3.9f);
    }

    [Fact]
    public void A_destination_sealed_in_a_box_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        using var w = new TestWorld(SealedBox);
        var path = new NavPath();
        Assert.True(w.Nav().CalculatePath(new Vector3(-3f, 0f, 0f), Sealed, path));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        // The goal is 0.625 from the west wall's inner face and farther from the others, so the
        // nearest reachable floor is just outside that wall, whose outer face is at 1.925.
        Assert.InRange(end.X, 1.4f, 1.95f);
        Assert.InRange(end.Z, -0.2f, 0.2f);
        Assert.Equal(0f, end.Y, 3);
    }

    [Fact]
    public void Sampling_finds_the_nearest_walkable_point_and_a_ray_stops_at_a_wall()
    {
        using var w = new TestWorld(s =>
        {
            Floor(s, -5f, -5f, 5f, 5f);
            WallAlongZ(s, 0f, -5f, 3f);
        });
        var nav = w.Nav();

        // Inside the wall: the nearest walkable point is a body's radius off its face.
        Assert.True(nav.SamplePosition(new Vector3(0f, 0f, 0f), 1f, out var hit));
        Assert.InRange(MathF.Abs(hit.Position.X), 0.3f, 0.6f);
        Assert.False(nav.SamplePosition(new Vector3(0f, 0f, 0f), 0.2f, out _));

        Assert.True(nav.Raycast(new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f), out var stop));
        Assert.InRange(stop.Position.X, -0.6f, -0.3f);
        // A ray returns true when something stops it; at z = 4 it passes through the gap.
        Assert.False(nav.Raycast(new Vector3(-3f, 0f, 4f), new Vector3(3f, 0f, 4f), out _));
    }
}
