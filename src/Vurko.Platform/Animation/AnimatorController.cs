namespace Vurko.Platform.Animation;

/// <summary>
/// The authored data of an animation controller: parameters and layers of state machines. Many
/// animators can share one; each keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorControllerParameter> parameters = new();
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    readonly List<AnimatorControllerLayer> layers = new();

    public AnimatorController(string name = "")
    {
        Name = name;
        layers.Add(new AnimatorControllerLayer("Base Layer", 1f));
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    /// <summary>Layer 0, which every controller has.</summary>
    public AnimatorControllerLayer BaseLayer => layers[0];

    public AnimatorControllerParameter AddParameter(string name, AnimatorParameterType type)
    {
        if (parameterIndex.ContainsKey(name)) throw new InvalidOperationException($"Controller '{Name}' already has a parameter '{name}'.");
        var p = new AnimatorControllerParameter(name, type);
        parameterIndex[name] = parameters.Count;
        parameters.Add(p);
        return p;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        AddParameter(name, AnimatorParameterType.Bool).DefaultBool = defaultValue;
        return this;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0)
    {
        AddParameter(name, AnimatorParameterType.Whole).DefaultInt = defaultValue;
        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f)
    {
        AddParameter(name, AnimatorParameterType.Real).DefaultFloat = defaultValue;
        return this;
    }

    public AnimatorController AddTrigger(string name)
    {
        AddParameter(name, AnimatorParameterType.Trigger);
        return this;
    }

    /// <summary>Adds a layer above the others; new layers start at weight 0 unless told otherwise.</summary>
    public AnimatorControllerLayer AddLayer(string name, float defaultWeight = 0f)
    {
        var layer = new AnimatorControllerLayer(name, defaultWeight);
        layers.Add(layer);
        return layer;
    }

    public int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Every clip any state can play, for binding.</summary>
    internal HashSet<AnimationClip> Clips()
    {
        var set = new HashSet<AnimationClip>();
        foreach (var layer in layers)
        {
            foreach (var s in layer.StateMachine.States) s.Motion?.CollectClips(set);
        }
        return set;
    }
}
