using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

/// <summary>
/// The brightness screen's hand and its black, shaded as the world is under the chosen brightness,
/// so the hand fades in and out of sight as the player moves the value.
/// </summary>
public class BrightnessPreview : Component
{
    public const float HandGrey = 0.05f;

    public Image hand = null!;
    public Image black = null!;
    int shownVersion = -1;

    protected override void Update()
    {
        if (shownVersion == PlayerOptions.Version) return;
        shownVersion = PlayerOptions.Version;
        float lift = PlayerOptions.BrightnessLift;
        float h = PlayerOptions.Shaded(HandGrey, lift), b = PlayerOptions.Shaded(0f, lift);
        hand.Color = new Color(h, h, h);
        black.Color = new Color(b, b, b);
    }
}
