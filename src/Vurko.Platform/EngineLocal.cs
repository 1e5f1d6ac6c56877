using System.Runtime.CompilerServices;

namespace Vurko.Platform;

/// <summary>
/// A value every engine keeps for itself: the game's one-of-a-kind managers (the game manager, the
/// inventory, the doll's path) and what outlives a scene change (where the loading screen goes).
/// Two engines side by side never see each other's; a new engine starts with none.
/// </summary>
public sealed class EngineLocal<T>
{
    // Each slot has its index for the life of the program; an engine's table grows to it on first set.
    readonly int index = EngineLocalIndex.Next();

    public T? Value
    {
        get => EngineState.Now.Locals.Get<T>(index);
        set => EngineState.Now.Locals.Set(index, value);
    }
}

internal static class EngineLocalIndex
{
    static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}

/// <summary>One engine's table of <see cref="EngineLocal{T}"/> values.</summary>
internal sealed class EngineLocals
{
    object?[] slots = new object?[32];

    public T? Get<T>(int index)
    {
        var slots = this.slots;
        return (uint)index < (uint)slots.Length && slots[index] is StrongBox<T?> box ? box.Value : default;
    }

    public void Set<T>(int index, T? value)
    {
        if (index >= slots.Length) Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        // The box is made once per slot, so setting a number each frame allocates nothing.
        if (slots[index] is StrongBox<T?> box) box.Value = value;
        else slots[index] = new StrongBox<T?>(value);
    }
}
