/*
 * Checks the rectangles that stacks and grids give their children, and the lengths they report.
 * Each test adds panels to a layout and then resolves them against a chosen parent rectangle,
 * without running a scene. Expected values are written out as sums of padding, sizes and gaps, so
 * a failure can be traced to one term.
 */
using System.Drawing;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Engine.UI.Layout;

namespace Bulwark.Engine.Tests.UI;

[Collection("Engine")]
public sealed class StackAndGridTests
{
    /// <summary>
    /// Lies away from the origin, so a layout that ignores its parent's position gives wrong
    /// results.
    /// </summary>
    private static readonly RectangleF Card = new(100, 200, 800, 1000);

    private static Panel NewPanel(Transform parent)
    {
        var panel = new GameObject("p").AddComponent<Panel>();
        panel.Transform.SetParent(parent);
        return panel;
    }

    /// <summary>
    /// Padding is left 20, top 40, right 30, bottom 50, so the title starts at (120, 240) and is
    /// 800 - 50 = 750 wide. The extra space of 15 has the normal gap of 10 on both sides, which
    /// puts the row at 240 + 90 + 35 = 365.
    /// </summary>
    [Fact]
    public void A_stack_runs_down_inside_its_padding_with_spacing_and_reports_the_length_it_needs()
    {
        var parent = new GameObject("card").Transform;
        var stack = new UiStack(parent, LayoutAxis.Vertical, new Padding(20, 40, 30, 50), spacing: 10);

        var title = stack.Add(NewPanel(parent), 90);
        stack.Space(15);
        var row = stack.Add(NewPanel(parent), 60, CrossAlign.Center, 300);
        var end = stack.Add(NewPanel(parent), 80, CrossAlign.End, 100);
        var start = stack.Add(NewPanel(parent), 20, CrossAlign.Start, 50);

        Assert.Equal(new RectangleF(120, 240, 750, 90), title.CalculateRect(Card));
        // Centring happens within the padded width. The right padding is 10 larger than the left,
        // which moves the centre 5 to the left and gives x 345.
        Assert.Equal(new RectangleF(100 + (800 - 300) / 2f - 5, 240 + 90 + 10 + 15 + 10, 300, 60), row.CalculateRect(Card));
        Assert.Equal(new RectangleF(900 - 30 - 100, 425 + 10, 100, 80), end.CalculateRect(Card));
        Assert.Equal(new RectangleF(120, 525, 50, 20), start.CalculateRect(Card));
        // The length includes the top and bottom padding and the extra space, 395 in total, but no
        // gap after the last element.
        Assert.Equal(40 + 90 + 10 + 15 + 10 + 60 + 10 + 80 + 10 + 20 + 50, stack.Length);
    }

    /// <summary>
    /// Builds the same stack with and without a middle row and compares the last element. The row
    /// costs its own 80 plus one gap of 20, so the last element moves down by 100.
    /// </summary>
    [Fact]
    public void Adding_an_element_moves_only_what_follows_it()
    {
        RectangleF LastOf(bool withExtraRow)
        {
            var parent = new GameObject("card").Transform;
            var stack = new UiStack(parent, spacing: 20);
            stack.Add(NewPanel(parent), 100);
            if (withExtraRow) stack.Add(NewPanel(parent), 80);
            return stack.Add(NewPanel(parent), 50).CalculateRect(Card);
        }

        Assert.Equal(LastOf(false).Y + 80 + 20, LastOf(true).Y);
    }

    [Fact]
    public void A_line_of_a_vertical_stack_runs_across_and_stretches_with_the_parent()
    {
        var parent = new GameObject("card").Transform;
        var stack = new UiStack(parent, LayoutAxis.Vertical, Padding.All(10), spacing: 10);
        stack.Add(NewPanel(parent), 50);
        var line = stack.Line("Row", 80, new Padding(5, 0, 5, 0), spacing: 20);
        var left = line.Add(NewPanel(line.Parent), 200);
        var right = line.Add(NewPanel(line.Parent), 100, CrossAlign.Center, 40);

        // Elements of the line are placed relative to the line's own panel, so its rectangle is
        // resolved first and then serves as their parent. It starts at y 200 + 10 + 50 + 10 = 270.
        var lineRect = ((UIElement)line.Parent.GameObject.GetComponent<Panel>()!).CalculateRect(Card);
        Assert.Equal(new RectangleF(110, 270, 780, 80), lineRect);
        // The line's panel only carries layout, so it must not take the pointer.
        Assert.False(line.Parent.GameObject.GetComponent<Panel>()!.RaycastTarget);
        Assert.Equal(new RectangleF(115, 270, 200, 80), left.CalculateRect(lineRect));
        // X is 110 + 5 + 200 + 20 = 335. Across the line, the 40 high element is centred in 80,
        // which adds 20 to y.
        Assert.Equal(new RectangleF(335, 290, 100, 40), right.CalculateRect(lineRect));
        Assert.Equal(5 + 200 + 20 + 100 + 5, line.Length);
    }

    /// <summary>
    /// No width is given to the grid, so the cells must follow the parent. At 800 a cell is (800 -
    /// 16 padding - 16 gaps) / 3 = 256 wide, and at 1000 about 322.67.
    /// </summary>
    [Theory]
    [InlineData(800f)]
    [InlineData(1000f)]
    public void Grid_columns_share_the_width_of_whatever_parent_they_lie_in(float width)
    {
        var parent = new GameObject("page").Transform;
        var grid = new UiGrid(parent, columns: 3, rowHeight: 100, new Padding(8, 4, 8, 4), spacing: 8);
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Add(NewPanel(parent))).ToList();
        var page = new RectangleF(0, 0, width, 600);

        float cellWidth = (width - 16 - 16) / 3;
        for (int i = 0; i < cells.Count; i++)
        {
            var rect = cells[i].CalculateRect(page);
            // The remainder picks the column and the integer quotient the row. Cell 4 at width 800
            // lies in column 1, row 1, at x 8 + 264 = 272 and y 4 + 108 = 112.
            Assert.Equal(8 + i % 3 * (cellWidth + 8), rect.X, 3);
            Assert.Equal(4 + i / 3 * 108f, rect.Y, 3);
            Assert.Equal(cellWidth, rect.Width, 3);
            Assert.Equal(100f, rect.Height);
        }
        Assert.Equal(4 + 100 + 8 + 100 + 4, grid.Height);
    }

    /// <summary>
    /// The fill starts below the 90 high element and its gap, at y 344, and stops 10 above the
    /// bottom, which leaves a height of 846. It does not advance the stack, so a second fill gets
    /// the same rectangle.
    /// </summary>
    [Fact]
    public void Filling_takes_the_rest_of_the_room_and_leaves_the_next_place_where_it_was()
    {
        var parent = new GameObject("panel").Transform;
        var stack = new UiStack(parent, LayoutAxis.Vertical, new Padding(0, 50, 0, 10), spacing: 4);
        stack.Add(NewPanel(parent), 90);
        var first = stack.Fill(NewPanel(parent));
        var second = stack.Fill(NewPanel(parent));

        var expected = new RectangleF(100, 200 + 50 + 90 + 4, 800, 1000 - 50 - 90 - 4 - 10);
        Assert.Equal(expected, first.CalculateRect(Card));
        Assert.Equal(expected, second.CalculateRect(Card));
        // Measured from the parent's top edge, not in absolute coordinates, so 144 and not 344.
        Assert.Equal(50 + 90 + 4, stack.Next);
    }

    /// <summary>
    /// Add continues after the cell placed most recently, not after the highest one: after Place 3
    /// and then Place 0 it takes cell 1. The height still covers cell 3, which lies in the same
    /// single row.
    /// </summary>
    [Fact]
    public void A_grid_cell_can_be_chosen_and_the_height_counts_the_rows_up_to_the_last_cell()
    {
        var parent = new GameObject("row").Transform;
        var grid = new UiGrid(parent, columns: 4, rowHeight: 90, Padding.Symmetric(8, 0), spacing: 8);
        var last = grid.Place(NewPanel(parent), 3);
        var first = grid.Place(NewPanel(parent), 0);
        var second = grid.Add(NewPanel(parent));
        var row = new RectangleF(0, 0, 1080, 90);

        // Two paddings of 8 and three gaps of 8 leave 1040, so each cell is 260 wide and cell 3
        // starts at 8 + 3 * 268 = 812.
        float width = (1080 - 16 - 24) / 4f;
        Assert.Equal(8 + 3 * (width + 8), last.CalculateRect(row).X, 3);
        Assert.Equal(8f, first.CalculateRect(row).X, 3);
        Assert.Equal(8 + width + 8, second.CalculateRect(row).X, 3);
        Assert.Equal(90f, grid.Height);
    }
}
