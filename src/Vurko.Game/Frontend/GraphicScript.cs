using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

/// <summary>The menu's three picture-quality switches: low, medium, high.</summary>
public class GraphicScript : Component
{
    public ToggleGroup toggleGroup = null!;
    public Toggle toggleLow = null!;
    public Toggle toggleMedium = null!;
    public Toggle toggleHigh = null!;

    protected override void Start()
    {
        toggleGroup.AllowSwitchOff = true;
        toggleLow.Group = toggleGroup;
        toggleMedium.Group = toggleGroup;
        toggleHigh.Group = toggleGroup;
        // Every change applies its own level: the group turns the old switch off before the new one
        // comes on, so the player's choice is what stays; tapping the lit one leaves the level alone.
        toggleLow.OnValueChanged.AddListener(_ => QualitySettings.SetQualityLevel(0));
        toggleMedium.OnValueChanged.AddListener(_ => QualitySettings.SetQualityLevel(1));
        toggleHigh.OnValueChanged.AddListener(_ => QualitySettings.SetQualityLevel(2));
    }
}
