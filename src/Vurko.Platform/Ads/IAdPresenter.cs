using Vurko.Platform.Scenes;

namespace Vurko.Platform.Ads;

/// <summary>
/// Puts the built-in network's ads on screen. The network owns what an ad is and how long it runs;
/// the presenter only draws it and passes the player's close, skip and click back to the <see cref="AdShow"/>.
/// </summary>
public interface IAdPresenter
{
    /// <summary>An ad starts, or the scene under it was replaced and it must be put up again in the new one.</summary>
    void Present(AdShow show, Scene scene);

    /// <summary>The ad has ended: take it off the screen.</summary>
    void Dismiss(AdShow show);

    /// <summary>The object that shows the ad, which goes on running while the game is held under it.</summary>
    GameObject? Card => null;
}
