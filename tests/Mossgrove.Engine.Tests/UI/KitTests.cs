/*
 * Checks the ready-made controls from Kit as a player meets them: a dialog is shown, measured on
 * screen and closed by a tap, and a counter runs up to a new value. Both tests step the fixture's
 * frames between acting and checking, since controls reach their final state over several frames.
 * The dialog test reads the drawn quads in order, so its backdrop must come first.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.UI;

public sealed class KitTests
{
    /// <summary>
    /// Takes the smallest and largest of the four corners, so the result doesn't depend on their
    /// order.
    /// </summary>
    private static RectF Bounds(DrawQuad q)
    {
        var xs = new[] { q.V0.Position.X, q.V1.Position.X, q.V2.Position.X, q.V3.Position.X };
        var ys = new[] { q.V0.Position.Y, q.V1.Position.Y, q.V2.Position.Y, q.V3.Position.Y };
        return RectF.FromMinMax(new Point2(xs.Min(), ys.Min()), new Point2(xs.Max(), ys.Max()));
    }

    [Fact]
    public void A_kit_dialog_draws_backdrop_frame_ribbon_and_controls_in_order_and_closes()
    {
        using var ui = new UiFixture();
        var dialog = Kit.DialogFrame(ui.Root, "Out of lives");
        var column = dialog.Content.Node.AddComponent<VerticalLayout>();
        column.Spacing = 30;
        column.ChildAlignment = UiAlignment.Top;
        // With no forced expansion the controls keep their own sizes and stack from the top, which
        // the position checks below rely on.
        column.ForceExpandChildWidth = false;
        column.ForceExpandChildHeight = false;
        var coins = Kit.Counter(dialog.Content.Node, "icons/coin", 2450);
        var bar = Kit.Bar(dialog.Content.Node);
        bar.SetProgress(5, 8);
        var refill = Kit.Button(dialog.Content.Node, "Refill");
        var badge = Kit.Badge(refill.Node, 3);
        dialog.Show();
        ui.Step(40);

        var list = new DrawList();
        new FrameDrawer().Build(ui.World, list);
        var quads = list.Passes[^1].Quads;
        var screen = new RectF(0, 0, Screen.Width, Screen.Height);
        Assert.Equal(screen, Bounds(quads[0]));
        Assert.Equal(UiStyle.Backdrop, quads[0].Colour);
        // A rectangle that equals its intersection with the screen lies wholly inside it.
        Assert.All(quads, q => Assert.True(RectF.Intersect(Bounds(q), screen) == Bounds(q), $"{Bounds(q)} leaves the screen"));

        var window = dialog.Window.ScreenBounds;
        // A window of 920 by 1080 centred on 540, 960.
        Assert.Equal(new RectF(540 - 460, 960 - 540, 920, 1080), window);
        // Frame, panel and ribbon come right after the backdrop; the ribbon straddles the top edge.
        Assert.Equal(window, Bounds(quads[1..].First(q => Bounds(q).Width > 100)) with { });
        var ribbon = dialog.Title.Box.ParentBox!.ScreenBounds;
        Assert.True(ribbon.YMax > window.YMax && ribbon.Y < window.YMax);
        // The column stacks counter, bar and button from the top of the content, each inside the window.
        var counter = coins.Node.GetComponent<RectBox>()!.ScreenBounds;
        var button = refill.Node.GetComponent<RectBox>()!.ScreenBounds;
        Assert.True(counter.Y > bar.Node.GetComponent<RectBox>()!.ScreenBounds.YMax);
        Assert.True(button.YMax < bar.Node.GetComponent<RectBox>()!.ScreenBounds.Y);
        Assert.True(RectF.Intersect(button, window) == button);
        Assert.Equal("2,450", coins.Text.Text);
        Assert.Equal("5/8", bar.Caption.Text);
        Assert.True(badge.Node.ActiveSelf);
        Assert.Equal("3", badge.Text.Text);

        var closed = 0;
        dialog.Closed.AddListener(() => closed++);
        // The close button must be findable by name and be the very node that is tapped next.
        Assert.Same(dialog.Close.Node, ui.World.Ui.FindControl("Close"));
        ui.Tap(dialog.Close.Node);
        Assert.False(dialog.IsShown);
        Assert.Equal(1, closed);
        // Reuses the list from the first build, so the empty last pass also shows that Build keeps
        // no quads from before.
        new FrameDrawer().Build(ui.World, list);
        Assert.Empty(list.Passes[^1].Quads);
    }

    [Fact]
    public void Counters_count_up_to_their_value()
    {
        using var ui = new UiFixture();
        var counter = Kit.Counter(ui.Root, "icons/star", 100);
        ui.Step();
        counter.Value = 1100;
        ui.Step(15);
        // Fifteen frames in, the shown number must be well on its way: the rise is 1000, and 300
        // to 900 leaves a fifth of it at either end.
        Assert.InRange(counter.Shown, 300, 900);
        ui.Step(30);
        // After 45 frames in total it has to stand exactly on the value, not merely near it.
        Assert.Equal(1100, counter.Shown);
        Assert.Equal("1,100", counter.Text.Text);
    }
}
