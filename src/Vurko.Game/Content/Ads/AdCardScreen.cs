using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Ads;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Ads;

/// <summary>
/// Puts the built-in network's ads on screen as full-screen cards over everything else: a picture
/// from one of the "other games", its name and line, and the countdown with the close or skip button.
/// </summary>
public sealed class AdCardScreen : IAdPresenter
{
    /// <summary>Above every screen of the game, the pause menu and the fades included.</summary>
    public const int SortOrder = 30000;

    GameObject? shown;

    /// <summary>The card on screen, or null.</summary>
    public GameObject? Card => shown is { IsDestroyed: false } ? shown : null;

    public void Present(AdShow show, Scene scene)
    {
        if (Card is { } old) Component.Destroy(old);
        shown = Build(show, scene);
    }

    public void Dismiss(AdShow show)
    {
        if (Card is { } card) Component.Destroy(card);
        shown = null;
    }

    static GameObject Build(AdShow show, Scene scene)
    {
        var card = AdCards.For(show.Number);
        var canvas = UiKit.Canvas(scene, "AdCard", SortOrder);
        var root = canvas.Transform;
        var centre = new Vector2(0.5f, 0.5f);
        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);

        // Opaque, so nothing of the game shows through, and it takes every touch and click meant for it.
        var backdrop = UiKit.Image(scene, "Backdrop", root, centre, Vector2.Zero, Vector2.Zero, null, HudStyle.Ink.WithAlpha(1f));
        backdrop.RectTransform.Stretch();

        var picture = UiKit.Image(scene, "Picture", root, centre, new Vector2(0f, 110f), new Vector2(1152f, 648f), card.Picture);
        var pictureButton = picture.GameObject.AddComponent(new Button { TargetGraphic = picture });
        UiKit.Label(scene, "Title", root, centre, new Vector2(0f, -285f), new Vector2(1400f, 84f), card.Title, 66f, TextAnchor.MiddleCenter, card.Accent).Bold = true;
        UiKit.Label(scene, "Tagline", root, centre, new Vector2(0f, -355f), new Vector2(1400f, 56f), AdTexts.Get(card.TaglineId), 36f, TextAnchor.MiddleCenter, HudStyle.Bone);

        var plate = UiKit.Image(scene, "Play", root, centre, new Vector2(0f, -440f), new Vector2(440f, 84f), HudStyle.Plate, card.Accent);
        var play = plate.GameObject.AddComponent(new Button { TargetGraphic = plate });
        UiKit.Label(scene, "Text", plate.Transform, centre, Vector2.Zero, new Vector2(420f, 70f), AdTexts.Get(AdTexts.Play), 38f, TextAnchor.MiddleCenter, HudStyle.Ink).Bold = true;

        UiKit.Label(scene, "Sponsored", root, topLeft, new Vector2(48f, -30f), new Vector2(360f, 50f), AdTexts.Get(AdTexts.Sponsored), 30f, TextAnchor.MiddleLeft, HudStyle.Frame);
        if (show.TestMode)
        {
            UiKit.Label(scene, "TestMode", root, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(700f, 56f), AdTexts.Get(AdTexts.Test), 40f, TextAnchor.MiddleCenter,
                new Color(1f, 0.35f, 0.3f)).Bold = true;
        }
        var timer = UiKit.Label(scene, "Timer", root, topRight, new Vector2(-300f, -30f), new Vector2(460f, 50f), "", 30f, TextAnchor.MiddleRight, HudStyle.Bone);

        Button leave;
        TextLabel leaveLabel;
        if (show.Kind == AdKind.Interstitial)
        {
            var icons = KitAssets.Shared;
            (leave, var cross) = UiKit.IconButton(scene, "Close", root, topRight, new Vector2(-40f, -24f), 110f,
                icons.Icon(KitAssets.ButtonBackground), icons.Icon(KitAssets.CloseIcon));
            leaveLabel = UiKit.Label(scene, "Text", leave.Transform, centre, Vector2.Zero, Vector2.Zero, "", 1f);
            cross.Color = HudStyle.Bone;
        }
        else
        {
            var skipPlate = UiKit.Image(scene, "Skip", root, topRight, new Vector2(-40f, -24f), new Vector2(240f, 76f), HudStyle.Plate, HudStyle.Frame);
            leave = skipPlate.GameObject.AddComponent(new Button { TargetGraphic = skipPlate });
            leaveLabel = UiKit.Label(scene, "Text", skipPlate.Transform, centre, Vector2.Zero, new Vector2(230f, 64f), "", 32f, TextAnchor.MiddleCenter, HudStyle.Ink);
        }
        // Enter or the gamepad's south button leaves the card too, as soon as it may be left.
        leave.GameObject.AddComponent(new KeyShortcut { Key = "enter", GamepadButton = "buttonsouth" });

        var view = canvas.GameObject.AddComponent(new AdCardView { Show = show, Timer = timer, Leave = leave, LeaveLabel = leaveLabel });
        leave.OnClick.Calls.Add(view, nameof(AdCardView.OnLeave), v => v.OnLeave());
        pictureButton.OnClick.Calls.Add(view, nameof(AdCardView.OnCardClicked), v => v.OnCardClicked());
        play.OnClick.Calls.Add(view, nameof(AdCardView.OnCardClicked), v => v.OnCardClicked());
        return canvas.GameObject;
    }
}
