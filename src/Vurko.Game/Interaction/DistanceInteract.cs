using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Interaction;

/// <summary>
/// Lights a red rim on something worth a look, a moment after the house opens, and then leaves:
/// the rim stays for good, wherever the player stands.
/// </summary>
public class DistanceInteract : Component
{
    public Outline ouline = null!;

    protected override void Start() => Invoke(nameof(EnableOutline), 2.5f);

    void EnableOutline()
    {
        ouline.OutlineColor = Color.FromBytes(200, 0, 0);
        ouline.Enabled = true;
        // Only where the thing itself shows: a red shape through a wall would give the house away.
        ouline.Mode = OutlineMode.OutlineVisible;
        Destroy(this);
    }
}
