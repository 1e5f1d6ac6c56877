/*
 * Keeps its keys sorted by time and, on each evaluation, applies to the animator the keys the
 * frame passes. The public setters pack each kind of value into one float, and Evaluate unpacks it
 * by the key's type. The sorted order also lets EndTime read just the last key.
 */
using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Timeline;

/// <summary>Sets an animator's parameters at times, as a cut-scene tells a character what to do.</summary>
public sealed class AnimatorParameterTrack : TimelineTrack
{
    readonly List<AnimatorParameterKey> keys = new();

    public AnimatorParameterTrack(Animator? target) => Target = target;

    public Animator? Target { get; set; }

    public IReadOnlyList<AnimatorParameterKey> Keys => keys;

    public override float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    public AnimatorParameterTrack SetTrigger(float time, string parameter) => Add(new(time, parameter, AnimatorParameterType.Trigger));

    public AnimatorParameterTrack SetBool(float time, string parameter, bool value) => Add(new(time, parameter, AnimatorParameterType.Bool, value ? 1f : 0f));

    public AnimatorParameterTrack SetInteger(float time, string parameter, int value) => Add(new(time, parameter, AnimatorParameterType.Whole, value));

    public AnimatorParameterTrack SetFloat(float time, string parameter, float value) => Add(new(time, parameter, AnimatorParameterType.Real, value));

    AnimatorParameterTrack Add(AnimatorParameterKey key)
    {
        // Searches back from the end and stops at an equal time, so keys at the same time keep the
        // order they were added: with keys at 1, 2 and 2, a new 2 goes to index 3 and a 1.5 to
        // index 1.
        int at = keys.Count;
        while (at > 0 && keys[at - 1].Time > key.Time) at--;
        keys.Insert(at, key);
        return this;
    }

    internal override void Evaluate(in TimelineFrame frame)
    {
        var a = Target;
        // Keys passed while the target is not alive are skipped, not saved for later.
        if (!Component.Alive(a)) return;
        foreach (var k in keys)
        {
            if (!frame.Passes(k.Time)) continue;
            switch (k.Type)
            {
                case AnimatorParameterType.Trigger: a!.SetTrigger(k.Parameter); break;
                case AnimatorParameterType.Bool: a!.SetBool(k.Parameter, k.Value != 0f); break;
                case AnimatorParameterType.Whole: a!.SetInteger(k.Parameter, (int)k.Value); break;
                default: a!.SetFloat(k.Parameter, k.Value); break;
            }
        }
    }
}
