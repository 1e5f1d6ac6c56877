/*
 * Lays out the loading screen and attaches the two components that work behind it. Build makes the
 * black backdrop, stain, title and vignette first, then the hint, bar and label, so the parts that
 * must be read come after the vignette. LoadingGame receives the bar and the label to drive, while
 * LoadingPreload runs beside it on the same object.
 */
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Menu;
using Vurko.Game.Content.Scenes.Menu;
using Vurko.Platform.Device;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Loading;

/// <summary>
/// Scene 1, the loading screen every change of scene passes through: black, a line of advice in
/// the middle, and the bar with its percentage along the bottom.
/// </summary>
public static class LoadingScene
{
    public const string Name = "loading";
    public const int Index = 1;

    /// <summary>
    /// The lambda drops the Parts that Build returns; code that needs the widgets calls Build
    /// itself.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, s => Build(s));

    public sealed record Parts(LoadingGame Loader, Image Bar, TextLabel Words, TextLabel Hint);

    public static Parts Build(Scene scene)
    {
        var world = RenderWorld.Of(scene);
        world.Fog = false;
        var canvas = UiKit.Canvas(scene, "Loading");
        var root = canvas.Transform;
        MenuWidgets.Fill(scene, "Black", canvas.RectTransform, null, new Color(0.012f, 0.008f, 0.008f)).RaycastTarget = false;
        var splash = MenuWidgets.Fill(scene, "Splash", MenuLayout.Area(scene, "SplashArea", root, 0.25f, 0.25f, 0.75f, 0.85f),
            new Sprite("stain.blood", KitAssets.Shared.Texture(KitAssets.BloodStain)), new Color(0.4f, 0.03f, 0.03f, 0.35f));
        // The area is set in fractions of the screen, so its shape changes with the display; this
        // keeps the stain from being stretched to fit.
        splash.PreserveAspect = true;
        splash.RaycastTarget = false;
        var title = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "TitleArea", root, 0.2f, 0.55f, 0.8f, 0.75f), "VURKO", 150f, MenuStyle.Blood);
        title.Bold = true;
        MenuWidgets.Fill(scene, "Vignette", canvas.RectTransform, HudStyle.Vignette, Color.Black).RaycastTarget = false;

        var words = MenuTexts.LoadingWords;
        // Drawn once per build, so the advice stays the same for the whole load. The list must
        // hold at least one hint, or there is nothing to index.
        string hintId = MenuTexts.LoadingHints[GameRandom.Shared.Range(0, MenuTexts.LoadingHints.Length)];
        var hint = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "HintArea", root, 0.15f, 0.4f, 0.85f, 0.5f), words.GetText(hintId), 40f, MenuStyle.Ash);

        var groove = MenuWidgets.Fill(scene, "Groove", MenuLayout.Area(scene, "BarArea", root, 0.08f, 0.1f, 0.92f, 0.118f), null,
            new Color(0.08f, 0.05f, 0.05f, 1f));
        groove.RaycastTarget = false;
        // A child of the groove, so it takes its place and size from there and moves with it.
        var bar = MenuWidgets.Fill(scene, "Bar", groove.RectTransform, null, MenuStyle.Lit);
        bar.RaycastTarget = false;
        // Empty until the load begins.
        bar.FillAmount = 0f;
        // Starts blank at the bar's left edge, 0.08, and just above the groove, whose top is at
        // 0.118.
        var label = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "WordsArea", root, 0.08f, 0.125f, 0.92f, 0.19f), "", 38f, MenuStyle.Bone,
            TextAnchor.MiddleLeft);

        // One label shows both the first words and the running percentage.
        var loader = scene.CreateObject("Loading").AddComponent(new LoadingGame
        {
            imageLoading = bar,
            textPro = label,
            idioma = words,
            textPro_Loading = label,
            ID_Loading = MenuTexts.Loading,
        });
        // Needs no wiring: it finds the render world and the UI system through its object's scene
        // when it starts.
        loader.GameObject.AddComponent(new LoadingPreload());
        return new Parts(loader, bar, label, hint);
    }
}
