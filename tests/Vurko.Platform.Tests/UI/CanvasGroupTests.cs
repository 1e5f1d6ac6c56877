/*
 * Checks how CanvasGroup acts on the elements beneath it: alpha multiplies and interactability is
 * and-ed down the hierarchy, unless a group ignores its parents, and a group can also let the
 * pointer through its subtree. Apart from the clamping test, the tests build a small hierarchy in
 * the UiScene callback, keep the parts they need in captured variables, and then read the combined
 * values or click the middle of the window. Tests that change a group afterwards step a frame
 * before looking at the result. The last test covers TouchOverlay, which hides a subtree and takes
 * it out of reach of the pointer.
 */
using System.Numerics;
using Vurko.Platform.Rendering;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

public class CanvasGroupTests
{
    /// <summary>
    /// The middle of the default 1920 x 1080 window, where elements placed at zero under centred
    /// parents lie.
    /// </summary>
    static readonly Vector2 Centre = new(960f, 540f);

    /// <summary>
    /// Second row: the groups give 0.5 x 1 = 0.5, and the image's own 0.8 brings the drawn alpha to
    /// 0.4. Third row: 0.5 x 0.5 = 0.25 with an opaque colour.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.8f, 0.4f)]
    [InlineData(0.5f, 0.5f, 1f, 0.25f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void Alphas_multiply_down_the_groups(float outer, float inner, float colourAlpha, float drawn)
    {
        Image? image = null;
        CanvasGroup? outerGroup = null, innerGroup = null;
        // The callback runs while UiScene is being constructed, so the captured variables are
        // filled by the time the constructor returns; that is why they can be used with ! straight
        // afterwards.
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            var panel = UiScene.Element(scene, canvas, "Panel", Vector2.Zero, new Vector2(800f, 800f));
            outerGroup = panel.GameObject.AddComponent(new CanvasGroup());
            var row = UiScene.Element(scene, panel, "Row", Vector2.Zero, new Vector2(400f, 400f));
            innerGroup = row.GameObject.AddComponent(new CanvasGroup());
            image = UiScene.Image(scene, row, "Icon", Vector2.Zero, new Vector2(100f, 100f));
        });
        outerGroup!.Alpha = outer;
        innerGroup!.Alpha = inner;
        image!.Color = new Color(1f, 0.5f, 0.25f, colourAlpha);
        ui.Step();

        // GroupAlpha holds the product of the groups only; the image's own alpha comes in with
        // DrawColor. The green check shows that fading leaves that colour channel alone.
        Assert.Equal(outer * inner, image.RectTransform.GroupAlpha, 5);
        Assert.Equal(drawn, image.DrawColor.A, 5);
        Assert.Equal(0.5f, image.DrawColor.G, 5);
    }

    [Fact]
    public void Alpha_is_clamped()
    {
        // Values just outside the range, as a fade that overshoots its end would give, come back
        // from the property as 1 and 0.
        var group = new CanvasGroup { Alpha = 1.05f };
        Assert.Equal(1f, group.Alpha);
        group.Alpha = -0.05f;
        Assert.Equal(0f, group.Alpha);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void Interactable_is_anded_down_the_groups(bool outer, bool inner, bool expected)
    {
        Button? button = null;
        CanvasGroup? outerGroup = null, innerGroup = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            var screen = UiScene.Element(scene, canvas, "GameOver", Vector2.Zero, new Vector2(800f, 800f));
            outerGroup = screen.GameObject.AddComponent(new CanvasGroup());
            var buttons = UiScene.Element(scene, screen, "Buttons", Vector2.Zero, new Vector2(400f, 400f));
            innerGroup = buttons.GameObject.AddComponent(new CanvasGroup());
            button = UiScene.Button(scene, buttons, "Menu", Vector2.Zero, new Vector2(200f, 100f));
        });
        outerGroup!.Interactable = outer;
        innerGroup!.Interactable = inner;
        ui.Step();
        int clicks = 0;
        button!.OnClick.AddListener(() => clicks++);

        Assert.Equal(expected, button.RectTransform.GroupInteractable);
        Assert.Equal(expected, button.IsInteractable());
        Assert.Equal(expected ? SelectionState.Normal : SelectionState.Disabled, button.State);
        ui.Click(Centre);
        Assert.Equal(expected ? 1 : 0, clicks);
        // Press is tried last, after the clicks have been compared, so nothing it raises can
        // disturb that count.
        Assert.Equal(expected, button.Press());
    }

    [Fact]
    public void A_group_that_is_not_interactable_neither_receives_nor_blocks()
    {
        Button? below = null, fading = null;
        CanvasGroup? group = null;
        using var ui = new UiScene(scene =>
        {
            var hud = UiScene.Canvas(scene, "Hud");
            below = UiScene.Button(scene, hud, "Inventory", Vector2.Zero, new Vector2(200f, 200f));
            var over = UiScene.Canvas(scene, "GameOver", sortOrder: 10);
            // This image covers the whole window on a higher canvas, yet while its group is not
            // interactable the click passes through to the inventory button. A lone Button with
            // Interactable off behaves differently: it swallows the click.
            var screen = UiScene.Image(scene, over, "Screen", Vector2.Zero, new Vector2(1920f, 1080f));
            group = screen.GameObject.AddComponent(new CanvasGroup { Alpha = 0.3f, Interactable = false });
            fading = UiScene.Button(scene, screen, "Menu", Vector2.Zero, new Vector2(200f, 200f));
        });
        var log = new List<string>();
        below!.OnClick.AddListener(() => log.Add("inventory"));
        fading!.OnClick.AddListener(() => log.Add("menu"));

        ui.Click(Centre);
        Assert.Equal(["inventory"], log);

        // Once the screen is fully in, it takes the click and covers what lies below.
        group!.Alpha = 1f;
        group.Interactable = true;
        ui.Step();
        ui.Click(Centre);
        Assert.Equal(["inventory", "menu"], log);
    }

    [Fact]
    public void A_group_that_lets_the_pointer_through_blocks_nothing_but_still_draws()
    {
        Button? below = null;
        Image? veil = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            below = UiScene.Button(scene, canvas, "Pause", Vector2.Zero, new Vector2(200f, 200f));
            // Added after the button, so it lies on top and would take the click itself;
            // BlocksRaycasts = false on its group is what lets the pointer reach the button.
            veil = UiScene.Image(scene, canvas, "Blood", Vector2.Zero, new Vector2(1920f, 1080f));
            veil.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        });
        int clicks = 0;
        below!.OnClick.AddListener(() => clicks++);

        ui.Click(Centre);
        Assert.Equal(1, clicks);
        Assert.True(veil!.IsVisible);
    }

    [Fact]
    public void A_group_that_ignores_its_parents_starts_afresh()
    {
        Image? image = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            var dim = UiScene.Element(scene, canvas, "Dim", Vector2.Zero, new Vector2(800f, 800f));
            // Were this parent counted, the icon would get 0.2 x 0.5 = 0.1 and would not be
            // interactable. The popup's group alone gives 0.5 and true.
            dim.GameObject.AddComponent(new CanvasGroup { Alpha = 0.2f, Interactable = false });
            var popup = UiScene.Element(scene, dim, "Popup", Vector2.Zero, new Vector2(400f, 400f));
            popup.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f, IgnoreParentGroups = true });
            image = UiScene.Image(scene, popup, "Icon", Vector2.Zero, new Vector2(100f, 100f));
        });

        Assert.Equal(0.5f, image!.RectTransform.GroupAlpha, 5);
        Assert.True(image.RectTransform.GroupInteractable);
    }

    [Fact]
    public void A_hidden_touch_overlay_is_neither_drawn_nor_touched()
    {
        Image? stick = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            var controls = UiScene.Element(scene, canvas, "Controllers", Vector2.Zero, new Vector2(1920f, 1080f));
            controls.GameObject.AddComponent(new TouchOverlay());
            stick = UiScene.Image(scene, controls, "Stick", Vector2.Zero, new Vector2(200f, 200f));
        });

        Assert.True(stick!.RectTransform.InTouchOverlay);
        Assert.NotNull(ui.Ui.Raycast(Centre));
        // Visible is set on the type, not on one overlay. No frame is stepped before the next
        // raycast, so the change has to count at once.
        TouchOverlay.Visible = false;
        Assert.Null(ui.Ui.Raycast(Centre));
        Assert.False(stick.IsVisible);
    }
}
