/*
 * Reflection-based delivery of animation events: Send walks the target's components, Find gets the
 * cached receiver for each runtime type, and Invoke passes the parameter that the chosen signature
 * takes. The cache is static, so all animators share it, and its lock covers the lookup but not
 * the handler call. An exception from a handler leaves Send, so later components miss that event.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Animation;

/// <summary>
/// Delivers an animation event to every component of the animated object that has a method of its
/// name. The method is looked up once per component type and name.
/// </summary>
internal static class AnimationEventDispatch
{
    enum Argument { None, Event, Text, Float, Int }

    sealed record Receiver(MethodInvoker Invoker, Argument Argument);

    /// <summary>
    /// A null value records that the type has no fitting method, so a miss is not searched again.
    /// </summary>
    static readonly Dictionary<(Type, string), Receiver?> receivers = new();

    // With several overloads, the richest argument wins.
    static readonly (Type? Type, Argument Argument)[] signatures =
    {
        (typeof(AnimationEvent), Argument.Event),
        (typeof(string), Argument.Text),
        (typeof(float), Argument.Float),
        (typeof(int), Argument.Int),
        (null, Argument.None),
    };

    public static void Send(GameObject target, AnimationEvent e)
    {
        bool received = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // A handler that ran earlier in this loop may have destroyed this component.
            if (c.IsDestroyed) continue;
            var r = Find(c.GetType(), e.FunctionName);
            if (r == null) continue;
            received = true;
            Invoke(r, c, e);
        }
        if (!received) Log.WarnOnce($"anim-event:{target.Name}.{e.FunctionName}", $"Animation event '{e.FunctionName}' on '{target.Name}' has no receiver.");
    }

    static void Invoke(Receiver r, Component c, AnimationEvent e)
    {
        try
        {
            switch (r.Argument)
            {
                case Argument.None: r.Invoker.Invoke(c); break;
                case Argument.Event: r.Invoker.Invoke(c, e); break;
                case Argument.Text: r.Invoker.Invoke(c, e.StringParameter); break;
                case Argument.Float: r.Invoker.Invoke(c, e.FloatParameter); break;
                default: r.Invoker.Invoke(c, e.IntParameter); break;
            }
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            // Rethrows the handler's own exception with its stack trace intact, instead of the
            // reflection wrapper.
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }

    static Receiver? Find(Type type, string name)
    {
        lock (receivers)
        {
            if (receivers.TryGetValue((type, name), out var r)) return r;
            r = Lookup(type, name);
            receivers[(type, name)] = r;
            return r;
        }
    }

    static Receiver? Lookup(Type type, string name)
    {
        // DeclaredOnly with the walk up the base types also finds private methods of base classes.
        // The nearest class wins before argument richness counts: a derived Hit() is chosen over a
        // base Hit(string).
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var candidates = t.GetMethods(flags).Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToArray();
            foreach (var (argType, argument) in signatures)
            {
                foreach (var m in candidates)
                {
                    var ps = m.GetParameters();
                    // The parameter type must match exactly, so a method taking object or double
                    // does not fit.
                    bool fits = argType == null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == argType;
                    if (fits) return new Receiver(MethodInvoker.Create(m), argument);
                }
            }
        }
        return null;
    }
}
