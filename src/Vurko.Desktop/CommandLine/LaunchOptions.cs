namespace Vurko.Desktop.CommandLine;

/// <summary>What the command line asked for. Null means not given: the host uses its own default.</summary>
public sealed class LaunchOptions
{
    public bool Help { get; set; }

    /// <summary>No window, fixed step; the window library is never started.</summary>
    public bool Headless { get; set; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; set; }

    /// <summary>Start in this scene of the scene list, bypassing the menu.</summary>
    public int? SceneIndex { get; set; }

    /// <summary>Start in this named test scene (such as <c>gallery</c>), bypassing the menu.</summary>
    public string? SceneName { get; set; }

    public int? Seed { get; set; }

    public int? Quality { get; set; }

    public int? Width { get; set; }

    public int? Height { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>Save the last frame here.</summary>
    public string? ScreenshotPath { get; set; }

    public string? TracePath { get; set; }

    public string? ReplayPath { get; set; }

    public string? RecordPath { get; set; }

    /// <summary>Write what the mixer plays here, as WAV.</summary>
    public string? AudioOutPath { get; set; }

    public AdsMode? Ads { get; set; }

    /// <summary>A development build: test-mode ads, debug keys and debug drawing.</summary>
    public bool Development { get; set; }

    /// <summary>The difficulty level to store before the game starts.</summary>
    public int? Level { get; set; }

    /// <summary>The bot plays: it drives the same devices a player has, from the menu to the credits.</summary>
    public bool Autoplay { get; set; }
}
