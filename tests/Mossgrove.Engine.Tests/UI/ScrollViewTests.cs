/*
 * Drives a vertical ScrollView through simulated pointer and wheel input and checks how far its
 * content moves. Each test builds the same list with Build, feeds input through UiFixture, steps
 * frames, and reads back the content's anchored Y and the view's velocity. Y is 0 at the top of
 * the list and grows as the content is dragged up, while VerticalNormalizedPosition runs the other
 * way, from 1 at the top to 0 at the bottom. Input takes effect only when a frame is stepped.
 * Disposing the fixture fails a test that logged an error on its own thread.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>
    /// Shares its name with the generic List&lt;T&gt;, but the two differ in type parameters, so
    /// List&lt;Image&gt; below still means the collection.
    /// </summary>
    private sealed class List
    {
        public required ScrollView View;
        public required RectBox Content;
        public required List<Image> Rows;
    }

    /// <summary>
    /// Content 2000 high in a 400 high viewport leaves 1600 units of travel. Rows sit 200 apart and
    /// are 180 high, so about two show at a time; the distances the tests expect depend on these
    /// sizes.
    /// </summary>
    private static List Build(UiFixture ui, bool inertia = true)
    {
        var viewport = Kit.Box(ui.Root, "Viewport", new Point2(400, 400));
        viewport.Node.AddComponent<Image>();
        viewport.Node.AddComponent<RectMask2D>();
        var view = viewport.Node.AddComponent<ScrollView>();
        view.Horizontal = false;
        view.Inertia = inertia;
        var content = Kit.Box(viewport.Node, "Content", new Point2(400, 2000));
        content.AnchorAt(new Point2(0.5f, 1));
        content.AnchoredPosition = Point2.Zero;
        view.Content = content;
        var rows = new List<Image>();
        for (var i = 0; i < 10; i++)
        {
            var row = Kit.Image(content.Node, $"Row{i}", UiStyle.Pill, new Point2(380, 180));
            // Rows don't take the pointer, so a press on one goes through to the viewport's own
            // image and the view.
            row.RaycastTarget = false;
            row.Box.AnchorAt(new Point2(0.5f, 1));
            row.Box.AnchoredPosition = new Point2(0, -200 * i - 10);
            rows.Add(row);
        }
        // One frame settles layout and culling; the culling test reads Culled straight after this.
        ui.Step();
        return new List { View = view, Content = content, Rows = rows };
    }

    [Fact]
    public void Dragging_moves_the_content_and_inertia_carries_it_on_and_slows_down()
    {
        using var ui = new UiFixture();
        var list = Build(ui);
        var changes = new List<Point2>();
        list.View.OnValueChanged.AddListener(changes.Add);
        Assert.Equal(1, list.View.VerticalNormalizedPosition, 3);

        // 300 units over 6 frames is 50 a frame. The range below starts just under 300 and leaves
        // room for the inertia of the release frame.
        ui.Drag(new Point2(540, 860), new Point2(540, 1160), frames: 6);
        var released = list.Content.AnchoredPosition.Y;
        // The content follows the pointer from the press, the step that crossed the threshold included.
        Assert.InRange(released, 295, 340);
        Assert.True(list.View.Velocity.Y > 1000, $"velocity {list.View.Velocity}");
        ui.Step(10);
        var later = list.Content.AnchoredPosition.Y;
        Assert.True(later > released + 50);
        var speed = list.View.Velocity.Y;
        ui.Step(60);
        // The lower bound shows the content is still gliding 60 frames on, the upper one that it
        // has lost at least half its speed.
        Assert.InRange(list.View.Velocity.Y, 1, speed * 0.5f);
        ui.Step(400);
        // Velocity must reach exactly zero, not just become small.
        Assert.Equal(0, list.View.Velocity.Y);
        Assert.NotEmpty(changes);
        Assert.InRange(list.View.VerticalNormalizedPosition, 0, 0.99f);
    }

    [Fact]
    public void Without_inertia_it_stops_at_release_and_an_overscroll_springs_back()
    {
        using var ui = new UiFixture();
        var list = Build(ui, inertia: false);
        ui.Drag(new Point2(540, 860), new Point2(540, 1160));
        var released = list.Content.AnchoredPosition.Y;
        ui.Step(5);
        // An exact comparison: without inertia, not even a small drift is allowed after the
        // release.
        Assert.Equal(released, list.Content.AnchoredPosition.Y);

        // Pulled down past the top: rubber-banded while held, then back to the top.
        list.View.VerticalNormalizedPosition = 1;
        ui.World.Input.FeedPointer(true, new Point2(540, 1000));
        ui.Step();
        ui.World.Input.FeedPointer(true, new Point2(540, 985));
        ui.Step();
        ui.World.Input.FeedPointer(true, new Point2(540, 700));
        ui.Step();
        // The pointer has gone down 300 in all (1000 to 700), so an offset short of -299 proves
        // the content resists rather than follows.
        Assert.InRange(list.Content.AnchoredPosition.Y, -299, -1);
        ui.World.Input.FeedPointer(false, new Point2(540, 700));
        ui.Step(60);
        // The spring back works with inertia off too.
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_fast_drag_whose_first_move_is_long_still_carries_the_content_all_the_way(int frames)
    {
        // A flick, or a frame slowed by load, can take the pointer far past the threshold before the drag begins.
        using var ui = new UiFixture();
        // Inertia is off so that the distances are the pointer's alone. With one frame the whole
        // 300 comes in a single move, with two it comes as 150 and 150.
        var list = Build(ui, inertia: false);
        ui.Drag(new Point2(540, 800), new Point2(540, 1100), frames);
        Assert.Equal(300, list.Content.AnchoredPosition.Y, 1);
        ui.Drag(new Point2(540, 1100), new Point2(540, 980), frames);
        // Back down by 120, so 300 - 120 = 180: the second drag loses nothing to the threshold
        // either.
        Assert.Equal(180, list.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_flick_whose_move_comes_with_the_release_scrolls_and_carries_on()
    {
        // Under load, or with a quick finger, the pointer can be read down at one point and up at another a frame later.
        using var ui = new UiFixture();
        var list = Build(ui);
        ui.World.Input.FeedPointer(true, new Point2(540, 800));
        ui.Step();
        // No held move is ever fed, so the release alone has to yield both the 300 units of travel
        // and the speed.
        ui.World.Input.FeedPointer(false, new Point2(540, 1100));
        ui.Step();
        // As far as the finger went, and already on its way further.
        Assert.InRange(list.Content.AnchoredPosition.Y, 300, 360);
        Assert.True(list.View.Velocity.Y > 1000, $"velocity {list.View.Velocity}");
        ui.Step(20);
        Assert.True(list.Content.AnchoredPosition.Y > 500, $"the list stopped at {list.Content.AnchoredPosition.Y}");
    }

    [Fact]
    public void The_wheel_scrolls_and_rows_out_of_view_are_culled()
    {
        using var ui = new UiFixture();
        var list = Build(ui);
        var culled = new List<bool>();
        list.Rows[0].CullStateChanged += culled.Add;
        Assert.False(list.Rows[0].Culled);
        Assert.True(list.Rows[5].Culled);

        // Puts the unpressed pointer over the list, so the wheel has something to scroll.
        ui.World.Input.FeedPointer(false, new Point2(540, 960));
        ui.World.Input.FeedWheel(-5);
        ui.Step();
        // Five wheel units move the content 300, or 60 each, which already takes row 0 above the
        // viewport.
        Assert.Equal(300, list.Content.AnchoredPosition.Y, 1);
        list.View.VerticalNormalizedPosition = 0;
        ui.Step();
        Assert.True(list.Rows[0].Culled);
        Assert.False(list.Rows[9].Culled);
        // Row 0 is hidden by the wheel and stays hidden at the bottom, so the event fires once, on
        // the change, and not again for the second move.
        Assert.Equal(new[] { true }, culled);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_instead_of_clicking()
    {
        using var ui = new UiFixture();
        var list = Build(ui);
        var button = Kit.Button(list.Rows[0].Node, "Buy", size: new Point2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Step();
        // Taken before the drag, because the button moves along with the content.
        var at = EventSystem.ScreenCentre(button.Node);
        ui.Drag(at, at + new Point2(0, 200));
        Assert.Equal(0, clicks);
        Assert.True(list.Content.AnchoredPosition.Y > 100);
        // Lets the glide die out first; leftover speed could carry the button away from the tap
        // after the reset to the top.
        ui.Step(400);
        list.View.VerticalNormalizedPosition = 1;
        ui.Step();
        ui.Tap(button.Node);
        Assert.Equal(1, clicks);
    }
}
