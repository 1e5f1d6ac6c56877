namespace Vurko.Platform.Input;

/// <summary>
/// One binding of an action set, as written in its text. Also used as a mask: a mask's unset
/// fields match anything.
/// </summary>
public readonly record struct InputBinding
{
    public string? Name { get; init; }

    public string? Id { get; init; }

    /// <summary>A control path such as "&lt;Keyboard&gt;/w", a composite's kind such as "2DVector", or empty for nothing.</summary>
    public string? Path { get; init; }

    public string? Interactions { get; init; }

    public string? Processors { get; init; }

    /// <summary>Control scheme groups, separated by ';'.</summary>
    public string? Groups { get; init; }

    /// <summary>The name of the action the binding feeds.</summary>
    public string? Action { get; init; }

    public bool IsComposite { get; init; }

    public bool IsPartOfComposite { get; init; }

    public static InputBinding MaskByGroup(string group) => new() { Groups = group };

    /// <summary>
    /// True when every field the mask sets agrees with this binding: paths, names and actions
    /// without regard to case, ids with or without braces, and groups when any of the mask's is listed.
    /// </summary>
    public bool Matches(InputBinding mask)
    {
        if (mask.Name != null && !ControlPath.Same(mask.Name, Name)) return false;
        if (mask.Id != null && !SameId(mask.Id, Id)) return false;
        if (mask.Path != null && !ControlPath.Same(mask.Path, Path)) return false;
        if (mask.Action != null && !ControlPath.Same(mask.Action, Action)) return false;
        if (mask.Groups != null && !SharesGroup(mask.Groups, Groups)) return false;
        return true;
    }

    internal static bool SameId(string? a, string? b)
    {
        if (a == null || b == null) return false;
        var x = a.AsSpan().Trim().Trim('{').Trim('}');
        var y = b.AsSpan().Trim().Trim('{').Trim('}');
        return x.Length > 0 && x.Equals(y, StringComparison.OrdinalIgnoreCase);
    }

    static bool SharesGroup(string wanted, string? have)
    {
        if (string.IsNullOrEmpty(have)) return false;
        var listed = have.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var w in wanted.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            foreach (var h in listed)
            {
                if (ControlPath.Same(w, h)) return true;
            }
        }
        return false;
    }
}
