using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>The way out of a closet or a box: one button every hiding place shares, shown only while inside.</summary>
public static class HideExitButton
{
    public static Button Build(Scene scene, Transform parent)
    {
        var icons = KitAssets.Shared;
        var (button, _) = UiKit.IconButton(scene, "HideExit", parent, new Vector2(1f, 0f), new Vector2(-150f, 150f), 170f,
            icons.Icon(KitAssets.ButtonBackground), icons.Icon(KitAssets.ExitIcon));
        button.GameObject.SetActive(false);
        return button;
    }
}
