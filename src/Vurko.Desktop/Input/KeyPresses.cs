using Raylib_cs;

namespace Vurko.Desktop.Input;

/// <summary>
/// The keys that went down since the last frame, however briefly. The window keeps each key's state
/// and a queue of presses; a tap that went down and up between two frames is only in the queue.
/// Sampled once a frame, at its start, for the program's own keys and for the game's devices.
/// </summary>
internal static class KeyPresses
{
    static readonly List<KeyboardKey> pressed = new();

    public static IReadOnlyList<KeyboardKey> All => pressed;

    public static void Sample()
    {
        pressed.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed()) pressed.Add((KeyboardKey)code);
    }

    public static bool Pressed(KeyboardKey key) => pressed.Contains(key) || Raylib.IsKeyPressed(key);
}
