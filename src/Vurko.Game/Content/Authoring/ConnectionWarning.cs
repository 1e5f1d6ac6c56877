using System.Numerics;
using Vurko.Game.Content.Hud;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Authoring;

/// <summary>The band across the game-over screen that says the revive needs the internet.</summary>
public static class ConnectionWarning
{
    /// <summary>Over the game-over screen, under the fade and the ads.</summary>
    public const int SortOrder = 40;

    public static WarningConnection Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "Warnings", SortOrder);
        var middle = new Vector2(0.5f, 0.5f);
        var band = UiKit.Image(scene, "NoConnection", canvas.Transform, middle, new Vector2(0f, -330f), new Vector2(1100f, 110f), HudStyle.Band, HudStyle.Ink);
        band.RaycastTarget = false;
        var label = UiKit.Label(scene, "Text", band.Transform, middle, Vector2.Zero, new Vector2(1000f, 90f), "", 42f, TextAnchor.MiddleCenter, HudStyle.Bone);
        band.GameObject.SetActive(false);
        return canvas.GameObject.AddComponent(new WarningConnection
        {
            MessageObjectConnection = band.GameObject,
            textPro = label,
            idioma = GameOverTexts.Table,
            ID_Language = GameOverTexts.NoConnection,
        });
    }
}
