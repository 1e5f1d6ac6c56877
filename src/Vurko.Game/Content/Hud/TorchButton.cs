using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// The torch's switch among the on-screen controls, hidden until the torch is found. A warm glow
/// behind the icon tells that the torch is on.
/// </summary>
public sealed class TorchButton
{
    public const string Shortcut = "f";

    static readonly Lazy<Sprite> glow = new(() => IconGen.FromAlpha("torch.glow", 128, (p, _) =>
    {
        // Brightest just inside the pad's rim, like light caught in a lens.
        float r = p.Length();
        float ring = MathF.Exp(-((r - 0.62f) * (r - 0.62f)) / (2f * 0.16f * 0.16f));
        return Math.Clamp(ring * (1f - Math.Clamp((r - 0.85f) / 0.12f, 0f, 1f)), 0f, 1f);
    }));

    public required Button Button { get; init; }
    public required Image Icon { get; init; }

    /// <summary>Shown while the torch is on.</summary>
    public required GameObject OnGlow { get; init; }

    public static TorchButton Build(Scene scene, ControlsHud controls)
    {
        var icons = KitAssets.Shared;
        var (button, icon) = UiKit.IconButton(scene, "Torch", controls.Controllers.Transform, new Vector2(1f, 0f), new Vector2(-130f, 370f), 150f,
            icons.Icon(KitAssets.ButtonBackground), icons.Icon(KitAssets.TorchIcon));
        // On the desktop, F works the switch as a finger would.
        button.GameObject.AddComponent(new KeyShortcut { Key = Shortcut, Slot = ControlSlots.Torch, PadSlot = ControlSlots.PadTorch });

        var on = UiKit.Image(scene, "On", button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 150f),
            glow.Value, new Color(1f, 0.82f, 0.5f, 0.75f));
        on.RaycastTarget = false;
        // Behind the icon, so the icon stays crisp on the glow.
        on.Transform.SetSiblingIndex(0);
        on.GameObject.SetActive(false);

        // Not found yet: the switch appears with the torch.
        button.GameObject.SetActive(false);
        return new TorchButton { Button = button, Icon = icon, OnGlow = on.GameObject };
    }
}
