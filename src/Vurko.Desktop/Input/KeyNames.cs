using Raylib_cs;

namespace Vurko.Desktop.Input;

/// <summary>The window's keys under the names the game's control paths use.</summary>
internal static class KeyNames
{
    public static readonly (KeyboardKey Key, string Name)[] All = Build();

    /// <summary>The control name of a window key, or null for a key the game has no name for.</summary>
    public static string? Find(KeyboardKey key)
    {
        foreach (var (k, name) in All)
        {
            if (k == key) return name;
        }
        return null;
    }

    static (KeyboardKey, string)[] Build()
    {
        var list = new List<(KeyboardKey, string)>();
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, ((char)('a' + i)).ToString()));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, ((char)('0' + i)).ToString()));
        list.AddRange(new (KeyboardKey, string)[]
        {
            (KeyboardKey.Space, "space"), (KeyboardKey.Enter, "enter"), (KeyboardKey.Tab, "tab"),
            (KeyboardKey.Escape, "escape"), (KeyboardKey.Backspace, "backspace"),
            (KeyboardKey.LeftShift, "leftShift"), (KeyboardKey.RightShift, "rightShift"),
            (KeyboardKey.LeftControl, "leftCtrl"), (KeyboardKey.RightControl, "rightCtrl"),
            (KeyboardKey.LeftAlt, "leftAlt"), (KeyboardKey.RightAlt, "rightAlt"),
            (KeyboardKey.Left, "leftArrow"), (KeyboardKey.Right, "rightArrow"),
            (KeyboardKey.Up, "upArrow"), (KeyboardKey.Down, "downArrow"),
        });
        return list.ToArray();
    }
}
