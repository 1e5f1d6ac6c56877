using System.Numerics;
using Interaction;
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

    /// <summary>The aiming dot at the same spot, shown whenever the hand is not.</summary>
    public static AimDot Dot(Scene scene, Transform parent, GameObject hand)
    {
        var dot = UiKit.Image(scene, "AimDot", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(9f, 9f),
            KitAssets.Shared.Icon(KitAssets.StickKnob), HudStyle.Bone.WithAlpha(0.7f));
        dot.RaycastTarget = false;
        return parent.GameObject.AddComponent(new AimDot { Dot = dot.GameObject, Hand = hand });
    }
}
