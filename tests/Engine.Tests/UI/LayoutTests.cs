/*
 * Checks the positions and sizes that grid, vertical and horizontal layout groups give their
 * children, and the size a content fitter gives the parent. Each test builds a parent with
 * Content, adds a group and children, and sets every property before laying out. Host.Step then
 * runs the layout, except in the last test, which rebuilds directly. Positions are compared
 * through TopLeft, so expected values read like a page: x to the right, y downwards from the
 * parent's top-left corner.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class LayoutTests : UiFixture
{
    /// <summary>A content node hanging from the canvas's top-left corner, as a scroll view's content does.</summary>
    private RectTransform Content(float width, float height)
    {
        var rt = RectTransform.Create("Content", Canvas.Node);
        // With anchors and pivot all at the top-left, SizeDelta is the actual size, and a fitter
        // that resizes the node leaves that corner in place.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    private static List<RectTransform> Children(RectTransform parent, int count)
    {
        var list = new List<RectTransform>();
        for (int i = 0; i < count; i++) list.Add(RectTransform.Create($"cell{i}", parent.Node));
        return list;
    }

    /// <summary>Top-left corner of a child in its parent's top-left-origin units (y down).</summary>
    private static Vector2 TopLeft(RectTransform child, RectTransform parent)
    {
        // Each Rect is relative to its own node's pivot, so the child's local position is added
        // before comparing edges. With the parent's top-left at its pivot, a 100 x 120 child with
        // a centred pivot at local (55, -67) has its left edge at 55 - 50 = 5 and its top at -67 +
        // 60 = -7, which gives (5, 7).
        var pr = parent.Rect;
        var r = child.Rect;
        var lp = child.Node.LocalPosition;
        return new Vector2(lp.X + r.XMin - pr.XMin, pr.YMax - (lp.Y + r.YMax));
    }

    private GridLayoutGroup Grid(RectTransform content, GridLayoutGroup.ConstraintMode mode, int count)
    {
        var grid = content.Node.AddComponent<GridLayoutGroup>();
        // Cell plus spacing makes a step of 110 across and 130 down. The padding is 5 on the left
        // and 7 at the top, with nothing on the right or bottom.
        grid.CellSize = new Vector2(100, 120);
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = new RectOffset(5, 0, 7, 0);
        grid.Constraint = mode;
        grid.ConstraintCount = count;
        return grid;
    }

    [Fact]
    public void Grid_with_five_fixed_columns_fills_rows_and_the_fitter_sizes_the_content()
    {
        var content = Content(600, 10);
        Grid(content, GridLayoutGroup.ConstraintMode.FixedColumnCount, 5);
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var cells = Children(content, 7);
        Host.Step();

        for (int i = 0; i < 7; i++)
        {
            // The remainder picks the column and the integer division the row: cell 6 is in column
            // 1, row 1, at (115, 137).
            Assert.Equal(new Vector2(5 + 110 * (i % 5), 7 + 130 * (i / 5)), TopLeft(cells[i], content));
            Assert.Equal(new Vector2(100, 120), cells[i].Rect.Size);
        }
        // Seven cells in five columns need two rows: 7 + 240 + 10 = 257, replacing the initial
        // height of 10.
        Assert.Equal(7 + 120 * 2 + 10, content.Rect.Height, 3);
    }

    [Fact]
    public void Grid_with_one_fixed_row_lines_everything_up_and_skips_inactive_cells()
    {
        var content = Content(10, 200);
        Grid(content, GridLayoutGroup.ConstraintMode.FixedRowCount, 1);
        content.Node.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var cells = Children(content, 7);
        // An inactive cell takes no slot, so cell 2 moves up into slot 1 at x = 115, and the width
        // counts six cells: 5 + 600 + 50 = 655.
        cells[1].Node.SetActive(false);
        Host.Step();

        var active = cells.Where(c => c.Node.ActiveSelf).ToList();
        for (int i = 0; i < active.Count; i++) Assert.Equal(new Vector2(5 + 110 * i, 7), TopLeft(active[i], content));
        Assert.Equal(5 + 6 * 100 + 5 * 10, content.Rect.Width, 3);
    }

    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, 2, 0)]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, 0, 1)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, 0, 0)]
    public void Start_corner_and_axis_decide_where_the_first_cells_go(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis,
                                                                       int firstColumn, int firstRow)
    {
        var content = Content(330, 250);
        var grid = Grid(content, GridLayoutGroup.ConstraintMode.FixedColumnCount, 3);
        grid.Padding = new RectOffset();
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        var cells = Children(content, 6);
        Host.Step();

        // Three columns make a block 320 wide in a 330-wide parent. From the upper right the first
        // cell is expected at 220, not 230, so the corner chooses a slot within the block and does
        // not push the block to the right edge.
        Assert.Equal(new Vector2(110 * firstColumn, 130 * firstRow), TopLeft(cells[0], content));
        // The second cell goes along the start axis.
        var second = TopLeft(cells[1], content) - TopLeft(cells[0], content);
        // Starting at the right, the row is filled leftwards, so the step is negative.
        if (axis == GridLayoutGroup.Axis.Horizontal) Assert.Equal(corner == GridLayoutGroup.Corner.UpperRight ? -110 : 110, second.X);
        else Assert.Equal(130, second.Y);
    }

    [Fact]
    public void Vertical_layout_stacks_children_by_preferred_height_and_the_fitter_takes_the_total()
    {
        var content = Content(300, 10);
        var vlg = content.Node.AddComponent<VerticalLayoutGroup>();
        vlg.Padding = new RectOffset(5, 5, 10, 10);
        vlg.Spacing = 4;
        // Without forced expansion each child keeps its preferred height, which makes the
        // positions below plain sums.
        vlg.ChildForceExpandHeight = false;
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var a = RectTransform.Create("a", content.Node);
        a.Node.AddComponent<LayoutElement>().PreferredHeight = 50;
        var hidden = RectTransform.Create("hidden", content.Node);
        // Large enough that counting the inactive child by mistake would show at once in the
        // positions and the total.
        hidden.Node.AddComponent<LayoutElement>().PreferredHeight = 500;
        hidden.Node.SetActive(false);
        var b = RectTransform.Create("b", content.Node);
        b.Node.AddComponent<LayoutElement>().PreferredHeight = 80;
        var ignored = RectTransform.Create("ignored", content.Node);
        ignored.Node.AddComponent<LayoutElement>().IgnoreLayout = true;
        var label = RectTransform.Create("label", content.Node).Node.AddComponent<Text>();
        label.FontSize = 20;   // headless metrics: 11 units a character, lines 24 high
        // At 11 units a character, 290 units hold 26 characters. Two words and a space take 21,
        // and the third word would make 32, so it wraps.
        label.Value = "aaaaaaaaaa bbbbbbbbbb cccccccccc";
        Host.Step();

        // The label wraps at the 290 units left inside the padding: two lines.
        Assert.Equal(2, label.Lines.Count);
        Assert.Equal(new Vector2(5, 10), TopLeft(a, content));
        // 10 padding + 50 + 4 spacing = 64; the label follows at 64 + 80 + 4 = 148.
        Assert.Equal(new Vector2(5, 64), TopLeft(b, content));
        Assert.Equal(new Vector2(5, 148), TopLeft(label.RectTransform, content));
        Assert.Equal(new Vector2(290, 48), label.RectTransform.Rect.Size);
        Assert.Equal(290, a.Rect.Width, 3);
        Assert.Equal(10 + 50 + 4 + 80 + 4 + 48 + 10, content.Rect.Height, 3);
        // An ignored child keeps the size it was created with and adds neither height nor spacing.
        Assert.Equal(new Vector2(100, 100), ignored.Rect.Size);
    }

    [Fact]
    public void Horizontal_layout_shares_spare_width_among_expanding_children()
    {
        var row = Content(400, 60);
        var hlg = row.Node.AddComponent<HorizontalLayoutGroup>();
        hlg.Spacing = 10;
        var cells = Children(row, 3);
        cells[0].Node.AddComponent<LayoutElement>().PreferredWidth = 100;
        Host.Step();

        // 380 units without spacing: the first keeps its 100 plus a third of the spare 280.
        Assert.Equal(100 + 280 / 3f, cells[0].Rect.Width, 3);
        Assert.Equal(280 / 3f, cells[1].Rect.Width, 3);
        // The last cell ends flush with the row's right edge, so the shares and the two gaps use
        // up all 400 units.
        Assert.Equal(400 - 280 / 3f, TopLeft(cells[2], row).X, 3);
        Assert.Equal(60, cells[2].Rect.Height, 3);
    }

    [Fact]
    public void Uncontrolled_children_keep_their_size_and_are_aligned_in_their_slot()
    {
        var column = Content(300, 400);
        var vlg = column.Node.AddComponent<VerticalLayoutGroup>();
        // With control and expansion both off, the group only positions the children, and the
        // sizes set below must survive the layout.
        vlg.ChildControlWidth = vlg.ChildControlHeight = false;
        vlg.ChildForceExpandWidth = vlg.ChildForceExpandHeight = false;
        vlg.ChildAlignment = TextAnchor.LowerCenter;
        var cells = Children(column, 2);
        foreach (var c in cells) c.SizeDelta = new Vector2(60, 40);
        Host.Step();

        // The two children form a block 80 high with no spacing. Lower alignment starts it at 400
        // - 80 = 320, and centring gives (300 - 60) / 2 = 120.
        Assert.Equal(new Vector2(120, 320), TopLeft(cells[0], column));
        Assert.Equal(new Vector2(120, 360), TopLeft(cells[1], column));
        Assert.Equal(new Vector2(60, 40), cells[1].Rect.Size);
    }

    [Fact]
    public void A_group_too_small_for_its_children_gives_them_their_minimum()
    {
        var column = Content(20, 30);
        column.Node.AddComponent<VerticalLayoutGroup>();
        var child = RectTransform.Create("child", column.Node);
        var element = child.Node.AddComponent<LayoutElement>();
        element.MinWidth = 40;
        element.MinHeight = 40;
        element.PreferredHeight = 50;
        Host.Step();
        // The parent offers 20 x 30, less than the minimum both ways, so the child overflows at 40
        // x 40, and the preferred height of 50 is not reached.
        Assert.Equal(new Vector2(40, 40), child.Rect.Size);
    }

    [Fact]
    public void Force_rebuild_lays_out_at_once()
    {
        var content = Content(600, 10);
        Grid(content, GridLayoutGroup.ConstraintMode.FixedColumnCount, 5);
        var cells = Children(content, 6);
        // No frame is stepped here, so the positions must be right as soon as this call returns.
        // Cell 5 opens the second row.
        LayoutRebuilder.ForceRebuild(content);
        Assert.Equal(new Vector2(5, 7 + 130), TopLeft(cells[5], content));
    }
}
