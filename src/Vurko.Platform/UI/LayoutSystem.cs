using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>Arranges a scene's stacks just before the interface lays itself out, so a change made anywhere in a frame shows in that frame.</summary>
public sealed class LayoutSystem : SceneSystem
{
    readonly List<StackLayout> stacks = new();

    /// <summary>Just before <see cref="UiSystem"/>.</summary>
    public override int Order => 990;

    internal void Add(StackLayout stack)
    {
        if (!stacks.Contains(stack)) stacks.Add(stack);
    }

    internal void Remove(StackLayout stack) => stacks.Remove(stack);

    protected internal override void OnLateUpdate()
    {
        for (int i = 0; i < stacks.Count; i++) stacks[i].Arrange();
    }
}
