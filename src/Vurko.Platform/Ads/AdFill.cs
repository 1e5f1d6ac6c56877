namespace Vurko.Platform.Ads;

/// <summary>How the built-in network answers, so every path of the game's ad code can be seen.</summary>
public enum AdFill
{
    /// <summary>Every load gets a card and every show plays it.</summary>
    Fill,

    /// <summary>Every load fails: there is no card to give.</summary>
    NoFill,

    /// <summary>
    /// The machine reports no internet. The cards live on the machine, so loads still succeed,
    /// but a show cannot start without a connection.
    /// </summary>
    Offline,
}
