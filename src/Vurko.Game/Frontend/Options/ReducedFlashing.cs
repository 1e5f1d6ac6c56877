using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

/// <summary>A full-screen picture (the blood of a stab) kept to a veil while the player asks for reduced flashing.</summary>
public class ReducedFlashing : Component
{
    /// <summary>The most of the picture let through with reduced flashing.</summary>
    public const float Veil = 0.3f;

    public Graphic graphic = null!;
    int shownVersion = -1;

    protected override void Update()
    {
        if (shownVersion == PlayerOptions.Version) return;
        shownVersion = PlayerOptions.Version;
        graphic.MaxAlpha = PlayerOptions.ReducedFlashing.IsOn ? Veil : 1f;
    }
}
