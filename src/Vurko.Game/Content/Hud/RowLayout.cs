using System.Numerics;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// Lines its children up left to right in their sibling order, centred in its own rectangle, so
/// moving a child to the back of the list moves it to the end of the row on screen.
/// </summary>
public sealed class RowLayout : Component
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public float Spacing { get; set; }

    protected override void OnEnable() => GameObject.Scene.GetSystem<RowLayoutSystem>().Add(this);

    protected override void OnDisable() => GameObject.Scene.GetSystem<RowLayoutSystem>().Remove(this);

    /// <summary>Places every child by its sibling index.</summary>
    public void Arrange()
    {
        var children = Transform.Children;
        int count = children.Count;
        float step = CellSize.X + Spacing;
        float first = -(count - 1) * step * 0.5f;
        for (int i = 0; i < count; i++)
        {
            var rect = children[i].GameObject.GetComponent<RectTransform>();
            if (rect == null) continue;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = new Vector2(first + i * step, 0f);
        }
    }
}
