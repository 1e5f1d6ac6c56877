using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// Lines its switched-on children up in their sibling order, as a row (left to right) or a column
/// (top to bottom), each in a cell of the same size, centred across the axis. Moving a child to the
/// back of the list moves it to the end on screen; a child switched off leaves no gap.
/// </summary>
public sealed class StackLayout : Component
{
    public LayoutAxis Axis { get; set; } = LayoutAxis.Horizontal;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public float Spacing { get; set; }

    public StackAlignment Alignment { get; set; } = StackAlignment.Center;

    protected internal override void OnEnable() => GameObject.Scene.GetSystem<LayoutSystem>().Add(this);

    protected internal override void OnDisable() => GameObject.Scene.GetSystem<LayoutSystem>().Remove(this);

    /// <summary>Places every switched-on child by its sibling index.</summary>
    public void Arrange()
    {
        var children = Transform.Children;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf && children[i].GameObject.GetComponent<RectTransform>() != null) count++;
        if (count == 0) return;

        bool row = Axis == LayoutAxis.Horizontal;
        float cell = row ? CellSize.X : CellSize.Y;
        float step = cell + Spacing;
        float length = count * cell + (count - 1) * Spacing;
        // The cells hang from the edge they gather at, so they follow this element's own size as laid
        // out this frame; along is measured the way the stack runs, from that edge.
        float edge = Alignment switch { StackAlignment.Start => 0f, StackAlignment.End => 1f, _ => 0.5f };
        float first = Alignment switch
        {
            StackAlignment.Start => cell / 2f,
            StackAlignment.End => -length + cell / 2f,
            _ => -length / 2f + cell / 2f,
        };
        // A column runs down the screen, against the direction y grows.
        var anchor = row ? new Vector2(edge, 0.5f) : new Vector2(0.5f, 1f - edge);

        int placed = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect == null) continue;
            float along = first + placed++ * step;
            rect.AnchorMin = rect.AnchorMax = anchor;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = row ? new Vector2(along, 0f) : new Vector2(0f, -along);
        }
    }
}
