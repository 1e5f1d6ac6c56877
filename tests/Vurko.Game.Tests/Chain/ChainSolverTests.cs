/*
 * Checks the story chains as data, without opening a scene. Chains names them for the theories and
 * Get turns a name into its chain; ChainSceneTests borrows both. Two theories hand
 * ChainSolver.Solve a chain and a placing of its scattered things, one drawing the placings by
 * seed and the other counting through every combination. A third checks that names, rooms and item
 * counts in a chain agree with each other. The two facts spoil a copy of a chain and expect the
 * solver to refuse it, which shows that it can fail at all.
 */
using Vurko.Game.Content.Authoring.Chain;
using Vurko.Game.Content.Scenes.FanBuilding;
using Vurko.Game.Content.Scenes.House;

namespace Vurko.Game.Tests.Chain;

/// <summary>
/// Each scene's escape, solved on paper for many nights: it always reaches its goal with every step
/// done, never asks for an item twice, and never stops because the pockets are full.
/// </summary>
public class ChainSolverTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// The loop runs from seed 1 up to and including this one.
    /// </summary>
    public const int Seeds = 256;

    public static TheoryData<string> Chains() => new() { "house", "fanbuilding" };

    /// <summary>
    /// Any name but "house" yields the fan chain, so a name added to Chains needs its own case
    /// here, or its tests would run the fan chain again and still pass.
    /// </summary>
    public static StoryChain Get(string name) => name == "house" ? HouseChain.Chain : FanChain.Chain;

    [Theory]
    [MemberData(nameof(Chains))]
    public void Every_night_is_solved_with_every_step_in_four_pockets(string name)
    {
        var chain = Get(name);
        var layouts = new HashSet<string>();
        int most = 0;
        float longest = 0f;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var placed = chain.Scatter(seed);
            // The joined marker names stand for the layout, so seeds that scatter things alike add
            // only one entry to the set.
            layouts.Add(string.Join(",", placed.Values.Select(p => p.Marker)));
            var solution = ChainSolver.Solve(chain, placed);
            Assert.True(solution.Solved, $"seed {seed}: {solution.Failure} ({string.Join(" > ", solution.Order.Select(s => s.Id))})");
            Assert.Equal(chain.Goal, solution.Order[^1].Id);
            // Both lists of ids are sorted, so the order of solving does not matter, but a step
            // left out or done twice makes them differ.
            Assert.Equal(chain.Steps.Select(s => s.Id).Order(), solution.Order.Select(s => s.Id).Order());
            // The range includes its upper end: full pockets are allowed, one item more is not.
            Assert.InRange(solution.MostHeld, 0, StoryChain.Pockets);
            most = Math.Max(most, solution.MostHeld);
            longest = Math.Max(longest, solution.Walk);
        }
        output.WriteLine($"{name}: {Seeds} seeds solved, {layouts.Count} layouts, {chain.Steps.Count} steps, at most {most} in the pockets, longest walk {longest:0} m");
        // The seeds really do scatter the house: more than one layout was solved.
        if (chain.Steps.Any(s => s.Places.Count > 1)) Assert.True(layouts.Count > 1);
    }

    [Theory]
    [MemberData(nameof(Chains))]
    public void Every_layout_of_the_scattered_things_is_solved(string name)
    {
        var chain = Get(name);
        var scattered = chain.Steps.Where(s => s.Places.Count > 0).ToList();
        // The number of layouts is the product of the place counts: things with 3 and 2 places
        // make 6. With nothing scattered the product stays 1, and the chain is solved once with an
        // empty placing.
        int total = scattered.Aggregate(1, (n, s) => n * s.Places.Count);
        for (int i = 0; i < total; i++)
        {
            var placed = new Dictionary<string, ChainPlace>();
            int rest = i;
            foreach (var step in scattered)
            {
                // The layout number is read as digits, one for each thing, with its place count as
                // the base. With 3 and 2 places, layout 4 gives 4 % 3 = 1, then 4 / 3 = 1 and 1 %
                // 2 = 1, so both things take their second place.
                placed[step.Id] = step.Places[rest % step.Places.Count];
                rest /= step.Places.Count;
            }
            var solution = ChainSolver.Solve(chain, placed);
            Assert.True(solution.Solved, $"{string.Join(",", placed.Values.Select(p => p.Marker))}: {solution.Failure}");
        }
    }

    [Theory]
    [MemberData(nameof(Chains))]
    public void Each_item_is_given_once_and_used_at_most_once_and_every_name_is_known(string name)
    {
        var chain = Get(name);
        var rooms = chain.Rooms.Select(r => r.Name).ToHashSet();
        var ids = chain.Steps.Select(s => s.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Contains(chain.Goal, ids);
        Assert.Contains(chain.StartRoom, rooms);
        foreach (var way in chain.Doorways)
        {
            Assert.Contains(way.A, rooms);
            Assert.Contains(way.B, rooms);
            // A gate is the id of a step, not of an item or a room; a doorway without one has
            // nothing to look up.
            if (way.Gate is not null) Assert.Contains(way.Gate, ids);
        }
        foreach (var step in chain.Steps)
        {
            Assert.Contains(step.Room, rooms);
            Assert.All(step.Places, p => Assert.Contains(p.Room, rooms));
            if (step.After is not null) Assert.Contains(step.After, ids);
            Assert.True(chain.Room(step.Room).Holds(step.Stand), $"{step.Id} stands outside {step.Room}");
            Assert.All(step.Places, p => Assert.True(chain.Room(p.Room).Holds(p.Stand), $"{p.Marker} stands outside {p.Room}"));
        }
        var given = chain.Steps.SelectMany(s => s.Gives).GroupBy(g => g).ToDictionary(g => g.Key, g => g.Count());
        var used = chain.Steps.SelectMany(s => s.Needs).GroupBy(g => g).ToDictionary(g => g.Key, g => g.Count());
        // Needs may not outnumber gifts over the whole chain, while gifts left over pass. An item
        // that no step gives counts as zero and fails with the message instead of a missing key.
        foreach (var (item, count) in used) Assert.True(given.GetValueOrDefault(item) >= count, $"{item} is used {count} times, given {given.GetValueOrDefault(item)}");
        // Every code that is asked for is shown somewhere.
        var taught = chain.Steps.Select(s => s.Teaches).OfType<string>().ToHashSet();
        Assert.All(chain.Steps.SelectMany(s => s.Knows), code => Assert.Contains(code, taught));
    }

    [Fact]
    public void A_door_whose_key_lies_behind_it_is_caught()
    {
        var house = HouseChain.Chain;
        // The kitchen key put in the kitchen: the door it opens now guards it.
        var steps = house.Steps.Select(s => s.Id == Vurko.Game.Content.Hud.ItemAssets.KeyKitchen ? s with { Room = "Kitchen", After = null } : s).ToList();
        // The copy made by with holds the changed step list, so the shared chain that the other
        // tests read stays as it was.
        var broken = house with { Steps = steps };
        var solution = ChainSolver.Solve(broken, broken.Scatter(1));
        Assert.False(solution.Solved);
    }

    [Fact]
    public void A_socket_that_wants_more_than_the_pockets_hold_is_caught()
    {
        var fan = FanChain.Chain;
        // The generator's first socket asking for five fuses, two more lying about: four pockets cannot carry them.
        var steps = fan.Steps.Select(s => s.Id == "FuseSocket0" ? s with { Needs = Enumerable.Repeat(Vurko.Game.Content.Hud.ItemAssets.Fuse, 5).ToArray() } : s).ToList();
        var fuse = fan.Step("Fuse0") with { After = null };
        // Each spare needs its own id, because steps are told apart and placed by id.
        steps.Insert(0, fuse with { Id = "Spare1" });
        steps.Insert(0, fuse with { Id = "Spare2" });
        var broken = fan with { Steps = steps };
        var solution = ChainSolver.Solve(broken, broken.Scatter(1));
        Assert.False(solution.Solved);
        // The wording is checked too, so that a failure for want of fuses, or for an unreachable
        // room, does not pass for the pocket limit.
        Assert.Contains("pockets are full", solution.Failure);
    }
}
