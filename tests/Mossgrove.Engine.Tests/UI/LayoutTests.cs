/*
 * Checks where anchors, layout groups, grids and fitters put boxes, mostly against positions
 * worked out by hand. Local positions count from the middle of the parent with Y upwards, so a
 * parent 600 high has its top at 300. A rebuild is either forced at once through LayoutRebuilder
 * or left to the end of a stepped frame, while anchors take effect as soon as a size is set.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Allows 0.01 either way, for values that pass through several float sums.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.01f, expected + 0.01f);

    [Fact]
    public void Anchors_offsets_and_parent_resizes_place_boxes()
    {
        using var ui = new UiFixture();
        var parent = Kit.Box(ui.Root, "Parent", new Point2(400, 300));
        var stretched = Kit.Box(parent.Node, "Stretched");
        // The insets are left, bottom, right and top. In a parent of 400 by 300 they leave 400 -
        // 10 - 30 = 360 by 300 - 20 - 40 = 240, and the rectangle is centred on its own pivot.
        stretched.Stretch(10, 20, 30, 40);
        Assert.Equal(new RectF(-180, -120, 360, 240), stretched.Rect);
        // The parent's left edge is 200 from the canvas centre, and the inset of 10 brings the
        // box's edge to -190.
        Near(-190, stretched.LocalToWorld(stretched.Rect.Min).X - ui.Canvas.Node.Position.X);

        var corner = Kit.Box(parent.Node, "Corner", new Point2(50, 50));
        // Moves the pivot along with the anchor, so the box's own rectangle runs from -50 to 0 on
        // both axes. The mirrored corners further down depend on this.
        corner.AnchorAt(new Point2(1, 1));
        corner.AnchoredPosition = new Point2(-5, -5);
        parent.SizeDelta = new Point2(600, 500);
        // Children keep their anchored positions when the parent grows.
        Assert.Equal(new Point2(-5, -5), corner.AnchoredPosition);
        // Half of the new 600 by 500 is 300, 250, less 5 on each axis.
        Assert.Equal(new Point2(295, 245), (Point2)corner.Node.LocalPosition);
        Assert.Equal(new Point2(560, 440), stretched.Size);
        Assert.Equal(new Point2(10, 20), stretched.OffsetMin);
        // The maximum offset is measured from the parent's upper right corner, so insets of 30 and
        // 40 appear as negative numbers.
        Assert.Equal(new Point2(-30, -40), stretched.OffsetMax);

        // A grandchild pinned to the edge of a stretched child follows that edge too.
        var pinned = Kit.Box(stretched.Node, "Pinned", new Point2(40, 40));
        pinned.AnchorAt(new Point2(0.5f, 1));
        pinned.AnchoredPosition = new Point2(0, -10);
        parent.SizeDelta = new Point2(600, 900);
        Assert.Equal(new Point2(0, -10), pinned.AnchoredPosition);
        // Resizing the outermost box has to pass through the stretched one: it becomes 840 high,
        // its top is at 420 and the pinned box's at 410.
        Near(stretched.Rect.Max.Y - 10, pinned.Node.LocalPosition.Y);

        // World corners, surface bounds and back again, also for a mirrored box.
        corner.Node.LocalScale = new Point3(-1, 1, 1);
        var corners = corner.GetWorldCorners();
        // Corners run from lower left by way of upper left to lower right at index 3. Mirrored
        // about the pivot on its right edge, the box has its lower left corner 50 to the right of
        // the lower right one.
        Assert.Equal(corners[0].X, corners[3].X + 50, 3);
        Assert.True(corner.ScreenToLocal(corners[1], out var local));
        // The way back undoes the mirroring: the upper left corner is -50, 0 in the box's own
        // space again.
        Near(-50, local.X);
        Near(0, local.Y);
        Assert.True(corner.ContainsScreenPoint(corner.ScreenBounds.Center));
    }

    [Fact]
    public void Reparenting_keeps_the_place_on_screen()
    {
        using var ui = new UiFixture();
        var a = Kit.Box(ui.Root, "A", new Point2(200, 200));
        a.AnchoredPosition = new Point2(-300, 400);
        var b = Kit.Box(ui.Root, "B", new Point2(200, 200));
        var item = Kit.Box(a.Node, "Item", new Point2(20, 20));
        var before = item.ScreenBounds.Center;
        item.Node.SetParent(b.Node);
        Assert.Equal(before, item.ScreenBounds.Center);
        // The item sat in the middle of A, so seen from B, which is centred on the root, it takes
        // over A's offset.
        Assert.Equal(new Point2(-300, 400), item.AnchoredPosition);
    }

    [Fact]
    public void Vertical_layout_uses_negative_padding_preferred_heights_and_text()
    {
        using var ui = new UiFixture();
        var list = Kit.Box(ui.Root, "List", new Point2(500, 1000));
        var layout = list.Node.AddComponent<VerticalLayout>();
        // The order is left, right, top, bottom. The two vertical values cancel out, so the
        // children still share the full 1000.
        layout.Padding = new Padding(0, 0, -125, 125);
        layout.Spacing = 5;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        // Surplus height then goes only to children that ask for it through FlexibleHeight.
        layout.ForceExpandChildHeight = false;
        var first = Kit.Box(list.Node, "First");
        first.Node.AddComponent<LayoutElement>().PreferredHeight = 120;
        var text = Kit.Box(list.Node, "Text");
        var label = text.Node.AddComponent<Label>();
        label.FontSize = 40;
        label.Text = "Two words";
        var flexible = Kit.Box(list.Node, "Flexible");
        var element = flexible.Node.AddComponent<LayoutElement>();
        element.PreferredHeight = 50;
        element.FlexibleHeight = 1;

        LayoutRebuilder.ForceRebuildLayoutImmediate(list);

        // A negative top padding with an equal bottom one moves the whole column up.
        Assert.Equal(500, first.Width);
        // The list's top is at 500, and a top padding of -125 lifts the first child's upper edge
        // to 625.
        Near(625, first.Node.LocalPosition.Y + first.Height / 2);
        Assert.Equal(120, first.Height);
        Assert.Equal(label.PreferredSize.Y, text.Height, 3);
        // Guards the check above, which would also hold if both heights were 0.
        Assert.True(text.Height > 30);
        // The first child's 120 and the spacing of 5 put the text's upper edge 125 below 625.
        Near(625 - 125 - text.Height / 2, text.Node.LocalPosition.Y);
        // The flexible child takes all that is left.
        Near(1000 - 120 - 5 - text.Height - 5, flexible.Height);
    }

    [Fact]
    public void Horizontal_layout_shares_surplus_and_aligns_uncontrolled_children()
    {
        using var ui = new UiFixture();
        var row = Kit.Box(ui.Root, "Row", new Point2(600, 100));
        var layout = row.Node.AddComponent<HorizontalLayout>();
        layout.Spacing = 10;
        layout.ControlChildWidth = true;
        layout.ForceExpandChildWidth = true;
        layout.ChildAlignment = UiAlignment.Left;
        // Starts with no width, so the width measured later can only come from the layout.
        var a = Kit.Box(row.Node, "A", new Point2(0, 40));
        a.Node.AddComponent<LayoutElement>().PreferredWidth = 100;
        var b = Kit.Box(row.Node, "B", new Point2(0, 40));
        b.Node.AddComponent<LayoutElement>().PreferredWidth = 200;
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        // 600 - 10 spacing - 300 preferred = 290 surplus, split evenly.
        Assert.Equal(245, a.Width, 3);
        Assert.Equal(345, b.Width, 3);
        // From the row's left edge at -300, past A's 245 and the gap of 10, to the middle of B's
        // 345.
        Near(-300 + 245 + 10 + 345 / 2f, b.Node.LocalPosition.X);
        // Height is not controlled: children keep it and sit in the middle.
        Assert.Equal(40, a.Height);
        Near(0, a.Node.LocalPosition.Y);
    }

    /// <summary>
    /// Five cells are placed. The width of 350 holds three columns (320) but not four (430), so the
    /// flexible grid puts the fifth at column 1, row 1. Two fixed columns put it in the third row,
    /// and two fixed rows need three columns. From the bottom right the same walk starts at column
    /// 1, row 2 and ends in row 0.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, GridCorner.TopLeft, 0, 0, 0, 1, 1)]
    [InlineData(GridConstraint.FixedColumnCount, GridCorner.TopLeft, 2, 0, 0, 0, 2)]
    [InlineData(GridConstraint.FixedColumnCount, GridCorner.BottomRight, 2, 1, 2, 1, 0)]
    [InlineData(GridConstraint.FixedRowCount, GridCorner.TopLeft, 2, 0, 0, 1, 1)]
    public void Grid_wraps_by_width_or_count_from_its_start_corner(GridConstraint constraint, GridCorner corner, int count,
        int firstColumn, int firstRow, int lastColumn, int lastRow)
    {
        using var ui = new UiFixture();
        var grid = Kit.Box(ui.Root, "Grid", new Point2(350, 400));
        var layout = grid.Node.AddComponent<GridLayout>();
        layout.CellSize = new Point2(100, 80);
        layout.Spacing = new Point2(10, 20);
        layout.Constraint = constraint;
        layout.ConstraintCount = count;
        layout.StartCorner = corner;
        var cells = Enumerable.Range(0, 5).Select(i => Kit.Box(grid.Node, $"Cell{i}")).ToList();
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);
        // Turns a position back into a column: the left edge counted from the grid's left side at
        // -175, divided by 110, which is a cell and its gap.
        int Column(RectBox c) => (int)MathF.Round((c.Node.LocalPosition.X - c.Width / 2 + 175) / 110);
        // Rows count down from the grid's top at 200, in steps of 80 + 20.
        int Row(RectBox c) => (int)MathF.Round((200 - c.Node.LocalPosition.Y - c.Height / 2) / 100);
        Assert.All(cells, c => Assert.Equal(new Point2(100, 80), c.Size));
        Assert.Equal(firstColumn, Column(cells[0]));
        Assert.Equal(lastColumn, Column(cells[4]));
        Assert.Equal(lastRow, Row(cells[4]));
        Assert.Equal(firstRow, Row(cells[0]));
    }

    [Fact]
    public void Layouts_rebuild_at_frame_end_and_a_disabled_group_freezes_its_children()
    {
        using var ui = new UiFixture();
        var column = Kit.Box(ui.Root, "Column", new Point2(300, 600));
        var layout = column.Node.AddComponent<VerticalLayout>();
        layout.ForceExpandChildHeight = false;
        var a = Kit.Box(column.Node, "A", new Point2(100, 100));
        ui.Step();
        var b = Kit.Box(column.Node, "B", new Point2(100, 100));
        ui.Step();
        // A fills the column from 300 to 200, so B's middle is at 150. Adding B was enough to have
        // the next frame lay out the column.
        Assert.Equal(150, b.Node.LocalPosition.Y, 3);
        Assert.Equal(250, a.Node.LocalPosition.Y, 3);

        layout.Enabled = false;
        a.Node.SetActive(false);
        ui.Step();
        // Hiding A would pull B up to 250, but a disabled group leaves it in place.
        Assert.Equal(150, b.Node.LocalPosition.Y, 3);
        // Enabling the group again brings on the rebuild by itself, and the hidden A no longer
        // takes up room.
        layout.Enabled = true;
        ui.Step();
        Assert.Equal(250, b.Node.LocalPosition.Y, 3);
    }

    [Fact]
    public void Fitters_size_to_content_and_keep_an_aspect()
    {
        using var ui = new UiFixture();
        var panel = Kit.Box(ui.Root, "Panel", new Point2(10, 10));
        var layout = panel.Node.AddComponent<VerticalLayout>();
        layout.Padding = Padding.All(10);
        layout.Spacing = 4;
        var fitter = panel.Node.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        fitter.HorizontalFit = FitMode.PreferredSize;
        Kit.Box(panel.Node, "A", new Point2(200, 50));
        Kit.Box(panel.Node, "B", new Point2(120, 30));
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        // The width is the widest child plus padding, 200 + 20, and the height is 10 + 50 + 4 + 30
        // + 10 = 104.
        Assert.Equal(new Point2(220, 104), panel.Size);

        var picture = Kit.Box(ui.Root, "Picture", new Point2(300, 10));
        var aspect = picture.Node.AddComponent<AspectRatioFitter>();
        aspect.Mode = AspectMode.WidthControlsHeight;
        aspect.AspectRatio = 1.5f;
        aspect.Fit();
        // The width of 300 divided by the ratio of 1.5.
        Assert.Equal(200, picture.Height, 3);
        aspect.Mode = AspectMode.FitInParent;
        aspect.Fit();
        // The root is 1080 by 1920. At full width the picture needs a height of only 720, so the
        // width is what limits it.
        Assert.Equal(new Point2(1080, 720), picture.Size);
    }
}
