namespace Vurko.Platform.Rendering;

/// <summary>
/// The graphics preset: 0 low (the view drawn at half size and scaled up in 2x2 blocks, 4 lights, no fog, coarser figures), 1 medium (full size,
/// 8 lights), 2 high (16 lights, the torch's shadows, smoothed edges). Medium holds 60 frames a
/// second on software GL.
/// </summary>
public static class QualitySettings
{
    public const int Lowest = 0;
    public const int Highest = 2;
    public const int Default = 1;

    static readonly QualityLevel[] levels =
    {
        new("Low", 0.5f, 4, false, 0, false) { Fog = false, Dither = false, BlockyScaleUp = true, LowDetail = true, BatchPatch = 12f },
        new("Medium", 1f, 8, false, 0, false),
        new("High", 1f, 16, true, 1024, true),
    };

    public static int Level => EngineState.Now.Quality;

    public static QualityLevel Current => levels[Level];

    public static IReadOnlyList<QualityLevel> Levels => levels;

    public static IReadOnlyList<string> Names { get; } = levels.Select(l => l.Name).ToArray();

    /// <summary>Fires with the new level whenever it changes.</summary>
    public static event Action<int>? Changed
    {
        add => EngineState.Now.QualityChanged += value;
        remove => EngineState.Now.QualityChanged -= value;
    }

    /// <summary>Sets the preset; levels outside 0..2 are taken as the nearest one.</summary>
    public static void SetQualityLevel(int level)
    {
        var state = EngineState.Now;
        level = Math.Clamp(level, Lowest, Highest);
        if (level == state.Quality) return;
        state.Quality = level;
        state.QualityChanged?.Invoke(level);
    }

    public static QualityLevel Of(int level) => levels[Math.Clamp(level, Lowest, Highest)];
}
