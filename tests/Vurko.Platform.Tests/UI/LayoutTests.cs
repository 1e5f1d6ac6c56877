/*
 * Checks the helpers that place elements without hand-written positions: StackLayout, which lines
 * up children, and Pin, Fill and the Anchor constants. The stack tests share one helper that
 * builds a box with cells inside it, then compare each cell's ScreenRect with its expected slot.
 * The others place a single element on a canvas or only read constants.
 */
using System.Numerics;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

/// <summary>Stacks and pinned elements, on a 1920 x 1080 window whose canvas is drawn one unit to the pixel.</summary>
public class LayoutTests
{
    /// <summary>
    /// Builds the box and its cells and hands back the live scene, which the caller must dispose;
    /// the tests do so with using (ui). Cells come back in creation order, which is also their
    /// first sibling order.
    /// </summary>
    static (UiScene Ui, StackLayout Stack, RectTransform[] Cells) Stack(LayoutAxis axis, StackAlignment alignment, int cells = 3)
    {
        StackLayout? stack = null;
        var made = new RectTransform[cells];
        var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            // 1000 x 1000 about the middle of the screen: its left edge at 460, its top at 40.
            var box = UiScene.Element(scene, canvas, "Box", Vector2.Zero, new Vector2(1000f, 1000f));
            stack = box.GameObject.AddComponent(new StackLayout { Axis = axis, Alignment = alignment, CellSize = new Vector2(200f, 100f), Spacing = 20f });
            // The position and size given here are deliberately far from any expected slot, so a
            // cell only passes if the stack overwrites both.
            for (int i = 0; i < cells; i++) made[i] = UiScene.Element(scene, box, "Cell" + i, new Vector2(999f, 999f), new Vector2(5f, 5f));
        });
        return (ui, stack!, made);
    }

    [Theory]
    // A row: 3 x 200 + 2 x 20 = 640 wide.
    [InlineData(LayoutAxis.Horizontal, StackAlignment.Center, 640f, 490f, 220f, 0f)]
    [InlineData(LayoutAxis.Horizontal, StackAlignment.Start, 460f, 490f, 220f, 0f)]
    [InlineData(LayoutAxis.Horizontal, StackAlignment.End, 820f, 490f, 220f, 0f)]
    // A column: 3 x 100 + 2 x 20 = 340 tall, running down.
    [InlineData(LayoutAxis.Vertical, StackAlignment.Center, 860f, 370f, 0f, 120f)]
    [InlineData(LayoutAxis.Vertical, StackAlignment.Start, 860f, 40f, 0f, 120f)]
    [InlineData(LayoutAxis.Vertical, StackAlignment.End, 860f, 700f, 0f, 120f)]
    public void Cells_line_up_in_sibling_order(LayoutAxis axis, StackAlignment alignment, float x, float y, float stepX, float stepY)
    {
        // Centred row: (1000 - 640) / 2 = 180 past the box's left edge at 460 gives x 640, and
        // each next cell is 200 + 20 = 220 further on. Across the row, cells are centred: 40 +
        // (1000 - 100) / 2 = 490.
        var (ui, _, cells) = Stack(axis, alignment);
        using (ui)
        {
            for (int i = 0; i < cells.Length; i++)
                RectAssert.Near(new UiRect(x + i * stepX, y + i * stepY, 200f, 100f), cells[i].ScreenRect);
        }
    }

    [Fact]
    public void A_switched_off_cell_leaves_no_gap_and_a_moved_one_goes_to_the_end()
    {
        var (ui, _, cells) = Stack(LayoutAxis.Vertical, StackAlignment.Start);
        using (ui)
        {
            // With the middle cell off, the third takes the second slot: 40 + 100 + 20 = 160.
            cells[1].GameObject.SetActive(false);
            ui.Step();
            RectAssert.Near(new UiRect(860f, 160f, 200f, 100f), cells[2].ScreenRect);

            cells[1].GameObject.SetActive(true);
            // The order is now 1, 2, 0, so the former first cell lands two steps down, at 40 + 2 x
            // 120 = 280.
            cells[0].Transform.SetAsLastSibling();
            ui.Step();
            RectAssert.Near(new UiRect(860f, 40f, 200f, 100f), cells[1].ScreenRect);
            RectAssert.Near(new UiRect(860f, 280f, 200f, 100f), cells[0].ScreenRect);
        }
    }

    [Theory]
    [InlineData(0f, 1f, 30f, 20f)]        // top left: in from the left and down from the top
    [InlineData(1f, 0f, 1920f - 30f - 300f, 1080f - 20f - 100f)] // bottom right
    [InlineData(0.5f, 1f, 810f, 20f)]     // top middle: the sideways margin means nothing
    [InlineData(0.5f, 0.5f, 810f, 490f)]  // the middle: no margin at all
    public void Pinned_elements_keep_their_margin_from_the_edges_they_hang_from(float ax, float ay, float x, float y)
    {
        RectTransform? pinned = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            pinned = scene.CreateObject("Pinned", canvas.Transform).AddComponent(new RectTransform())
                .Pin(new Vector2(ax, ay), new Vector2(300f, 100f), new Vector2(30f, 20f));
        });
        // An anchor of 0 or 1 on an axis applies the margin inwards from that edge; 0.5 centres
        // the element and drops it, as in 960 - 150 = 810.
        RectAssert.Near(new UiRect(x, y, 300f, 100f), pinned!.ScreenRect);
    }

    [Fact]
    public void A_filled_element_keeps_each_margin()
    {
        RectTransform? filled = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            // The margins run left, top, right, bottom: the width loses 10 + 30 = 40 and the
            // height 20 + 40 = 60.
            filled = scene.CreateObject("Filled", canvas.Transform).AddComponent(new RectTransform()).Fill(10f, 20f, 30f, 40f);
        });
        RectAssert.Near(new UiRect(10f, 20f, 1920f - 40f, 1080f - 60f), filled!.ScreenRect);
    }

    [Fact]
    public void Anchors_name_the_corners_and_middles()
    {
        // Anchors count y upwards, so the top is 1, although screen rectangles count it downwards.
        Assert.Equal(new Vector2(0f, 1f), Anchor.TopLeft);
        Assert.Equal(new Vector2(1f, 0f), Anchor.BottomRight);
        Assert.Equal(new Vector2(0.5f, 0.5f), Anchor.Center);
    }
}
