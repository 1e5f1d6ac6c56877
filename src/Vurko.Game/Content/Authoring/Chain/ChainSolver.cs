using System.Numerics;

namespace Vurko.Game.Content.Authoring.Chain;

/// <summary>How one solving went: the steps in the order done, the most the pockets held, and why it stopped short if it did.</summary>
public sealed record ChainSolution(IReadOnlyList<ChainStep> Order, int MostHeld, float Walk, string? Failure)
{
    public bool Solved => Failure is null;
}

/// <summary>
/// Plays a chain on paper the way a greedy player would: take every item within reach, use every
/// lock that can be used, leave by the goal only when nothing else is left. It fails if the way
/// stops before the goal, if the pockets are full when only a pick-up would go on, or if a step
/// wants an item the pockets do not hold (so nothing is ever used up twice).
/// </summary>
public static class ChainSolver
{
    public static ChainSolution Solve(StoryChain chain, int seed) => Solve(chain, chain.Scatter(seed));

    public static ChainSolution Solve(StoryChain chain, IReadOnlyDictionary<string, ChainPlace> placed)
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        var held = new List<string>();
        var known = new HashSet<string>(StringComparer.Ordinal);
        var order = new List<ChainStep>();
        int most = 0;
        float walk = 0f;
        var at = chain.Steps.Count > 0 ? Stand(chain.Steps[0], placed) : Vector3.Zero;

        while (!done.Contains(chain.Goal))
        {
            var rooms = Reachable(chain, done);
            ChainStep? next = null;
            bool pocketsFull = false;
            foreach (var step in chain.Steps)
            {
                if (done.Contains(step.Id) || !rooms.Contains(RoomOf(step, placed)) || !Ready(step, held, known, done)) continue;
                if (step.Id == chain.Goal) continue;
                if (held.Count - step.Needs.Count + step.Gives.Count > StoryChain.Pockets)
                {
                    pocketsFull = true;
                    continue;
                }
                // Using things first keeps the pockets as empty as they can be.
                if (next is null || (next.Kind == StepKind.Pick && step.Kind != StepKind.Pick)) next = step;
            }
            if (next is null)
            {
                var goal = chain.Step(chain.Goal);
                if (rooms.Contains(RoomOf(goal, placed)) && Ready(goal, held, known, done)) next = goal;
                else
                {
                    string why = pocketsFull ? "the pockets are full and only a pick-up would go on" : "nothing more can be done";
                    return new ChainSolution(order, most, walk, $"stuck after {order.Count} steps: {why}");
                }
            }

            foreach (var item in next.Needs) held.Remove(item);
            held.AddRange(next.Gives);
            if (next.Teaches is not null) known.Add(next.Teaches);
            done.Add(next.Id);
            order.Add(next);
            most = Math.Max(most, held.Count);
            var stand = Stand(next, placed);
            walk += Vector3.Distance(at, stand);
            at = stand;
        }
        return new ChainSolution(order, most, walk, null);
    }

    public static string RoomOf(ChainStep step, IReadOnlyDictionary<string, ChainPlace> placed) =>
        placed.TryGetValue(step.Id, out var place) ? place.Room : step.Room;

    public static Vector3 Stand(ChainStep step, IReadOnlyDictionary<string, ChainPlace> placed) =>
        placed.TryGetValue(step.Id, out var place) ? place.Stand : step.Stand;

    public static Vector3 Use(ChainStep step, IReadOnlyDictionary<string, ChainPlace> placed) =>
        placed.TryGetValue(step.Id, out var place) ? place.Use : step.Use;

    static bool Ready(ChainStep step, List<string> held, HashSet<string> known, HashSet<string> done)
    {
        if (step.After is not null && !done.Contains(step.After)) return false;
        foreach (var code in step.Knows)
            if (!known.Contains(code)) return false;
        foreach (var item in step.Needs.Distinct())
            if (held.Count(h => h == item) < step.Needs.Count(n => n == item)) return false;
        return true;
    }

    /// <summary>The rooms the player can walk to from the start through the doorways open so far.</summary>
    public static HashSet<string> Reachable(StoryChain chain, IReadOnlySet<string> done)
    {
        var rooms = new HashSet<string>(StringComparer.Ordinal) { chain.StartRoom };
        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach (var way in chain.Doorways)
            {
                if (way.Gate is not null && !done.Contains(way.Gate)) continue;
                if (rooms.Contains(way.A) && rooms.Add(way.B)) grew = true;
                if (rooms.Contains(way.B) && rooms.Add(way.A)) grew = true;
            }
        }
        return rooms;
    }
}
