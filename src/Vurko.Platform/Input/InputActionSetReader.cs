/*
 * Turns the JSON text of an action set into a filled asset, or throws FormatException when the
 * text breaks a rule. Read parses the document and hands each map element to ReadMap, which reads
 * the actions first so that each binding can then be attached to the action it names; control
 * schemes come last. The small helpers at the end fetch typed properties and give missing or null
 * ones a default. The class keeps no state between calls, and the asset is returned only once
 * everything has been read.
 */
using System.Text.Json;
using Vurko.Platform.Diagnostics;

namespace Vurko.Platform.Input;

/// <summary>
/// Reads the JSON text of an action set: { "name", "maps": [ { "name", "id", "actions": [...],
/// "bindings": [...] } ], "controlSchemes": [...] }. A binding's parts follow their composite.
/// </summary>
internal static class InputActionSetReader
{
    /// <summary>
    /// Both settings relax strict JSON: by default the parser throws on a comment or on a comma
    /// before a closing bracket.
    /// </summary>
    static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static InputActionAsset Read(string json, InputDevices? devices)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"The input action set is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        // The elements read below belong to the document and are unusable after its disposal, so
        // the asset must keep only strings and flags taken from them, not a JsonElement.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("The input action set must be a JSON object.");
            var asset = new InputActionAsset(Text(root, "name"), devices);
            foreach (var m in Items(root, "maps")) asset.AddMap(ReadMap(asset, m));
            foreach (var s in Items(root, "controlSchemes")) asset.AddControlScheme(ReadScheme(s));
            return asset;
        }
    }

    static InputActionMap ReadMap(InputActionAsset asset, JsonElement m)
    {
        var map = new InputActionMap(asset, Required(m, "name", "an action map"), Text(m, "id"));
        foreach (var a in Items(m, "actions"))
        {
            var name = Required(a, "name", $"an action of map '{map.Name}'");
            // FindAction also matches ids, so the name is compared again: an action named like an
            // earlier one's id is no duplicate.
            if (map.FindAction(name) is { } twin && ControlPath.Same(twin.Name, name)) throw new FormatException($"The map '{map.Name}' has two actions named '{name}'.");
            var action = new InputAction(map, name, Text(a, "id"), ActionType(a, map.Name, name), Text(a, "expectedControlType"),
                Flag(a, "initialStateCheck"), Text(a, "interactions"), Text(a, "processors"));
            WarnIfUnused(action.Interactions, action.Processors, action.ToString());
            map.AddAction(action);
        }

        // These two carry the latest composite from one binding to the next, so the order of the
        // list matters: composite, up, plain, down fails at "down", because the plain binding
        // closed the group.
        InputBinding composite = default;
        bool inComposite = false;
        foreach (var b in Items(m, "bindings"))
        {
            var binding = new InputBinding
            {
                Name = Text(b, "name"),
                Id = Text(b, "id"),
                Path = Text(b, "path"),
                Interactions = Text(b, "interactions"),
                Processors = Text(b, "processors"),
                Groups = Text(b, "groups"),
                Action = Text(b, "action"),
                IsComposite = Flag(b, "isComposite"),
                IsPartOfComposite = Flag(b, "isPartOfComposite"),
            };
            string where = $"binding '{binding.Name}' ({binding.Path}) of map '{map.Name}'";
            if (binding.IsComposite && binding.IsPartOfComposite) throw new FormatException($"The {where} cannot be a composite and a part at once.");
            if (binding.IsComposite)
            {
                // A composite's path holds its kind, not a control, so it is checked here.
                if (!Vector2CompositeBinding.TryParse(binding.Path, out _)) throw new FormatException($"The {where} is a composite of an unknown kind; only 2DVector is read.");
                composite = binding;
                inComposite = true;
            }
            else if (binding.IsPartOfComposite)
            {
                if (!inComposite) throw new FormatException($"The {where} is a composite part with no composite before it.");
                if (Vector2CompositeBinding.PartIndex(binding.Name) < 0) throw new FormatException($"The {where} is not a part of a 2DVector (up, down, left, right).");
                // A part may leave its action out and takes the composite's: under one feeding
                // "Move", an "up" without an action feeds "Move" too, while one naming "Jump" is
                // rejected.
                if (string.IsNullOrEmpty(binding.Action)) binding = binding with { Action = composite.Action };
                else if (!ControlPath.Same(binding.Action, composite.Action)) throw new FormatException($"The {where} feeds '{binding.Action}' but its composite feeds '{composite.Action}'.");
            }
            else
            {
                inComposite = false;
            }
            WarnIfUnused(binding.Interactions, binding.Processors, where);

            map.AddBinding(binding);
            // A binding without an action stays in the map's list but feeds nothing. With one, it
            // joins both lists, and the name may also be the action's id, since FindAction accepts
            // either.
            if (string.IsNullOrEmpty(binding.Action)) continue;
            var target = map.FindAction(binding.Action) ?? throw new FormatException($"The {where} feeds '{binding.Action}', which the map does not have.");
            target.AddBinding(binding);
        }
        return map;
    }

    static InputControlScheme ReadScheme(JsonElement s)
    {
        var paths = new List<string>();
        // A device without a path still adds an entry, as empty text.
        foreach (var d in Items(s, "devices")) paths.Add(Text(d, "devicePath"));
        return new InputControlScheme(Required(s, "name", "a control scheme"), Text(s, "bindingGroup"), paths);
    }

    static InputActionType ActionType(JsonElement a, string map, string action)
    {
        var type = Text(a, "type");
        if (type.Length == 0) return InputActionType.Value;
        // TryParse also accepts numbers, even undefined ones: "7" parses and is turned down by
        // IsDefined, while "1" passes as Button.
        if (Enum.TryParse<InputActionType>(type, ignoreCase: true, out var t) && Enum.IsDefined(t)) return t;
        throw new FormatException($"The action '{map}/{action}' has the unknown type '{type}'.");
    }

    static void WarnIfUnused(string interactions, string processors, string where)
    {
        // The game's set has none; a set that adds some should hear that they do nothing here.
        if (interactions.Length > 0 || processors.Length > 0)
        {
            Log.WarnOnce("input.extras:" + where, $"input: interactions and processors of {where} are ignored");
        }
    }

    /// <summary>
    /// Contains no yield, so its checks run at the call itself and not at the first step of the
    /// loop.
    /// </summary>
    static IEnumerable<JsonElement> Items(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"Expected an object holding '{name}', found {e.ValueKind}.");
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return Array.Empty<JsonElement>();
        if (v.ValueKind != JsonValueKind.Array) throw new FormatException($"'{name}' must be a list.");
        return v.EnumerateArray();
    }

    static string Required(JsonElement e, string name, string what)
    {
        var s = Text(e, name);
        if (s.Length == 0) throw new FormatException($"'{name}' is missing from {what}.");
        return s;
    }

    /// <summary>
    /// Gives empty text, not null, for a missing property. InputBinding.Matches skips only null
    /// mask fields, so a binding read here and used as a mask would have its empty fields compared
    /// as well.
    /// </summary>
    static string Text(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"Expected an object holding '{name}', found {e.ValueKind}.");
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return "";
        if (v.ValueKind != JsonValueKind.String) throw new FormatException($"'{name}' must be text, found {v.ValueKind}.");
        return v.GetString() ?? "";
    }

    /// <summary>
    /// Does not check that the element is an object, and TryGetProperty throws
    /// InvalidOperationException on anything else. Callers must therefore read a text property of
    /// the same element first, as ReadMap does with "name".
    /// </summary>
    static bool Flag(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FormatException($"'{name}' must be true or false, found {v.ValueKind}."),
        };
    }
}
