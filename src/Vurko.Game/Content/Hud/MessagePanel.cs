/*
 * Builds the message band with a rule along each edge and a blank, wrapping label between them,
 * and returns it switched off. Whoever shows a message sets Label and activates Panel.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>The band low in the view where the house's messages appear. Hidden at rest.</summary>
public sealed class MessagePanel
{
    public required GameObject Panel { get; init; }
    public required TextLabel Label { get; init; }

    public static MessagePanel Build(Scene scene, Transform parent)
    {
        var bottom = new Vector2(0.5f, 0f);
        var band = UiKit.Image(scene, "MessagePanel", parent, bottom, new Vector2(0f, 340f), new Vector2(1500f, 132f), HudStyle.Band, HudStyle.Ink);
        // The band and both rules ignore the pointer, so a message on screen does not block
        // presses on what lies under it.
        band.RaycastTarget = false;
        var centre = new Vector2(0.5f, 0.5f);
        var top = UiKit.Image(scene, "RuleTop", band.Transform, centre, new Vector2(0f, 56f), new Vector2(1100f, 3f), HudStyle.Rule, HudStyle.DriedBlood.WithAlpha(0.7f));
        var under = UiKit.Image(scene, "RuleBottom", band.Transform, centre, new Vector2(0f, -56f), new Vector2(1100f, 3f), HudStyle.Rule, HudStyle.DriedBlood.WithAlpha(0.7f));
        top.RaycastTarget = under.RaycastTarget = false;
        // The box is 104 tall and so reaches 52 from the centre, just inside the rules at 56.
        var label = UiKit.Label(scene, "Text", band.Transform, centre, Vector2.Zero, new Vector2(1240f, 104f), "", 40f, TextAnchor.MiddleCenter, HudStyle.Bone);
        label.Wrap = true;
        band.GameObject.SetActive(false);
        return new MessagePanel { Panel = band.GameObject, Label = label };
    }
}
