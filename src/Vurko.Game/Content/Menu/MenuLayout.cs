using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Menu;

/// <summary>
/// Menus laid out by shares of their parent, never by pixels: an area is a band of the parent's
/// rectangle, and a stack cuts a band into equal rows or columns with a gap between them. So a
/// menu keeps its proportions in any window.
/// </summary>
public static class MenuLayout
{
    /// <summary>An empty element covering the part of the parent between the given fractions (0 left/bottom, 1 right/top).</summary>
    public static RectTransform Area(Scene scene, string name, Transform parent, float left, float bottom, float right, float top)
    {
        var rect = UiKit.Panel(scene, name, parent);
        return Fit(rect, left, bottom, right, top);
    }

    /// <summary>Makes an element cover that share of its parent.</summary>
    public static RectTransform Fit(RectTransform rect, float left, float bottom, float right, float top)
    {
        rect.AnchorMin = new Vector2(left, bottom);
        rect.AnchorMax = new Vector2(right, top);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Cuts the parent into <paramref name="count"/> equal rows, top first, with <paramref name="gap"/>
    /// (a share of the whole height) between neighbours.
    /// </summary>
    public static RectTransform[] Rows(Scene scene, string name, Transform parent, int count, float gap = 0f)
    {
        var rows = new RectTransform[count];
        float step = (1f + gap) / count, size = step - gap;
        for (int i = 0; i < count; i++)
        {
            float top = 1f - i * step;
            rows[i] = Area(scene, $"{name}{i}", parent, 0f, top - size, 1f, top);
        }
        return rows;
    }

    /// <summary>Cuts the parent into equal columns, left first, with a gap (a share of the whole width) between them.</summary>
    public static RectTransform[] Columns(Scene scene, string name, Transform parent, int count, float gap = 0f)
    {
        var columns = new RectTransform[count];
        float step = (1f + gap) / count, size = step - gap;
        for (int i = 0; i < count; i++)
        {
            float left = i * step;
            columns[i] = Area(scene, $"{name}{i}", parent, left, 0f, left + size, 1f);
        }
        return columns;
    }
}
