using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>The marks that tell where something waits: the arrows to a reward out of sight and the page button's callout and mark.</summary>
public sealed class IdleMarksTests : IDisposable
{
    private readonly IdleWorld _w = new(screens: true);

    public IdleMarksTests()
    {
        IdleGame.IsIdleRunning = true;
        _w.Idle.Show();
        _w.Step();
    }

    public void Dispose() => _w.Dispose();

    private void OpenTeaHouse()
    {
        _w.Idle.UnlockBusinesses(20);
        _w.Skin("teahouse", "sign", "leaf").UnlockData("", "");
        _w.Business("teahouse").Upgrade();
    }

    private static ActionableArrowManager Arrows(params Point2[] directions)
    {
        var root = new SceneNode("Arrows");
        root.SetActive(false);
        var parent = new SceneNode("Shown", root);
        foreach (var d in directions)
            new SceneNode("Arrow", parent).AddComponent<ActionableArrow>().Direction = new Point3(d.X, d.Y, 0);
        var manager = root.AddComponent<ActionableArrowManager>();
        manager._parent = parent;
        root.SetActive(true);
        return manager;
    }

    [Theory]
    [InlineData(0.2f, 5f, 0)] // above and a little to the right: up
    [InlineData(3f, 3f, 1)] // halfway between up and right: the later of the two
    [InlineData(-4f, -0.5f, 3)] // left
    [InlineData(0.5f, -6f, 2)] // down
    public void The_arrow_nearest_the_way_to_the_reward_is_chosen(float x, float y, int expected)
    {
        var manager = Arrows(new Point2(0, 1), new Point2(1, 0), new Point2(0, -1), new Point2(-1, 0));
        _w.Step();
        Assert.Same(manager.Arrows[expected], manager.ChooseArrow(new Point2(10, 10), new Point2(10 + x, 10 + y)));
    }

    [Fact]
    public void Of_two_arrows_the_same_way_the_later_one_is_chosen()
    {
        var manager = Arrows(new Point2(0, 1), new Point2(0, 2), new Point2(1, 0));
        _w.Step();
        Assert.Same(manager.Arrows[1], manager.ChooseArrow(Point2.Zero, new Point2(0, 3)));
    }

    /// <summary>
    /// The opened tea house's ready reward in the view shows no arrow; scrolled far below it, the up arrow shows; the
    /// margin of one unit inside the edge counts as in sight, and zooming out later does not widen what is in sight.
    /// </summary>
    [Fact]
    public void A_reward_scrolled_out_of_sight_shows_the_arrow_that_points_back_to_it()
    {
        OpenTeaHouse();
        var camera = IdleCamera.Instance!;
        var manager = ActionableArrowManager.Instance!;
        IdleScrolling.Instance!.SnapToBusinessReward(_w.Business("teahouse"));
        _w.Step(120);
        Assert.False(manager._parent.ActiveSelf);

        camera.Position = new Point2(camera.Position.X, -12);
        _w.Step();
        Assert.True(manager._parent.ActiveSelf);
        var shown = Assert.Single(manager.Arrows, a => a.Node.ActiveSelf);
        Assert.Equal(new Point3(0, 1, 0), shown.Direction);

        var half = manager.HalfScreenDimensions;
        Assert.True(half.X > 1 && half.Y > 1);
        Assert.True(manager.IsVisible(Point2.Zero, new Point2(half.X - 1, half.Y - 1)));
        Assert.False(manager.IsVisible(Point2.Zero, new Point2(half.X - 0.99f, 0)));
        Assert.False(manager.IsVisible(Point2.Zero, new Point2(0, -(half.Y - 0.99f))));
        IdleScrolling.Instance.ZoomMax();
        _w.Step(60);
        Assert.Equal(half, manager.HalfScreenDimensions);
    }

    [Fact]
    public void Before_the_first_business_opens_no_mark_shows_and_then_each_shows_what_it_looks_for()
    {
        var root = new SceneNode("Button");
        root.SetActive(false);
        var icon = root.AddComponent<IdleCollectIcon>();
        icon._parent = new SceneNode("Mark", root);
        icon._checkForSkinReward = true;
        var c = root.AddComponent<IdleCollectCallout>();
        c._parent = new SceneNode("Bubble", root);
        c._collectIcon = new SceneNode("Icon", c._parent).AddComponent<Image>();
        root.SetActive(true);
        Assert.False(c.ShouldShow());
        Assert.False(icon.ShouldShow());

        // Two businesses with rewards: the earlier one's currency; the tea house's first reward pays coins.
        OpenTeaHouse();
        _w.Skin("bakery", "awning", "striped").UnlockData("", "");
        _w.Business("bakery").Upgrade();
        Assert.True(c.ShouldShow());
        Assert.Equal(IdleGame.Configuration.GetCurrencyIcon(Currency.COINS), c._collectIcon.Sprite?.Name);
        _w.Business("teahouse").Collect();
        _w.Business("bakery").Collect();
        _w.Step(120);
        Assert.False(c.ShouldShow());

        // A mark that looks only for won skins shows while one waits in the queue.
        Assert.False(icon.ShouldShow());
        RewardQueue.Instance!.Enqueue(_w.Skin("teahouse", "sign", "teapot"));
        Assert.True(icon.ShouldShow());
        RewardQueue.Instance.Dequeue();
        Assert.False(icon.ShouldShow());
    }

    // A grove authored without its list, or a store read before it has gathered its slots: each mark says which and
    // stays down rather than throwing every frame.
    // Won options count on their slot's bubble and on the decorate-mode button until the slot shows them; a locked one never counts.
    [Fact]
    public void Two_won_options_of_a_slot_count_on_its_bubble_and_the_decorate_button_until_one_is_shown()
    {
        var teapot = _w.Skin("teahouse", "sign", "teapot");
        var lantern = _w.Skin("teahouse", "sign", "lantern");
        var slot = teapot.Slot;
        var bubble = slot.View!.DecorateBubble!.Notification!;
        var button = PrizeScreen.Instance!._decorateModeButton.GetComponent<DecorateModeButtonNotification>()!;
        Assert.Equal((0, 0), (bubble.GetNotificationCount(), button.GetNotificationCount()));
        teapot.UnlockData("", "");
        lantern.UnlockData("", "");
        _w.Step();
        Assert.Equal((2, 2), (bubble.GetNotificationCount(), button.GetNotificationCount()));
        slot.Select(teapot);
        slot.Show();
        _w.Step();
        Assert.Equal((1, 1), (bubble.GetNotificationCount(), button.GetNotificationCount()));
        Assert.False(teapot.NotificationTracker!.ShouldShow());
        Assert.True(lantern.NotificationTracker!.ShouldShow());
    }

    [Theory]
    [InlineData("callout", "[IdleCollectCallout] IdleGame.Instance.Businesses is null")]
    [InlineData("icon", "[IdleCollectIcon] IdleGame.Instance.Businesses is null")]
    [InlineData("upgrades", "Businesses List is missing in PrizeScreenButton")]
    [InlineData("store", "Decorate Slots List is missing in PrizeScreenButton")]
    public void A_missing_list_is_logged_and_shows_no_mark(string mark, string line)
    {
        OpenTeaHouse();
        var root = new SceneNode("Marks");
        root.SetActive(false);
        var lines = new List<string>();
        void Keep(LogLevel level, string text)
        {
            if (level == LogLevel.Error)
                lines.Add(text);
        }
        Func<bool> shows = mark switch
        {
            "callout" => root.AddComponent<IdleCollectCallout>().ShouldShow,
            "icon" => Icon(root).ShouldShow,
            "upgrades" => Button(root, upgrades: true).HasItemAvailable,
            _ => Button(root, upgrades: false).HasItemAvailable,
        };
        if (mark == "store")
            DecorateStoreDialog.Build(new SceneNode("Elsewhere"));
        else
            _w.Idle.Businesses = null!;
        Log.Logged += Keep;
        var shown = shows();
        Log.Logged -= Keep;
        Log.ResetCounts();
        Assert.False(shown);
        Assert.Equal(new[] { line }, lines);
    }

    private static IdleCollectIcon Icon(SceneNode root)
    {
        var icon = root.AddComponent<IdleCollectIcon>();
        icon._checkRewards = true;
        return icon;
    }

    private static PrizeScreenButton Button(SceneNode root, bool upgrades)
    {
        var button = root.AddComponent<PrizeScreenButton>();
        button._checkUpgrades = upgrades;
        button._checkCanBuyStoreItem = !upgrades;
        return button;
    }
}
