using Vurko.Platform.Diagnostics;

namespace Vurko.Platform.Physics;

/// <summary>
/// A set of layers (bit n for layer n), and the table of layer names. The engine names its own
/// layers; the game names the others (the player's layer, for the doll's stab ray).
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    static readonly string[] names = new string[32];
    static readonly bool[] reserved = new bool[32];

    static LayerMask()
    {
        Array.Fill(names, "");
        Reserve(0, "Default");
        Reserve(1, "TransparentFX");
        Reserve(2, "Ignore Raycast");
        Reserve(4, "Water");
        Reserve(5, "UI");
        // The house's walking surfaces: the doll hunts on the floor the player last stood on.
        names[8] = "FirstFloor";
        names[9] = "SecondFloor";
    }

    static void Reserve(int layer, string name)
    {
        names[layer] = name;
        reserved[layer] = true;
    }

    public LayerMask(int value) => Value = value;

    public int Value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < names.Length; i++)
        {
            if (names[i] == name) return i;
        }
        return -1;
    }

    /// <summary>The name of a layer, or the empty string for an unnamed one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] : "";

    /// <summary>The mask of the named layers; an unknown name adds nothing and warns once.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0)
            {
                Log.WarnOnce("layer:" + name, $"No layer is named '{name}'.");
                continue;
            }
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names one of the game's layers. The engine's own layers keep their names.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        if (reserved[layer]) throw new InvalidOperationException($"Layer {layer} is the engine's '{names[layer]}' layer.");
        names[layer] = name ?? "";
    }

    public bool Equals(LayerMask other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is LayerMask m && Equals(m);

    public override int GetHashCode() => Value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
