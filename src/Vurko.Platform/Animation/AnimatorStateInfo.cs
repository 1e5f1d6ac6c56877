namespace Vurko.Platform.Animation;

/// <summary>What a layer is playing, as the animator last advanced it.</summary>
public readonly struct AnimatorStateInfo
{
    readonly string layerName;
    readonly string name;

    internal AnimatorStateInfo(AnimatorState state, string layerName, float normalizedTime, float length, float speed)
    {
        this.layerName = layerName;
        name = state.Name;
        ShortNameHash = state.NameHash;
        FullPathHash = Animator.StringToHash(layerName, state.Name);
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        Loop = state.Motion?.IsLooping ?? false;
    }

    /// <summary>The state's name; "" when the layer plays nothing.</summary>
    public string Name => name ?? "";

    public int ShortNameHash { get; }

    /// <summary>Hash of "Layer.State".</summary>
    public int FullPathHash { get; }

    /// <summary>Cycles played: 0.5 halfway through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one cycle of the state's motion.</summary>
    public float Length { get; }

    /// <summary>The state's speed with its multiplier, not counting the animator's own.</summary>
    public float Speed { get; }

    public bool Loop { get; }

    /// <summary>True for the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        if (Name.Length == 0) return false;
        if (name == Name) return true;
        var layer = layerName ?? "";
        return name.Length == layer.Length + 1 + Name.Length
            && name.StartsWith(layer, StringComparison.Ordinal)
            && name[layer.Length] == '.'
            && name.EndsWith(Name, StringComparison.Ordinal);
    }

    public override string ToString() => $"{Name} @{NormalizedTime:0.###}";
}
