/*
 * Builds the grove's widgets one at a time and checks what they show after a value, a text or a
 * reward is set. The ring, the bubbles and the opening bar hang on bare nodes made by each test,
 * and the decoration icon comes from its template. The IdleWorld supplies the skins, the screen
 * and the frames, 60 to a second, that animations and flights need.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>The grove's small widgets: the reward timer's ring, the opening bar, and a won decoration among event rewards.</summary>
public sealed class IdleWidgetTests : IDisposable
{
    private readonly IdleWorld _w = new(screens: true);

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Up to a half the right mask turns by -360 degrees times the value, so 0.25 gives -90. Past a
    /// half the left mask takes over with what lies beyond it: 0.75 leaves 0.25, again -90.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f, 0f)]
    [InlineData(0.25f, false, -90f, 0f)]
    [InlineData(0.5f, false, -180f, 0f)]
    [InlineData(0.75f, true, -180f, -90f)]
    [InlineData(1f, true, -180f, -180f)]
    public void The_ring_turns_its_right_half_in_then_its_left_half_clockwise(float value, bool leftShown, float right, float left)
    {
        var ring = CircularProgressBar.Build(new SceneNode("Timer").AddComponent<RectBox>().Node, 120);
        // Starting from a quarter makes the row for 0 prove that the ring also turns back.
        ring.SetValue(0.25f);
        ring.SetValue(value);
        Assert.Equal(leftShown, ring._circleLeft.ActiveSelf);
        Assert.Equal(!leftShown, ring._circleRightMask.ActiveSelf);
        // Only the mask in use is compared, so the -180 given for the right half in the last two
        // rows goes unchecked.
        if (!leftShown)
            Assert.Equal(right, ring._circleRightMask.LocalRotation, 3);
        else
            Assert.Equal(left, ring._circleLeftMask.LocalRotation, 3);
    }

    [Fact]
    public void A_bubble_built_while_its_screen_is_hidden_still_says_its_line()
    {
        var screen = new SceneNode("Screen");
        screen.AddComponent<RectBox>();
        // Hidden before the bubble is built, so Show has to work on a bubble that has not yet been
        // active.
        screen.SetActive(false);
        var popup = BusinessUIPopup.Build(screen, new Point2(520, 150), Point2.Zero);
        popup.Show("Buy decorations to open");
        Assert.Equal("Buy decorations to open", popup.Text);
    }

    [Fact]
    public void A_bubble_told_to_show_pops_to_its_full_size_and_shrinks_away_after()
    {
        var screen = new SceneNode("Screen");
        screen.AddComponent<RectBox>();
        var popup = BusinessUIPopup.Build(screen, new Point2(520, 150), Point2.Zero);
        var bubble = popup._animator!.Node;
        Assert.Equal(0, bubble.LocalScale.X);
        popup.Show("Collect CASH to UPGRADE!");
        _w.Step(40);
        Assert.Equal(1, bubble.LocalScale.X, 2);
        // Three more seconds cover both the time the bubble stays up and its shrinking.
        _w.Step(60 * 3);
        Assert.Equal(0, bubble.LocalScale.X, 2);
    }

    [Fact]
    public void The_opening_bar_grows_from_its_left_edge_and_reads_whole_points()
    {
        var node = new SceneNode("Track");
        node.AddComponent<RectBox>().SizeDelta = new Point2(200, 40);
        var fill = Kit.Image(node, "Fill", "ui/bar_fill_green", new Point2(200, 40));
        // The node is off while the bar is added, so the fill and the label are in place before
        // the bar first becomes active.
        node.SetActive(false);
        var bar = node.AddComponent<SpriteProgressBar>();
        bar._spriteRenderer = fill;
        bar._text = Kit.Label(node, "", 20);
        node.SetActive(true);
        bar.MaxValue = 30;
        bar.Value = 7.5f;
        // 7.5 of 30 is a quarter, so the fill is 50 of 200 wide. Its position is its centre: the
        // left edge at -100 plus half of 50 gives -75.
        Assert.Equal(50, fill.Box.SizeDelta.X, 3);
        Assert.Equal(-75, fill.Box.AnchoredPosition.X, 3);
        Assert.Equal("8 / 30", bar._text.Text);
        // A value above the maximum stops at the full width.
        bar.Value = 99;
        Assert.Equal(200, fill.Box.SizeDelta.X, 3);
        Assert.Equal(0, fill.Box.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_won_decoration_shows_its_points_new_or_duplicate_and_queues_only_when_its_flight_is_completed()
    {
        var teapot = _w.Skin("teahouse", "sign", "teapot");
        var reward = teapot.ConvertToEventRewardParameter(1, false, false, false);
        var icon = IdleSkinEventRewardIcon.Template.Instantiate();
        icon.SetIcon(reward, true);
        Assert.Same(teapot, icon.Skin);
        Assert.Same(teapot.GetCloseupIcon(), icon._decorationImage.Sprite);

        teapot.UnlockData("", "");
        // The flag holds back the points of a first copy but not those of a duplicate, as the
        // second unlock below shows.
        icon.SetDisplayInfo(true);
        Assert.False(icon._pointsAreaNew.ActiveSelf || icon._duplicateTag.ActiveSelf || icon._pointsAreaDuplicate.ActiveSelf);
        icon.SetDisplayInfo(false);
        Assert.True(icon._pointsAreaNew.ActiveSelf);
        Assert.Equal("+" + teapot.Points, icon._pointsNewText.Text);

        teapot.UnlockData("", "");
        icon.SetDisplayInfo(true);
        Assert.True(icon._duplicateTag.ActiveSelf && icon._pointsAreaDuplicate.ActiveSelf);
        Assert.False(icon._pointsAreaNew.ActiveSelf);
        Assert.Equal("+" + teapot.Points, icon._pointsDuplicateText.Text);

        var target = Kit.Box(_w.Screen!.Node, "Target", new Point2(10, 10)).Node;
        // Without a completion callback the flight must leave the reward queue empty. The second
        // icon gets the same 240 frames and does arrive, so the wait is long enough.
        icon.BeginFlyToEndPoint(target, null, null);
        _w.Step(240);
        Assert.False(RewardQueue.Instance!.HasPendingRewards());
        var second = IdleSkinEventRewardIcon.Template.Instantiate(_w.Screen.Node);
        second.SetIcon(reward, true);
        var done = false;
        second.BeginFlyToEndPoint(target, () => done = true, null);
        _w.Step(240);
        Assert.True(done);
        Assert.Same(teapot, RewardQueue.Instance.Dequeue());
    }
}
