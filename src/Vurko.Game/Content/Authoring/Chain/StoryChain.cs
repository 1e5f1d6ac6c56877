namespace Vurko.Game.Content.Authoring.Chain;

/// <summary>
/// A gameplay scene's escape written down: its rooms, the ways between them, the steps in the
/// order a player meets them, and the step that ends the scene. The solver proves it can always be
/// finished; the bot follows it.
/// </summary>
public sealed record StoryChain(string Name, int SceneIndex, string StartRoom, IReadOnlyList<ChainRoom> Rooms,
    IReadOnlyList<ChainDoorway> Doorways, IReadOnlyList<ChainStep> Steps, string Goal)
{
    /// <summary>How many things the pockets hold.</summary>
    public const int Pockets = 4;

    public ChainRoom Room(string name) => Rooms.First(r => r.Name == name);

    public ChainStep Step(string id) => Steps.First(s => s.Id == id);

    /// <summary>
    /// Where each scattered step lies for one seed, drawn in the order the steps are listed, one
    /// draw each; a step with no places keeps its own room.
    /// </summary>
    public IReadOnlyDictionary<string, ChainPlace> Scatter(int seed)
    {
        var random = new Vurko.Platform.Device.GameRandom(seed);
        var placed = new Dictionary<string, ChainPlace>(StringComparer.Ordinal);
        foreach (var step in Steps)
            if (step.Places.Count > 0) placed[step.Id] = step.Places[random.Range(0, step.Places.Count)];
        return placed;
    }
}
