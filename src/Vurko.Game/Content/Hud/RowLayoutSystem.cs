using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Hud;

/// <summary>Arranges a scene's rows just before the interface lays itself out, so a change made anywhere in a frame shows in that frame.</summary>
public sealed class RowLayoutSystem : SceneSystem
{
    readonly List<RowLayout> rows = new();

    // The interface lays out at 1000.
    public override int Order => 990;

    internal void Add(RowLayout row)
    {
        if (!rows.Contains(row)) rows.Add(row);
    }

    internal void Remove(RowLayout row) => rows.Remove(row);

    protected override void OnLateUpdate()
    {
        for (int i = 0; i < rows.Count; i++) rows[i].Arrange();
    }
}
