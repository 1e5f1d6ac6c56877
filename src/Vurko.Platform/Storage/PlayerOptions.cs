namespace Vurko.Platform.Storage;

/// <summary>
/// The player's options, every one under its own key in the settings: read by the game's
/// components and by the desktop host, which applies the display ones to the window. Each change
/// bumps <see cref="Version"/>, so whoever applies options looks again only when it moves.
/// </summary>
public static class PlayerOptions
{
    public const int Windowed = 0;
    public const int Fullscreen = 1;
    public const int Borderless = 2;

    // Controls.
    public static readonly IntOption MouseSensitivity = new("Options.MouseSensitivity", 50, 5, 100);
    public static readonly IntOption InvertLook = new("Options.InvertLook", 0, 0, 1);
    public static readonly IntOption GamepadSensitivity = new("Options.GamepadSensitivity", 50, 5, 100);

    // Display.
    public static readonly IntOption WindowMode = new("Options.WindowMode", Windowed, Windowed, Borderless);
    public static readonly IntOption Vsync = new("Options.Vsync", 1, 0, 1);
    public static readonly IntOption FrameCap = new("Options.FrameCap", 0, 0, 240);
    public static readonly IntOption FieldOfView = new("Options.FieldOfView", 65, 60, 100);
    public static readonly IntOption Brightness = new("Options.Brightness", 50, 0, 100);
    public static readonly IntOption BrightnessChecked = new("Options.BrightnessChecked", 0, 0, 1);

    // Audio.
    public static readonly IntOption MasterVolume = new("Options.MasterVolume", 100, 0, 100);
    public static readonly IntOption MusicVolume = new("Options.MusicVolume", 100, 0, 100);
    public static readonly IntOption EffectsVolume = new("Options.EffectsVolume", 100, 0, 100);
    public static readonly IntOption MuteUnfocused = new("Options.MuteUnfocused", 1, 0, 1);

    // Accessibility.
    public static readonly IntOption Captions = new("Options.Captions", 0, 0, 1);
    public static readonly IntOption HeadBob = new("Options.HeadBob", 1, 0, 1);
    public static readonly IntOption CameraSway = new("Options.CameraSway", 1, 0, 1);
    public static readonly IntOption ReducedFlashing = new("Options.ReducedFlashing", 0, 0, 1);
    public static readonly IntOption LargeText = new("Options.LargeText", 0, 0, 1);

    /// <summary>The frame caps the display page steps through; 0 is none.</summary>
    public static readonly int[] FrameCaps = { 0, 30, 60, 120, 144 };

    public static IReadOnlyList<IntOption> All { get; } = new[]
    {
        MouseSensitivity, InvertLook, GamepadSensitivity,
        WindowMode, Vsync, FrameCap, FieldOfView, Brightness, BrightnessChecked,
        MasterVolume, MusicVolume, EffectsVolume, MuteUnfocused,
        Captions, HeadBob, CameraSway, ReducedFlashing, LargeText,
    };

    /// <summary>Moves on every change of an option.</summary>
    public static int Version => Volatile.Read(ref EngineState.Now.OptionsVersion);

    internal static void Changed() => EngineState.Now.OptionsChanged();

    /// <summary>The look sensitivity as a factor on the game's own (1 at the middle of the scale).</summary>
    public static float MouseFactor => MouseSensitivity.Value / 50f;

    public static float GamepadFactor => GamepadSensitivity.Value / 50f;

    /// <summary>A volume option as a gain from 0 to 1.</summary>
    public static float Gain(IntOption volume) => volume.Value / 100f;

    /// <summary>Brightness as a lift of the picture, -1 (darker) to 1 (brighter); 0 leaves it.</summary>
    public static float BrightnessLift => (Brightness.Value - 50) / 50f;

    /// <summary>
    /// How a lift changes the picture: a grey added over it to brighten, a black laid over it to
    /// darken. The host shades the world this way; the brightness screen shades its hand the same.
    /// </summary>
    public static (float Add, float Darken) BrightnessShade(float lift) =>
        lift >= 0f ? (Math.Min(lift, 1f) * 0.18f, 0f) : (0f, Math.Min(-lift, 1f) * 0.5f);

    /// <summary>A shade of grey as the picture shows it under a lift.</summary>
    public static float Shaded(float value, float lift)
    {
        var (add, darken) = BrightnessShade(lift);
        return Math.Clamp(value * (1f - darken) + add, 0f, 1f);
    }

    /// <summary>The look options, read from the store again only after a change: asked every frame.</summary>
    public static (float Mouse, float Pad, bool Invert) Look
    {
        get
        {
            var state = EngineState.Now;
            int v = Volatile.Read(ref state.OptionsVersion);
            if (v != state.LookVersion)
            {
                state.Look = (MouseFactor, GamepadFactor, InvertLook.IsOn);
                state.LookVersion = v;
            }
            return state.Look;
        }
    }

    /// <summary>After the store has been swapped (a new file, the tests' memory): everything reads again.</summary>
    public static void Reload() => Changed();
}
