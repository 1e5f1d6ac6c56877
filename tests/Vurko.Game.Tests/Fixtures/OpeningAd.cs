using Vurko.Game.Content.Ads;
using Vurko.Platform;
using Vurko.Platform.Ads;

namespace Vurko.Game.Tests.Fixtures;

/// <summary>The card a gameplay scene opens with, closed as a player would once its cross shows.</summary>
public static class OpeningAd
{
    /// <summary>Steps until the card may be closed (at most ten seconds), presses its cross, and steps once more. False if no card came.</summary>
    public static bool Close(Engine engine)
    {
        for (int i = 0; i < 600; i++)
        {
            var show = (Advertisement.Network as BuiltInAdNetwork)?.Current;
            var view = engine.Scenes.Active.FindObjectOfType<AdCardView>();
            if (show != null && show.CanClose && view != null && view.Leave.Interactable && view.Leave.GameObject.ActiveInHierarchy)
            {
                view.Leave.Press();
                engine.Step();
                return true;
            }
            engine.Step();
        }
        return false;
    }
}
