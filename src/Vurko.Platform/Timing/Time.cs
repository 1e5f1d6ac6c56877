/*
 * Forwards to the clock of the engine that Engine.Require returns at each access, so no clock is
 * cached here.
 */
namespace Vurko.Platform.Timing;

/// <summary>The current engine's clock, for game code.</summary>
public static class Time
{
    static Clock Clock => Engine.Require().Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        // Clock's setter throws on a negative or NaN value.
        set => Clock.TimeScale = value;
    }

    /// <summary>
    /// Summed as double in Clock, rounded to float on each read.
    /// </summary>
    public static float Now => (float)Clock.Time;

    public static float UnscaledNow => (float)Clock.UnscaledTime;

    public static float TimeSinceSceneLoad => (float)Clock.TimeSinceSceneLoad;

    public static long FrameCount => Clock.FrameCount;
}
