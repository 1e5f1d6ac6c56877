using Vurko.Platform.Diagnostics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Animation;

/// <summary>
/// Plays a controller on its object: parameter values, the state of each layer, cross-fades and
/// animation events. The scene's <see cref="AnimationSystem"/> advances it once a frame while it
/// is enabled on an active object; switched off, it keeps its state and its last pose.
/// </summary>
public sealed class Animator : Component
{
    readonly List<AnimatorLayerPlayback> layers = new();
    readonly List<AnimationEvent> pendingEvents = new();
    readonly AnimatorParameterValues values = new();
    AnimatorController? boundController;
    AnimationPose? pose;
    AnimationSystem? system;

    /// <summary>What it plays; a different controller starts over from its defaults at the next use.</summary>
    public AnimatorController? Controller { get; set; }

    /// <summary>Playback speed of every layer and fade: 2 plays twice as fast, and fires events twice as often.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public bool FireEvents { get; set; } = true;

    public int LayerCount => Sync() ? layers.Count : 0;

    // ---- lifecycle ----

    protected internal override void OnEnable()
    {
        system ??= GameObject.Scene.GetSystem<AnimationSystem>();
        system.Add(this);
    }

    protected internal override void OnDisable() => system?.Remove(this);

    // ---- parameters ----

    public bool HasParameter(string name) => Controller?.IndexOfParameter(name) >= 0;

    public void SetBool(string name, bool value)
    {
        int i = Index(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
        if (i >= 0) values[i] = value ? 1f : 0f;
    }

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name)
    {
        int i = Index(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
        return i >= 0 && values[i] != 0f;
    }

    public void SetInteger(string name, int value)
    {
        int i = Index(name, AnimatorParameterType.Whole);
        if (i >= 0) values[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Index(name, AnimatorParameterType.Whole);
        return i >= 0 ? (int)values[i] : 0;
    }

    public void SetFloat(string name, float value)
    {
        int i = Index(name, AnimatorParameterType.Real);
        if (i >= 0) values[i] = value;
    }

    public float GetFloat(string name)
    {
        int i = Index(name, AnimatorParameterType.Real);
        return i >= 0 ? values[i] : 0f;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int i = Index(name, AnimatorParameterType.Trigger);
        if (i >= 0) values[i] = 1f;
    }

    public void ResetTrigger(string name)
    {
        int i = Index(name, AnimatorParameterType.Trigger);
        if (i >= 0) values[i] = 0f;
    }

    // ---- states ----

    /// <summary>Jumps to a state at once. Layer -1 means the first layer that has a state of that name.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (TryFindState(stateName, layer, out int l, out var state)) layers[l].Play(state, normalizedTime);
    }

    /// <summary>Fades to a state over a share of the current state's cycle (1 = one whole cycle).</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (!TryFindState(stateName, layer, out int l, out var state)) return;
        var playback = layers[l];
        float seconds = normalizedDuration * AnimatorLayerPlayback.CycleOf(playback.Current, this);
        playback.CrossFade(state, seconds, normalizedTimeOffset);
    }

    /// <summary>Fades to a state over a number of animator seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (TryFindState(stateName, layer, out int l, out var state)) layers[l].CrossFade(state, seconds, normalizedTimeOffset);
    }

    public bool HasState(int layer, string stateName) =>
        Sync() && layer >= 0 && layer < layers.Count && layers[layer].Layer.StateMachine.FindState(stateName) != null;

    public int GetLayerIndex(string layerName)
    {
        if (!Sync()) return -1;
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i].Layer.Name == layerName) return i;
        }
        return -1;
    }

    public string GetLayerName(int layer) => Layer(layer)?.Layer.Name ?? "";

    /// <summary>How much a layer overrides the ones below it, 0 to 1. The first layer always counts in full.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        var l = Layer(layer);
        if (l != null) l.Weight = Math.Clamp(weight, 0f, 1f);
    }

    public float GetLayerWeight(int layer) => layer == 0 ? (Layer(0) == null ? 0f : 1f) : Layer(layer)?.Weight ?? 0f;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var l = Layer(layer);
        return l?.Current == null ? default : Info(l, l.Current, l.CurrentTime);
    }

    /// <summary>The state a layer is fading into, or an empty info when it is not fading.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        var l = Layer(layer);
        return l?.Next == null ? default : Info(l, l.Next, l.NextTime);
    }

    public bool IsInTransition(int layer) => Layer(layer)?.Next != null;

    /// <summary>How far a layer's fade has come, 0 to 1; 0 when it is not fading.</summary>
    public float GetTransitionProgress(int layer) => Layer(layer)?.TransitionProgress ?? 0f;

    /// <summary>Takes the object's current pose as the rest pose that animated values blend from.</summary>
    public void Rebind()
    {
        if (Sync()) pose = AnimationPose.Build(GameObject, Controller!.Clips(), null);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds (before <see cref="Speed"/>), poses the object and fires the events passed.</summary>
    public void Evaluate(float deltaTime)
    {
        if (!Sync()) return;
        if (pose == null || !pose.IsCurrent() || !AllBound(pose)) pose = AnimationPose.Build(GameObject, Controller!.Clips(), pose);

        float dt = deltaTime * Speed;
        pendingEvents.Clear();
        for (int i = 0; i < layers.Count; i++)
        {
            var l = layers[i];
            bool fire = FireEvents && (i == 0 || l.Weight > 0f);
            l.Advance(this, dt, fire, pendingEvents);
        }

        pose.Begin();
        for (int i = 0; i < layers.Count; i++)
        {
            float w = i == 0 ? 1f : layers[i].Weight;
            if (w > 0f) layers[i].Sample(pose, this, w);
        }
        pose.Write();

        int count = pendingEvents.Count;
        for (int i = 0; i < count && i < pendingEvents.Count; i++)
        {
            if (IsDestroyed) break;
            AnimationEventDispatch.Send(GameObject, pendingEvents[i]);
        }
        pendingEvents.Clear();
    }

    /// <summary>A stable hash of a name, the same in every run.</summary>
    public static int StringToHash(string name) => (int)Fnv(2166136261u, name);

    internal static int StringToHash(string layerName, string stateName) =>
        (int)Fnv(Fnv(Fnv(2166136261u, layerName), "."), stateName);

    static uint Fnv(uint hash, string text)
    {
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return hash;
    }

    // ---- what the layers read ----

    /// <summary>A float or int parameter as a number, for blend trees and speed multipliers.</summary>
    internal float ReadNumber(string name) => values.ReadNumber(name);

    internal float StateSpeed(AnimatorState state) =>
        state.SpeedParameter == null ? state.Speed : state.Speed * ReadNumber(state.SpeedParameter);

    internal bool ConditionsHold(AnimatorStateTransition t) => values.ConditionsHold(t);

    internal void ConsumeTriggers(AnimatorStateTransition t) => values.ConsumeTriggers(t);

    // ---- binding to the controller ----

    /// <summary>Follows the controller: a new one starts from its defaults; parameters and layers added to it later join in.</summary>
    bool Sync()
    {
        if (Controller == null) return false;
        if (boundController != Controller)
        {
            boundController = Controller;
            values.Reset(Controller);
            layers.Clear();
            pose = pose == null ? null : AnimationPose.Build(GameObject, Controller.Clips(), pose);
        }
        else
        {
            values.CatchUp();
        }
        while (layers.Count < Controller.Layers.Count) layers.Add(new AnimatorLayerPlayback(Controller.Layers[layers.Count]));
        return true;
    }

    bool AllBound(AnimationPose p)
    {
        foreach (var l in layers)
        {
            if (!l.IsBoundIn(p)) return false;
        }
        return true;
    }

    int Index(string name, AnimatorParameterType type) => Index(name, type, type);

    int Index(string name, AnimatorParameterType type, AnimatorParameterType alsoAccepted) =>
        Sync() ? values.Find(name, type, alsoAccepted) : -1;

    AnimatorLayerPlayback? Layer(int layer)
    {
        if (!Sync()) return null;
        if (layer >= 0 && layer < layers.Count) return layers[layer];
        Log.WarnOnce($"anim-layer:{Controller!.Name}.{layer}", $"Controller '{Controller.Name}' has no layer {layer}.");
        return null;
    }

    bool TryFindState(string stateName, int layer, out int layerIndex, out AnimatorState state)
    {
        layerIndex = -1;
        state = null!;
        if (!Sync()) return false;
        for (int i = 0; i < layers.Count; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var machine = layers[i].Layer.StateMachine;
            var found = machine.FindState(stateName);
            // "Layer.State" names the layer as well.
            if (found == null && stateName.StartsWith(layers[i].Layer.Name + ".", StringComparison.Ordinal))
                found = machine.FindState(stateName[(layers[i].Layer.Name.Length + 1)..]);
            if (found == null) continue;
            layerIndex = i;
            state = found;
            return true;
        }
        Log.WarnOnce($"anim-state:{Controller!.Name}.{stateName}", $"Controller '{Controller.Name}' has no state '{stateName}'" + (layer >= 0 ? $" on layer {layer}." : "."));
        return false;
    }

    AnimatorStateInfo Info(AnimatorLayerPlayback l, AnimatorState state, float time) =>
        new(state, l.Layer.Name, time, state.Motion?.CycleLength(this) ?? 0f, StateSpeed(state));
}
