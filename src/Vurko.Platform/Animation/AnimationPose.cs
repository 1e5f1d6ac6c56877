using System.Numerics;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Animation;

/// <summary>
/// The animated values of one object and its children, bound once from a set of clips: every
/// frame starts from the values the object had when bound, layers blend on top, then the result is
/// written back. Binding is the only place that walks child paths or looks properties up.
/// </summary>
internal sealed class AnimationPose
{
    const int SlotsPerTransform = 9;

    sealed class TransformTarget
    {
        public required Transform Transform;
        public required int Base;
        public bool Position, Rotation, Scale;
    }

    readonly record struct GenericTarget(GameObject Owner, int Slot, Action<float> Set);

    readonly Dictionary<AnimationClip, (int Version, int[] Slots)> clips = new();
    readonly Dictionary<Transform, TransformTarget> transformsByObject = new();
    readonly Dictionary<(GameObject, string), int> genericSlots = new();
    readonly List<float> defaultList = new();
    readonly List<bool> angleList = new();
    readonly List<GenericTarget> genericList = new();
    TransformTarget[] transforms = Array.Empty<TransformTarget>();
    GenericTarget[] generics = Array.Empty<GenericTarget>();
    float[] defaults = Array.Empty<float>();
    float[] final = Array.Empty<float>();
    float[] acc = Array.Empty<float>();
    float[] weight = Array.Empty<float>();
    bool[] angle = Array.Empty<bool>();

    AnimationPose()
    {
    }

    public int SlotCount => defaults.Length;

    /// <summary>
    /// Binds the clips' curves below <paramref name="root"/>. Values already bound by
    /// <paramref name="previous"/> keep their rest values, so binding again mid-animation does
    /// not take an animated pose for the rest pose.
    /// </summary>
    public static AnimationPose Build(GameObject root, IEnumerable<AnimationClip> clipSet, AnimationPose? previous)
    {
        var pose = new AnimationPose();
        foreach (var clip in clipSet)
        {
            if (pose.clips.ContainsKey(clip)) continue;
            var slots = new int[clip.Bindings.Count];
            for (int i = 0; i < slots.Length; i++) slots[i] = pose.Resolve(root, clip, clip.Bindings[i], previous);
            pose.clips[clip] = (clip.Version, slots);
        }
        pose.transforms = pose.transformsByObject.Values.ToArray();
        pose.generics = pose.genericList.ToArray();
        pose.defaults = pose.defaultList.ToArray();
        pose.angle = pose.angleList.ToArray();
        pose.final = new float[pose.defaults.Length];
        pose.acc = new float[pose.defaults.Length];
        pose.weight = new float[pose.defaults.Length];
        return pose;
    }

    public bool Knows(AnimationClip clip) => clips.TryGetValue(clip, out var e) && e.Version == clip.Version;

    /// <summary>Every clip still has the curves it was bound with.</summary>
    public bool IsCurrent()
    {
        foreach (var (clip, e) in clips)
        {
            if (clip.Version != e.Version) return false;
        }
        return true;
    }

    public void Begin() => Array.Copy(defaults, final, defaults.Length);

    public void BeginLayer()
    {
        Array.Clear(acc);
        Array.Clear(weight);
    }

    /// <summary>Adds a clip sampled at <paramref name="time"/> seconds to the layer being built.</summary>
    public void AddClip(AnimationClip clip, float time, float w)
    {
        if (w <= 0f || !clips.TryGetValue(clip, out var entry)) return;
        var bindings = clip.Bindings;
        var slots = entry.Slots;
        int n = Math.Min(slots.Length, bindings.Count);
        for (int i = 0; i < n; i++)
        {
            int s = slots[i];
            if (s < 0) continue;
            float v = bindings[i].Curve.Evaluate(time);
            // Angles add up as turns away from the rest pose, so blends take the short way round.
            acc[s] += angle[s] ? w * Mathx.DeltaAngle(defaults[s], v) : w * v;
            weight[s] += w;
        }
    }

    /// <summary>Lays the finished layer over the layers below it by its weight, for the values it animates.</summary>
    public void EndLayer(float layerWeight)
    {
        if (layerWeight <= 0f) return;
        for (int s = 0; s < final.Length; s++)
        {
            float w = weight[s];
            if (w <= 0f) continue;
            float rest = defaults[s];
            if (angle[s])
            {
                float value = rest + acc[s];
                final[s] += Mathx.DeltaAngle(final[s], value) * layerWeight;
                continue;
            }
            // Weight a layer does not cover (an empty state fading out) falls back to the rest value.
            float own = float.IsNaN(rest) ? acc[s] / w : acc[s] + MathF.Max(0f, 1f - w) * rest;
            final[s] = float.IsNaN(final[s]) ? own : final[s] + (own - final[s]) * layerWeight;
        }
    }

    public void Write()
    {
        foreach (var t in transforms)
        {
            var tr = t.Transform;
            if (tr.GameObject.IsDestroyed) continue;
            int b = t.Base;
            if (t.Position) tr.LocalPosition = new Vector3(final[b], final[b + 1], final[b + 2]);
            if (t.Rotation) tr.LocalRotation = Quat.Euler(final[b + 3], final[b + 4], final[b + 5]);
            if (t.Scale) tr.LocalScale = new Vector3(final[b + 6], final[b + 7], final[b + 8]);
        }
        foreach (var g in generics)
        {
            float v = final[g.Slot];
            if (!float.IsNaN(v) && !g.Owner.IsDestroyed) g.Set(v);
        }
    }

    /// <summary>One clip alone at full weight, as a timeline track plays it.</summary>
    public void Apply(AnimationClip clip, float time)
    {
        Begin();
        BeginLayer();
        AddClip(clip, time, 1f);
        EndLayer(1f);
        Write();
    }

    int Resolve(GameObject root, AnimationClip clip, CurveBinding binding, AnimationPose? previous)
    {
        var target = binding.Path.Length == 0 ? root.Transform : root.Transform.Find(binding.Path);
        if (target == null)
        {
            Log.WarnOnce($"anim-path:{root.Name}/{binding.Path}", $"Clip '{clip.Name}' animates '{binding.Path}', which '{root.Name}' does not have.");
            return -1;
        }
        if (TryTransformChannel(binding.Property, out int channel))
        {
            var t = TransformSlots(target, previous);
            switch (channel / 3)
            {
                case 0: t.Position = true; break;
                case 1: t.Rotation = true; break;
                default: t.Scale = true; break;
            }
            return t.Base + channel;
        }
        var go = target.GameObject;
        if (genericSlots.TryGetValue((go, binding.Property), out int existing)) return existing;
        var property = AnimatableProperties.Find(binding.Property);
        var setter = property?.BindSetter(go);
        if (property == null || setter == null)
        {
            Log.WarnOnce($"anim-property:{go.Name}.{binding.Property}", $"Clip '{clip.Name}' animates '{binding.Property}', which '{go.Name}' does not have.");
            return -1;
        }
        int slot = defaultList.Count;
        float rest = float.NaN;
        if (previous != null && previous.genericSlots.TryGetValue((go, binding.Property), out int old)) rest = previous.defaults[old];
        else if (property.BindGetter(go) is { } getter) rest = getter();
        defaultList.Add(rest);
        angleList.Add(false);
        genericSlots[(go, binding.Property)] = slot;
        genericList.Add(new GenericTarget(go, slot, setter));
        return slot;
    }

    TransformTarget TransformSlots(Transform target, AnimationPose? previous)
    {
        if (transformsByObject.TryGetValue(target, out var t)) return t;
        t = new TransformTarget { Transform = target, Base = defaultList.Count };
        if (previous != null && previous.transformsByObject.TryGetValue(target, out var old))
        {
            for (int i = 0; i < SlotsPerTransform; i++) defaultList.Add(previous.defaults[old.Base + i]);
        }
        else
        {
            var p = target.LocalPosition;
            var e = target.LocalEulerAngles;
            var s = target.LocalScale;
            defaultList.AddRange(new[] { p.X, p.Y, p.Z, e.X, e.Y, e.Z, s.X, s.Y, s.Z });
        }
        for (int i = 0; i < SlotsPerTransform; i++) angleList.Add(i is >= 3 and < 6);
        transformsByObject[target] = t;
        return t;
    }

    static bool TryTransformChannel(string property, out int channel)
    {
        channel = property switch
        {
            AnimatedProperty.LocalPositionX => 0,
            AnimatedProperty.LocalPositionY => 1,
            AnimatedProperty.LocalPositionZ => 2,
            AnimatedProperty.LocalRotationX => 3,
            AnimatedProperty.LocalRotationY => 4,
            AnimatedProperty.LocalRotationZ => 5,
            AnimatedProperty.LocalScaleX => 6,
            AnimatedProperty.LocalScaleY => 7,
            AnimatedProperty.LocalScaleZ => 8,
            _ => -1,
        };
        return channel >= 0;
    }
}
