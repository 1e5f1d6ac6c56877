namespace Vurko.Game.Content.Sounds;

/// <summary>Note numbers (69 is the A above middle C) to frequencies.</summary>
public static class Pitch
{
    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// The frequency nearest <paramref name="hz"/> that makes a whole number of cycles in <paramref name="loopSeconds"/>,
    /// so a drone started at the loop's head comes back to the same phase at its end.
    /// </summary>
    public static float LoopSafe(float hz, float loopSeconds) => MathF.Max(1f, MathF.Round(hz * loopSeconds)) / loopSeconds;
}
