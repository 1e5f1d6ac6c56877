using Vurko.Platform.Diagnostics;

namespace Vurko.Platform.Animation;

/// <summary>
/// One animator's parameter values, by the controller's parameter index: bools and triggers as
/// 0 or 1, ints and floats as numbers. Also answers the transitions' conditions.
/// </summary>
internal sealed class AnimatorParameterValues
{
    float[] values = Array.Empty<float>();
    AnimatorController? controller;

    /// <summary>Starts over from a controller's defaults.</summary>
    public void Reset(AnimatorController c)
    {
        controller = c;
        values = new float[c.Parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = c.Parameters[i].DefaultValue;
    }

    /// <summary>Parameters added to the controller since it was bound join in at their defaults.</summary>
    public void CatchUp()
    {
        var ps = controller!.Parameters;
        if (values.Length >= ps.Count) return;
        int old = values.Length;
        Array.Resize(ref values, ps.Count);
        for (int i = old; i < values.Length; i++) values[i] = ps[i].DefaultValue;
    }

    public float this[int index]
    {
        get => values[index];
        set => values[index] = value;
    }

    /// <summary>The index of a parameter of the wanted type, or -1 (with a warning) when there is none.</summary>
    public int Find(string name, AnimatorParameterType type, AnimatorParameterType alsoAccepted)
    {
        int i = IndexOf(name);
        if (i < 0) return -1;
        var actual = controller!.Parameters[i].Type;
        if (actual == type || actual == alsoAccepted) return i;
        Log.WarnOnce($"anim-param-type:{controller.Name}.{name}", $"Parameter '{name}' of controller '{controller.Name}' is a {actual}, not a {type}.");
        return -1;
    }

    /// <summary>A parameter as a number, for blend trees and speed multipliers; 0 when missing.</summary>
    public float ReadNumber(string name)
    {
        int i = IndexOf(name);
        return i < 0 ? 0f : values[i];
    }

    public bool ConditionsHold(AnimatorStateTransition t)
    {
        var conditions = t.Conditions;
        for (int k = 0; k < conditions.Count; k++)
        {
            int i = IndexOf(conditions[k].Parameter);
            if (i < 0 || !conditions[k].Holds(values[i])) return false;
        }
        return true;
    }

    /// <summary>A transition that is taken uses up the triggers it tested.</summary>
    public void ConsumeTriggers(AnimatorStateTransition t)
    {
        var conditions = t.Conditions;
        for (int k = 0; k < conditions.Count; k++)
        {
            int i = controller!.IndexOfParameter(conditions[k].Parameter);
            if (i >= 0 && controller.Parameters[i].Type == AnimatorParameterType.Trigger) values[i] = 0f;
        }
    }

    int IndexOf(string name)
    {
        int i = controller?.IndexOfParameter(name) ?? -1;
        if (i >= 0 && i < values.Length) return i;
        Log.WarnOnce($"anim-param:{controller?.Name}.{name}", $"Controller '{controller?.Name}' has no parameter '{name}'.");
        return -1;
    }
}
