using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Interaction;

/// <summary>
/// A small dot in the middle of the view, where the player's reach points, so small things can be
/// aimed at. It steps aside for the hand and for anything that covers the view; a stored setting
/// switches it off for good.
/// </summary>
public class AimDot : Component
{
    public const string SettingKey = "CentreDot";

    public GameObject Dot = null!;
    public GameObject Hand = null!;
    bool wanted = true;

    /// <summary>Whether the player wants the dot; remembered.</summary>
    public bool Wanted
    {
        get => wanted;
        set
        {
            wanted = value;
            Settings.SetInt(SettingKey, value ? 1 : 0);
        }
    }

    protected override void Start() => wanted = Settings.GetInt(SettingKey, 1) != 0;

    protected override void Update()
    {
        bool show = wanted && !Hand.ActiveSelf && InteractiveScript.ViewIsClear();
        if (Dot.ActiveSelf != show) Dot.SetActive(show);
    }
}
