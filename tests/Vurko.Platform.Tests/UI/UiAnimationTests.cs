/*
 * Checks that an animated property, found by name, writes and reads back a fade through setters
 * and getters bound to a game object, and that the fade reaches the image's drawn colour.
 */
using Vurko.Platform.Animation;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

public class UiAnimationTests
{
    [Theory]
    [InlineData(UiAnimatedProperty.CanvasGroupAlpha)]
    [InlineData(UiAnimatedProperty.ImageAlpha)]
    public void Clips_can_fade_groups_and_images(string property)
    {
        Image? image = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            image = UiScene.Image(scene, canvas, "Blood", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100f, 100f));
            // The group shares the image's object, so either property ends up in the same
            // DrawColor alpha.
            image.GameObject.AddComponent(new CanvasGroup());
        });

        var p = AnimatableProperties.Find(property)!;
        p.BindSetter(image!.GameObject)!(0.25f);

        Assert.Equal(0.25f, p.BindGetter(image.GameObject)!());
        ui.Step();
        Assert.Equal(0.25f, image.DrawColor.A, 5);
    }
}
