using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.UI;

public sealed class RaycastTests
{
    private static readonly Point2 Centre = new(540, 960);

    [Fact]
    public void The_top_most_canvas_wins_then_the_later_sibling()
    {
        using var ui = new UiFixture();
        var low = ui.Panel(ui.Root, "Low", 540, 960, 400, 400);
        var lowFront = ui.Panel(ui.Root, "LowFront", 540, 960, 200, 200);
        var top = Kit.Screen("Top", order: 5);
        var high = ui.Panel(top.Node, "High", 540, 960, 100, 100);
        ui.Step();

        var names = ui.World.Ui.RaycastAll(Centre).Select(h => h.Node.Name).ToList();
        Assert.Equal(new[] { "High", "LowFront", "Low" }, names);
        Assert.Equal("LowFront", ui.World.Ui.RaycastAll(new Point2(540 + 80, 960)).First().Node.Name);

        // Nested canvases that override sorting are ordered on their own.
        var nested = NestedCanvas(ui.Root, "Nested", order: 9);
        ui.Panel(nested, "Popup", 540, 960, 50, 50);
        ui.Step();
        Assert.Equal("Popup", ui.World.Ui.RaycastAll(Centre).First().Node.Name);
        _ = low; _ = lowFront; _ = high;
    }

    /// <summary>A canvas nested in a tree that fills its parent and sorts on its own, at an order.</summary>
    private static SceneNode NestedCanvas(SceneNode parent, string name, int order)
    {
        var box = Kit.Box(parent, name);
        box.Stretch();
        var canvas = box.Node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        box.Node.AddComponent<CanvasRaycaster>();
        return box.Node;
    }

    [Fact]
    public void Canvases_tied_on_order_put_the_later_enabled_on_top_and_a_kept_list_fills_without_allocating()
    {
        using var ui = new UiFixture();
        var first = Kit.Screen("First", order: 2);
        ui.Panel(first.Node, "A", 540, 960, 100, 100);
        var second = Kit.Screen("Second", order: 2);
        ui.Panel(second.Node, "B", 540, 960, 100, 100);
        ui.Step();
        Assert.Equal(new[] { "B", "A" }, ui.World.Ui.RaycastAll(Centre).Select(h => h.Node.Name).Take(2));

        // Shown again, the first is now the later enabled.
        first.Node.SetActive(false);
        first.Node.SetActive(true);
        ui.Step();
        var hits = new List<UiHit>();
        ui.World.Ui.RaycastInto(Centre, hits);
        Assert.Equal(new[] { "A", "B" }, hits.Take(2).Select(h => h.Node.Name));

        // The pointer casts every frame: once its buffers have grown, a cast allocates nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            ui.World.Ui.RaycastInto(Centre, hits);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("A", hits[0].Node.Name);
    }

    [Fact]
    public void Groups_that_do_not_block_raycast_targets_off_and_disabled_canvases_let_clicks_through()
    {
        using var ui = new UiFixture();
        ui.Panel(ui.Root, "Back", 540, 960, 400, 400);
        var dialog = Kit.Screen("Dialog", order: 3);
        var front = ui.Panel(dialog.Node, "Front", 540, 960, 400, 400);
        ui.Step();
        string Top() => ui.World.Ui.RaycastAll(Centre).First().Node.Name;
        Assert.Equal("Front", Top());

        var group = dialog.Node.AddComponent<UiGroup>();
        group.BlocksRaycasts = false;
        Assert.Equal("Back", Top());
        // A group below that ignores its parents blocks again.
        var inner = front.Node.AddComponent<UiGroup>();
        inner.IgnoreParentGroups = true;
        Assert.Equal("Front", Top());
        group.BlocksRaycasts = true;

        front.RaycastTarget = false;
        Assert.Equal("Back", Top());
        front.RaycastTarget = true;

        dialog.Node.GetComponent<CanvasRaycaster>()!.Enabled = false;
        Assert.Equal("Back", Top());
        dialog.Node.GetComponent<CanvasRaycaster>()!.Enabled = true;

        dialog.Enabled = false;
        Assert.Equal("Back", Top());
        Assert.False(ui.World.Ui.CanTap(front.Node, out _));
    }

    private sealed class Ticker : SceneActor
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_hidden_dialog_keeps_running_draws_nothing_and_takes_no_taps()
    {
        using var ui = new UiFixture();
        var menu = Kit.Button(ui.Root, "Play");
        var plays = 0;
        menu.OnClick.AddListener(() => plays++);
        var dialog = Kit.DialogFrame(ui.Root, "Settings");
        var ticker = dialog.Node.AddComponent<Ticker>();
        ui.Step();

        Assert.False(ui.World.Ui.CanTap(menu.Node, out _));
        ui.Tap(menu.Node);
        Assert.Equal(0, plays);

        dialog.Hide();
        var before = ticker.Updates;
        ui.Step(3);
        Assert.Equal(before + 3, ticker.Updates);
        Assert.True(ui.World.Ui.CanTap(menu.Node, out _));
        Assert.Same(menu.Node, ui.World.Ui.FindControl("Play"));
        ui.Tap(menu.Node);
        Assert.Equal(1, plays);

        var list = new DrawList();
        new FrameDrawer().Build(ui.World, list);
        Assert.DoesNotContain(list.Passes[^1].Quads, q => q.Colour == UiStyle.Backdrop);
    }

    [Fact]
    public void A_cast_sees_parts_added_destroyed_or_changed_on_a_node_since_the_last_cast()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel(ui.Root, "Panel", 540, 960, 200, 200);
        var button = ui.Panel(panel.Node, "Button", 100, 100, 100, 100);
        ui.Step();
        string Top() => ui.World.Ui.RaycastAll(Centre).Select(h => h.Node.Name).FirstOrDefault() ?? "";
        Assert.Equal("Button", Top());

        // A group added to the panel stops the cast below it, and its control stops taking taps; gone, it lets both be.
        var group = panel.Node.AddComponent<UiGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        Assert.Equal("", Top());
        Assert.False(UiGroup.InteractableAt(button.Node));
        group.BlocksRaycasts = true;
        Assert.Equal("Button", Top());
        EngineObject.Destroy(group);
        ui.Step();
        Assert.True(UiGroup.InteractableAt(button.Node));
        var second = panel.Node.AddComponent<UiGroup>();
        second.BlocksRaycasts = false;
        Assert.Equal("", Top());
        EngineObject.Destroy(second);
        ui.Step();
        Assert.Equal("Button", Top());

        // A picture switched off or made no target is passed over; a second picture on the node is found.
        button.RaycastTarget = false;
        Assert.Equal("Panel", Top());
        button.RaycastTarget = true;
        button.Enabled = false;
        Assert.Equal("Panel", Top());
        var label = button.Node.AddComponent<Image>();
        Assert.Equal("Button", Top());
        EngineObject.Destroy(label);
        ui.Step();
        Assert.Equal("Panel", Top());

        // A mask added to the panel clips what of its children lies outside it.
        button.Enabled = true;
        ui.Panel(panel.Node, "Wide", 100, 100, 400, 50);
        ui.Step();
        var outside = new Point2(540 + 150, 960);
        Assert.Equal("Wide", ui.World.Ui.RaycastAll(outside).First().Node.Name);
        var mask = panel.Node.AddComponent<RectMask2D>();
        Assert.Empty(ui.World.Ui.RaycastAll(outside));
        EngineObject.Destroy(mask);
        ui.Step();
        Assert.Equal("Wide", ui.World.Ui.RaycastAll(outside).First().Node.Name);
    }

    [Fact]
    public void A_still_pointer_sees_what_changes_deep_in_a_tree_whose_other_parts_stand_as_they_were()
    {
        using var ui = new UiFixture();
        // Subtrees that held nothing under the pointer are passed over until something in them changes.
        var holder = Kit.Box(ui.Root, "Holder");
        holder.Stretch();
        var a = ui.Panel(holder.Node, "A", 540, 960, 100, 100);
        var b = ui.Panel(holder.Node, "B", 540, 960, 100, 100);
        var side = Kit.Box(holder.Node, "Side");
        side.Stretch();
        var narrow = ui.Panel(side.Node, "Narrow", 540 + 150, 960, 100, 100);
        var far = ui.Panel(side.Node, "Far", 100, 100, 100, 100);
        var deep = ui.Panel(far.Node, "Deep", 50, 50, 20, 20);
        ui.World.Input.FeedPointer(false, Centre);
        string Hit() => ui.World.Ui.Pointer.Hit?.Node.Name ?? "";
        ui.Step(3);
        Assert.Equal("B", Hit());

        a.Node.SetAsLastSibling();
        ui.Step();
        Assert.Equal("A", Hit());
        side.Node.SetAsLastSibling();
        // Grown over the pointer without moving.
        narrow.Box.SizeDelta = new Point2(400, 100);
        ui.Step();
        Assert.Equal("Narrow", Hit());
        // In one frame one part leaves and another, under the same parents, comes: the second change is seen too.
        narrow.Box.SizeDelta = new Point2(100, 100);
        far.Box.AnchoredPosition = Centre;
        ui.Step();
        Assert.Equal("Deep", Hit());
        // A child moved under the pointer inside a parent that stays, after the parent had carried it away.
        far.Box.AnchoredPosition = new Point2(540 - 40, 960 - 40);
        ui.Step();
        Assert.Equal("Far", Hit());
        deep.Box.AnchoredPosition = new Point2(90, 90);
        ui.Step();
        Assert.Equal("Deep", Hit());
        deep.RaycastTarget = false;
        ui.Step();
        Assert.Equal("Far", Hit());
        EngineObject.Destroy(far.Node);
        ui.Step(2);
        Assert.Equal("A", Hit());
        side.Node.AddComponent<UiGroup>().BlocksRaycasts = false;
        a.Enabled = false;
        ui.Step();
        Assert.Equal("B", Hit());

        // A parent that moves or grows carries what lay away from the pointer under it, as does the parent of a canvas
        // nested in the tree that sorts on its own.
        var carrier = Kit.Box(ui.Root, "Carrier");
        carrier.Stretch();
        ui.Panel(carrier.Node, "Carried", 540 + 300, 960, 100, 100);
        var mount = Kit.Box(ui.Root, "Mount");
        mount.Stretch();
        ui.Panel(NestedCanvas(mount.Node, "Popup", order: 9), "Inner", 540 + 300, 960 + 300, 100, 100);
        ui.Step(2);
        Assert.Equal("B", Hit());
        carrier.AnchoredPosition = new Point2(-300, 0);
        ui.Step();
        Assert.Equal("Carried", Hit());
        carrier.AnchoredPosition = Point2.Zero;
        carrier.Node.LocalScale = new Point3(0.5f, 1, 1);
        ui.Step();
        Assert.Equal("B", Hit());
        mount.AnchoredPosition = new Point2(-300, -300);
        ui.Step();
        Assert.Equal("Inner", Hit());
    }
}
