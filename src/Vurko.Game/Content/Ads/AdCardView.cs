using Vurko.Platform.Ads;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Ads;

/// <summary>
/// Keeps a card on screen in step with its ad: the countdown, and the close or skip button, which
/// comes alive when the ad allows it. The words change only when the shown second does.
/// </summary>
public sealed class AdCardView : Component
{
    public AdShow Show = null!;
    public TextLabel Timer = null!;
    public Button Leave = null!;
    public TextLabel LeaveLabel = null!;
    int shownSecond = -1;
    bool shownLeave;

    /// <summary>The close (interstitial) or skip (rewarded) button.</summary>
    public void OnLeave()
    {
        if (Show.Kind == AdKind.Interstitial) Show.Close();
        else Show.Skip();
    }

    /// <summary>The picture or the play button.</summary>
    public void OnCardClicked() => Show.Click();

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        bool interstitial = Show.Kind == AdKind.Interstitial;
        bool canLeave = interstitial ? Show.CanClose : Show.CanSkip;
        int second = (int)MathF.Ceiling(interstitial ? Show.SecondsUntilLeave : Show.SecondsLeft);
        if (second == shownSecond && canLeave == shownLeave) return;
        shownSecond = second;
        shownLeave = canLeave;
        Leave.Interactable = canLeave;
        if (interstitial)
        {
            // The cross appears only once the card may be closed.
            Leave.GameObject.SetActive(canLeave);
            Timer.Text = canLeave ? "" : AdTexts.Count(AdTexts.CloseIn, second);
            return;
        }
        Timer.Text = AdTexts.Count(AdTexts.RewardIn, second);
        LeaveLabel.Text = canLeave ? AdTexts.Get(AdTexts.Skip)
            : AdTexts.Count(AdTexts.SkipIn, (int)MathF.Ceiling(Show.SecondsUntilLeave));
    }
}
