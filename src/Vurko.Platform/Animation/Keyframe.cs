namespace Vurko.Platform.Animation;

/// <summary>One key of a curve: a value at a time, with the slopes the curve leaves and enters it by.</summary>
public readonly record struct Keyframe
{
    /// <summary>A smooth key.</summary>
    public Keyframe(float time, float value)
        : this(time, value, TangentMode.Smooth)
    {
    }

    public Keyframe(float time, float value, TangentMode mode)
    {
        Time = time;
        Value = value;
        Mode = mode;
    }

    /// <summary>A key with its own slopes (value units per second).</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
        Mode = TangentMode.Free;
    }

    public float Time { get; init; }

    public float Value { get; init; }

    /// <summary>Slope arriving at the key; used only by <see cref="TangentMode.Free"/> keys.</summary>
    public float InTangent { get; init; }

    /// <summary>Slope leaving the key; used only by <see cref="TangentMode.Free"/> keys.</summary>
    public float OutTangent { get; init; }

    public TangentMode Mode { get; init; }
}
