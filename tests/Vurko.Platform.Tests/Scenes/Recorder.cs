/*
 * Logs each lifecycle call as "Tag.Method", such as "a.Awake", and lets a test inject behaviour
 * through optional hooks on Awake, Start and Update.
 */
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Scenes;

/// <summary>A component that writes every engine call it gets into a shared log.</summary>
public class Recorder : Component
{
    /// <summary>
    /// A list of its own unless the test passes one in; order across components shows only when
    /// they share it.
    /// </summary>
    public List<string> Log { get; set; } = new();
    public string Tag { get; set; } = "";
    public Action<Recorder>? OnAwake { get; set; }
    public Action<Recorder>? OnUpdate { get; set; }
    public Action<Recorder>? OnStart { get; set; }

    void Write(string what) => Log.Add($"{Tag}.{what}");

    /// <summary>
    /// The entry goes in before the hook runs, so whatever the hook sets off is logged after it.
    /// </summary>
    protected internal override void Awake() { Write("Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() { Write("Start"); OnStart?.Invoke(this); }
    protected internal override void Update() { Write("Update"); OnUpdate?.Invoke(this); }
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");
}
