using Vurko.Platform.Tracing;

namespace Vurko.Platform.Scenes;

/// <summary>
/// The scene list by index, the active scene, and scene changes: a request replaces the scene
/// after the current frame; a background load builds it off the main thread and then activates it.
/// </summary>
public sealed class SceneFlow
{
    readonly Engine engine;
    readonly List<SceneDefinition> list = new();
    readonly Dictionary<string, SceneDefinition> named = new(StringComparer.OrdinalIgnoreCase);
    (SceneDefinition Definition, int Index)? requested;
    SceneLoadOperation? loading;

    internal SceneFlow(Engine engine)
    {
        this.engine = engine;
        Active = new Scene(engine, -1, "(empty)");
    }

    public Scene Active { get; private set; }

    public int Count => list.Count;

    /// <summary>Fires after a scene has replaced the previous one and its objects have been created.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>In fixed-step runs a background load finishes in the next frame, so runs repeat exactly.</summary>
    public bool DeterministicLoads { get; set; } = true;

    public void Add(SceneDefinition definition) => list.Add(definition);

    /// <summary>A test scene reached by name only (the gallery, the playground).</summary>
    public void AddNamed(SceneDefinition definition) => named[definition.Name] = definition;

    /// <summary>The test scenes reached by name only, in name order.</summary>
    public IEnumerable<string> NamedScenes => named.Keys.Order(StringComparer.OrdinalIgnoreCase);

    public SceneDefinition? Definition(int index) => index >= 0 && index < list.Count ? list[index] : null;

    public bool TryResolve(string nameOrIndex, out int index, out SceneDefinition? definition)
    {
        if (int.TryParse(nameOrIndex, out index))
        {
            definition = Definition(index);
            return definition != null;
        }
        index = -1;
        for (int i = 0; i < list.Count; i++)
        {
            if (string.Equals(list[i].Name, nameOrIndex, StringComparison.OrdinalIgnoreCase))
            {
                index = i;
                definition = list[i];
                return true;
            }
        }
        return named.TryGetValue(nameOrIndex, out definition);
    }

    /// <summary>Replaces the scene after the current frame; the rest of this frame still runs in the old one.</summary>
    public void LoadScene(int index)
    {
        var def = Definition(index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, "No scene has that index.");
        EngineTrace.SceneRequest.Emit(index);
        requested = (def, index);
    }

    public void LoadScene(string nameOrIndex)
    {
        if (!TryResolve(nameOrIndex, out var index, out var def) || def == null)
            throw new ArgumentException($"No scene is called '{nameOrIndex}'.", nameof(nameOrIndex));
        EngineTrace.SceneRequest.Emit(index);
        requested = (def, index);
    }

    /// <summary>Builds the scene in the background; it replaces the active scene as soon as it is ready.</summary>
    public SceneLoadOperation LoadSceneAsync(int index)
    {
        var def = Definition(index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, "No scene has that index.");
        EngineTrace.SceneRequest.Emit(index);
        var op = new SceneLoadOperation(index);
        var scene = new Scene(engine, index, def.Name);
        op.Built = scene;
        // Its components' code is compiled in the background too, so the frame that activates the scene
        // does not stop to compile their creation, enable and first per-frame calls. The builder reads
        // the settings and the random of this engine, from the pool's thread too.
        if (!DeterministicLoads) op.Work = Task.Run(() =>
        {
            using var _ = engine.MakeCurrent();
            def.Build(scene);
            foreach (var system in scene.Systems) system.OnBuilt();
            CodeWarmUp.PrepareComponents(scene);
        });
        loadingDefinition = def;
        loading = op;
        built = false;
        return op;
    }

    SceneDefinition? loadingDefinition;
    bool built;

    /// <summary>The host's preparation of a scene built in the background; none headless, where it goes in at once.</summary>
    public ISceneWarmUp? WarmUp { get; set; }

    /// <summary>With a warm-up, the share of the bar the building takes; the warm-up fills the rest.</summary>
    public const float BuildShare = 0.6f;

    /// <summary>Frame step 1: apply a change asked for in an earlier frame.</summary>
    internal void ApplyPending()
    {
        if (loading != null) AdvanceLoad();
        if (requested is { } r)
        {
            requested = null;
            var scene = new Scene(engine, r.Index, r.Definition.Name);
            r.Definition.Build(scene);
            Replace(scene);
        }
    }

    void AdvanceLoad()
    {
        var op = loading!;
        var warm = WarmUp;
        float buildShare = warm == null ? 1f : BuildShare;
        if (!built)
        {
            if (op.Work == null)
            {
                // Deterministic load: build now, on the main thread, one frame after the request.
                loadingDefinition!.Build(op.Built!);
            }
            else
            {
                if (!op.Work.IsCompleted)
                {
                    op.Progress = 0.9f * buildShare * op.Built!.LoadProgress;
                    return;
                }
                // A builder that threw fails here, on the main thread, where it can be seen.
                op.Work.GetAwaiter().GetResult();
            }
            built = true;
        }
        if (warm != null)
        {
            float ready = Math.Clamp(warm.Prepare(op.Built!), 0f, 1f);
            if (ready < 1f)
            {
                op.Progress = 0.9f * (buildShare + (1f - buildShare) * ready);
                return;
            }
        }
        op.Progress = 0.9f;
        loading = null;
        loadingDefinition = null;
        built = false;
        Replace(op.Built!);
        op.Progress = 1f;
        op.IsDone = true;
    }

    /// <summary>The frame of the last scene change and how long its unload and activation took (the bake included).</summary>
    public (long Frame, double Ms) LastChange { get; private set; }

    void Replace(Scene next)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Active.Unload();
        Active = next;
        engine.Clock.OnSceneLoaded();
        next.Activate();
        LastChange = (engine.Frame, System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        EngineTrace.SceneLoaded.Emit(next.Index);
        Loaded?.Invoke(next);
    }

    /// <summary>Starts with a scene built right now, activated at once (program start and tests).</summary>
    public Scene Open(int index)
    {
        var def = Definition(index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, "No scene has that index.");
        return Open(def, index);
    }

    public Scene Open(SceneDefinition def, int index = -1)
    {
        using var _ = engine.MakeCurrent();
        var scene = new Scene(engine, index, def.Name);
        def.Build(scene);
        Replace(scene);
        return scene;
    }
}
