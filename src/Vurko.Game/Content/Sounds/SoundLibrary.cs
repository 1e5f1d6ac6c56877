using System.Collections.Concurrent;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Audio;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// Every sound and music clip of the game, synthesised on first use and kept. The same name always gives the
/// same samples: nothing here depends on the clock or on the game's shared random generator.
/// </summary>
public sealed class SoundLibrary
{
    // One maker per clip: whoever asks while it is being made waits for it rather than making it twice.
    readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);

    /// <summary>One library for the whole run, so a scene change does not synthesise everything again.</summary>
    public static SoundLibrary Shared { get; } = new();

    /// <summary>The names of all clips, in catalogue order (see <see cref="SoundNames"/>).</summary>
    public static IReadOnlyList<string> Names => SoundCatalog.Names;

    public static bool Contains(string name) => SoundCatalog.Find(name) != null;

    /// <summary>Whether the clip is made to be played on a looping source (its end joins its start).</summary>
    public static bool IsLoop(string name) => Recipe(name).Loops;

    /// <summary>The clip with this name, synthesised the first time it is asked for.</summary>
    /// <exception cref="KeyNotFoundException">No clip has this name.</exception>
    public AudioClip Get(string name)
    {
        if (clips.TryGetValue(name, out var made) && made.IsValueCreated) return made.Value;
        long start = AssetTimeline.Now();
        var recipe = Recipe(name);
        var clip = (made ?? clips.GetOrAdd(name, n => new Lazy<AudioClip>(() => AssetCache.Clip(n, recipe.Render)))).Value;
        AssetTimeline.Waited("snd." + name, start);
        return clip;
    }

    /// <summary>Synthesises every clip not made yet, spread over the processor's cores.</summary>
    public void GenerateAll() =>
        // One clip at a time per worker: the long music pieces must not queue behind each other.
        Parallel.ForEach(Partitioner.Create(SoundCatalog.Names, EnumerablePartitionerOptions.NoBuffering), name => Get(name));

    static SoundRecipe Recipe(string name) =>
        SoundCatalog.Find(name) ?? throw new KeyNotFoundException($"No sound named '{name}'.");
}
