namespace Vurko.Platform.Input;

/// <summary>The keyboard: one button per key, named as in control paths ("w", "leftShift", "e").</summary>
public sealed class Keyboard : InputDevice
{
    // Keys with names of their own, after the letters, the digits, F1 to F12 and the numpad digits.
    static readonly string[] NamedKeys =
    [
        "space", "enter", "tab", "escape", "backspace", "backquote", "quote", "semicolon", "comma",
        "period", "slash", "backslash", "leftBracket", "rightBracket", "minus", "equals",
        "leftShift", "rightShift", "leftAlt", "rightAlt", "leftCtrl", "rightCtrl", "leftMeta", "rightMeta",
        "contextMenu", "capsLock", "numLock", "scrollLock", "printScreen", "pause",
        "leftArrow", "rightArrow", "upArrow", "downArrow",
        "pageUp", "pageDown", "home", "end", "insert", "delete",
        "numpadEnter", "numpadDivide", "numpadMultiply", "numpadPlus", "numpadMinus", "numpadPeriod", "numpadEquals",
    ];

    static readonly string[] KeyNames = BuildKeyNames();

    readonly ButtonControl[] keys;

    internal Keyboard() : base("Keyboard", "Keyboard")
    {
        keys = new ButtonControl[KeyNames.Length];
        for (int i = 0; i < KeyNames.Length; i++) keys[i] = Add(new ButtonControl(this, KeyNames[i]));
    }

    /// <summary>The key by name, without regard to case. An unknown name is a programming error.</summary>
    public ButtonControl this[string key] =>
        TryGetKey(key) ?? throw new ArgumentException($"The keyboard has no key named '{key}'.", nameof(key));

    public ButtonControl? TryGetKey(string key) => TryGetControl(key) as ButtonControl;

    internal override void Latch()
    {
        foreach (var k in keys) k.Latch();
    }

    static string[] BuildKeyNames()
    {
        var names = new List<string>();
        for (char c = 'a'; c <= 'z'; c++) names.Add(c.ToString());
        for (char c = '0'; c <= '9'; c++) names.Add(c.ToString());
        for (int f = 1; f <= 12; f++) names.Add("f" + f);
        for (int n = 0; n <= 9; n++) names.Add("numpad" + n);
        names.AddRange(NamedKeys);
        return names.ToArray();
    }
}
