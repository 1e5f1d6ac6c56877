namespace Vurko.Platform.Timing;

/// <summary>
/// The engine's clock: frame time clamped to 0.1 s, scaled by the time scale, with unscaled time beside it.
/// </summary>
public sealed class Clock
{
    public const float MaxFrameTime = 0.1f;
    float timeScale = 1f;

    /// <summary>Scaled seconds of this frame; 0 while the game is paused.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the program started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public double TimeSinceSceneLoad { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            timeScale = value;
        }
    }

    /// <summary>A new frame begins: its number counts from here, the scene change of step 1 included.</summary>
    internal void NextFrame() => FrameCount++;

    /// <summary>While <paramref name="held"/> only unscaled time passes.</summary>
    internal void Advance(float frameSeconds, bool held = false)
    {
        if (float.IsNaN(frameSeconds) || frameSeconds < 0f) frameSeconds = 0f;
        if (frameSeconds > MaxFrameTime) frameSeconds = MaxFrameTime;
        UnscaledDeltaTime = frameSeconds;
        DeltaTime = held ? 0f : frameSeconds * timeScale;
        Time += DeltaTime;
        UnscaledTime += frameSeconds;
        TimeSinceSceneLoad += DeltaTime;
    }

    internal void OnSceneLoaded() => TimeSinceSceneLoad = 0;
}
