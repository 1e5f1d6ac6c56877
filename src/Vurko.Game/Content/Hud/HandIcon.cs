using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>The small hand in the middle of the view that says "this can be used". Hidden until the probe finds something.</summary>
public static class HandIcon
{
    public static GameObject Build(Scene scene, Transform parent)
    {
        var hand = UiKit.Image(scene, "Hand", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 72f),
            KitAssets.Shared.Icon(KitAssets.HandIcon), HudStyle.Bone.WithAlpha(0.85f));
        hand.PreserveAspect = true;
        hand.RaycastTarget = false;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }
}
