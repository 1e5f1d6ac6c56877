namespace Vurko.Desktop.CommandLine;

/// <summary>How the built-in ad network behaves (<c>--ads</c>).</summary>
public enum AdsMode
{
    /// <summary>Every request gets an ad card.</summary>
    Fill,

    /// <summary>Requests load but nothing is there to show.</summary>
    NoFill,

    /// <summary>The machine reports no internet.</summary>
    Offline,
}
