using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

/// <summary>The HUD's message text at its own size, or larger while the player asks for larger messages.</summary>
public class LargeText : Component
{
    public const float Growth = 1.35f;

    public TextLabel label = null!;
    public float normalSize;
    int shownVersion = -1;

    protected override void Update()
    {
        if (shownVersion == PlayerOptions.Version) return;
        shownVersion = PlayerOptions.Version;
        if (normalSize <= 0f) normalSize = label.FontSize;
        label.FontSize = PlayerOptions.LargeText.IsOn ? normalSize * Growth : normalSize;
    }
}
