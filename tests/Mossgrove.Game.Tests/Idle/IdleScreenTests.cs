using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>The map's screen states and screens, reached by tapping the map and the screens' buttons.</summary>
public sealed class IdleScreenTests : IDisposable
{
    private readonly IdleWorld _w = new(screens: true);

    public IdleScreenTests()
    {
        _w.Idle.Show();
        _w.Step();
    }

    public void Dispose() => _w.Dispose();

    private object? Current => _w.Idle.StateMachine!.CurrentState;

    private void Own(Business business, int options)
    {
        foreach (var slot in business.DecorateSlots)
        {
            foreach (var skin in slot.SkinOptions.Take(options))
                skin.UnlockData("", "");
        }
    }

    /// <summary>The businesses open for the player, the bakery with the points of its opening and nothing more.</summary>
    private Business BakeryReadyToOpen()
    {
        _w.Idle.UnlockBusinesses(20);
        var bakery = _w.Business("bakery");
        Own(bakery, 1);
        return bakery;
    }

    /// <summary>The businesses open for the player, the tea house opened on its first sign and nothing more.</summary>
    private Business TeaHouseOpenedWithItsLeaf()
    {
        _w.Idle.UnlockBusinesses(20);
        var tea = _w.Business("teahouse");
        _w.Skin("teahouse", "sign", "leaf").UnlockData("", "");
        tea.Upgrade();
        return tea;
    }

    private void Enter<T>(Action<T> set) where T : Mossgrove.Core.State
    {
        var state = _w.Idle.StateMachine!.GetState<T>()!;
        set(state);
        _w.Idle.StateMachine.SetState(state);
    }

    /// <summary>The tea house's first sign won, as a new player's first purchase wins it: its screens begin.</summary>
    private Skin WinTheTeaHousesLeaf()
    {
        _w.Idle.UnlockBusinesses(20);
        var leaf = _w.Skin("teahouse", "sign", "leaf");
        leaf.UnlockData("", "");
        leaf.Slot.Select(leaf);
        leaf.ShowUnlockVisual();
        return leaf;
    }

    private void TapBusiness(Business business)
    {
        IdleScrolling.Instance!.SnapTo(business.Node);
        _w.Step(90);
        _w.TapAt(business.Node.GetComponent<RectBox>()!.ScreenBounds.Center);
    }

    /// <summary>
    /// In every view the game brings up (the first one, each business's reward and slots) and with each building
    /// centred, a business's labels, its name plate and its bar toward opening, stand whole inside the view and clear of
    /// the map's column of buttons, or have faded out, and stand still; the business brought into view keeps its own
    /// plate. In the game's own views the video offer's film reel, which the player taps, stands clear of the column
    /// too, and the column's badges sit on their buttons inside the view.
    /// </summary>
    [Fact]
    public void The_businesses_labels_and_the_film_reel_stand_clear_of_the_column_of_buttons()
    {
        // Every business open for the player and dressed, so the column shows all three of its buttons; the tea house
        // is open and the rest show their bars toward opening, as after the grove's first lesson.
        _w.Idle.UnlockBusinesses(20);
        foreach (var business in _w.Idle.Businesses)
            Own(business, 2);
        _w.Business("teahouse").Upgrade();
        PrizeScreen.Instance!.UpdateButtonVisibility();
        var labels = _w.Idle.Node.GetComponentsInChildren<BusinessLabelPlacement>(includeInactive: true);
        // The views the game brings up itself, and each building centred as a player's pan may leave it.
        var views = new List<(string Name, Business? Business, Action Bring, bool ByGame)> { ("the first view", null, () => { }, true) };
        foreach (var b in _w.Idle.Businesses)
        {
            views.Add(("the reward of " + b.BusinessName, b, () => IdleScrolling.Instance!.SnapToBusinessReward(b), true));
            foreach (var slot in b.DecorateSlots)
                views.Add(($"the {slot.DecorateSlotName} of {b.BusinessName}", b, () => IdleScrolling.Instance!.SnapToDecoration(slot), true));
            views.Add(("the centre of " + b.BusinessName, b, () => IdleScrolling.Instance!.SnapTo(b.Node), false));
        }
        var moved = 0;
        var badges = 0;
        foreach (var (view, business, bring, byGame) in views)
        {
            bring();
            _w.Step(90);
            Assert.True(PrizeScreen.Instance!.TryGetColumnBounds(out var column));
            var bounds = IdleCamera.Instance!.View.ScreenBounds;
            var reel = IdleVideoAdView.Instance!.Node.GetComponent<RectBox>()!.ScreenBounds;
            Assert.False(byGame && reel.Overlaps(column), $"the film reel {reel} under the column {column} at {view}");
            foreach (var badge in PrizeScreen.Instance.Node.GetComponentsInChildren<Badge>().Where(b => b.Node.ActiveInHierarchy))
            {
                var at = badge.Node.GetComponent<RectBox>()!.ScreenBounds;
                Assert.True(at.X >= bounds.X && at.XMax <= bounds.XMax && at.Overlaps(column), $"the column's badge {at} off its button or past the side of the view {bounds}");
                badges++;
            }
            foreach (var label in labels.Where(l => l.Node.ActiveInHierarchy))
            {
                var at = label.Node.GetComponent<RectBox>()!.ScreenBounds;
                var name = $"{label.Node.Parent!.Name}'s {label.Node.Name} {at} at {view} slide {label.Slide} shown {label.Shown}";
                if (label.Node.Parent == business?.Node && label.Node.Name == "NamePlate")
                    Assert.True(label.Shown > 0.99f, name + " faded");
                if (label.Shown <= 0.05f || !at.Overlaps(bounds))
                    continue;
                Assert.False(at.Overlaps(column), $"{name} under the column {column}");
                // One fading out, pushed as far as it goes, may run past the side on its way.
                Assert.True(label.Shown < 0.99f || (at.X >= bounds.X && at.XMax <= bounds.XMax), $"{name} past the side of the view {bounds}");
                if (label.Slide != 0)
                    moved++;
            }
            // At rest they stand still, though the buttons beside them bounce for attention.
            var placed = labels.Select(l => l.Node.GetComponent<RectBox>()!.AnchoredPosition).ToArray();
            _w.Step(40);
            Assert.Equal(placed, labels.Select(l => l.Node.GetComponent<RectBox>()!.AnchoredPosition).ToArray());
        }
        // The views above do bring labels to the column or the view's sides.
        Assert.True(moved > 0, "no label had to move");
        Assert.True(badges > 0, "the column showed no badge");
    }

    [Fact]
    public void A_tap_on_a_business_answers_by_its_state_locked_closed_open_or_at_its_top()
    {
        var tea = _w.Business("teahouse");
        TapBusiness(tea);
        Assert.True(tea.BusinessView!.BusinessLockedPopup!.IsShown);

        _w.Idle.UnlockBusinesses(20);
        TapBusiness(tea);
        Assert.True(tea.BusinessView.BusinessLevelZeroPopup!.IsShown);

        // Open, its first reward is ready: the first tap collects it, the next opens its information.
        Own(tea, 1);
        tea.Upgrade();
        TapBusiness(tea);
        Assert.IsType<PrizeScreenIdleState>(Current);
        Assert.False(tea.HasRewardAvailable());
        TapBusiness(tea);
        Assert.IsType<BusinessInfoIdleState>(Current);
        Assert.Equal("UPGRADE BUSINESS", BusinessInfoDialog.Instance!.Title);
        _w.Step(30);
        _w.TapAt(BusinessInfoDialog.Instance.DialogCanvas!.Node.GetComponentsInChildren<Button>().First(b => b.Node.Name == "Close").Box().ScreenBounds.Center);
        Assert.IsType<PrizeScreenIdleState>(Current);
        Assert.False(BusinessInfoDialog.Instance.IsDialogShowing);

        // At its last row a business has nothing more to show; its top row takes duplicates' points too.
        Own(tea, 3);
        _w.Skin("teahouse", "sign", "lantern").UnlockData("", "");
        _w.Idle.IncrementCurrency(Currency.CASH_GREEN, 1000, "test", "", false);
        while (tea.CanUpgrade())
            tea.Upgrade();
        TapBusiness(tea);
        Assert.IsType<PrizeScreenIdleState>(Current);
    }

    // Each tap handler looks only at its own layers: the ready bubble above a building collects, but once it has gone
    // the same spot is not the building; a decoration's picture answers the decoration test alone.
    [Fact]
    public void A_tap_reaches_only_the_layers_its_handler_looks_at()
    {
        var tea = _w.Business("teahouse");
        _w.Idle.UnlockBusinesses(20);
        Own(tea, 1);
        tea.Upgrade();
        IdleScrolling.Instance!.SnapTo(tea.Node);
        _w.Step(90);
        var building = tea.Node.GetComponent<RectBox>()!.ScreenBounds;
        var bubble = tea.BusinessView!.RewardView!._parent!.GetComponent<RectBox>()!.ScreenBounds;
        var spot = new Point2(bubble.Center.X, bubble.Center.Y > building.Center.Y ? bubble.YMax - 8 : bubble.Y + 8);
        Assert.False(building.Contains(spot));

        _w.TapAt(spot);
        Assert.False(tea.HasRewardAvailable());
        _w.Step();
        _w.TapAt(spot);
        Assert.IsType<PrizeScreenIdleState>(Current);

        var state = PrizeScreenIdleState.Instance!;
        // The map shows a won option as it presents it; here it is shown at once.
        var sign = tea.DecorateSlots[0];
        sign.Show();
        _w.Step();
        var picture = sign.GetCurrentlySelected()!.SkinView!.Node.GetComponent<RectBox>()!.ScreenBounds.Center;
        Assert.Same(sign, MapTapTest.Find<Decoration>(state._decorationPromoLayerMask, picture));
        Assert.Null(MapTapTest.Find<IdleVideoAdView>(state._videoAdLayerMask, picture));
    }

    /// <summary>
    /// The information dialog's upgrade button, dimmed while the next level is out of reach, takes no press: whether the
    /// points or the green cash are short, the map stays in the dialog, the business keeps its level and no bubble or
    /// other text appears over the button.
    /// </summary>
    [Fact]
    public void The_information_dialogs_dimmed_upgrade_button_changes_nothing_when_pressed()
    {
        _w.Idle.UnlockBusinesses(20);
        var tea = _w.Business("teahouse");
        _w.Skin("teahouse", "sign", "leaf").UnlockData("", "");
        tea.Upgrade();
        foreach (var (skin, cash) in new[] { ("", 0), ("bench", -250) })
        {
            if (skin.Length > 0)
                _w.Skin("teahouse", "table", skin).UnlockData("", "");
            _w.Idle.IncrementCurrency(Currency.CASH_GREEN, cash, "test", "", false);
            Assert.False(tea.CanUpgrade());
            Enter<BusinessInfoIdleState>(s => s.Business = tea);
            var dialog = BusinessInfoDialog.Instance!.DialogCanvas!.Node;
            string Texts() => string.Join("|", dialog.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy).Select(l => l.Text));
            _w.Step(60);
            var before = Texts();
            _w.Tap("BusinessInfoUpgradeButton");
            _w.Step(30);
            Assert.IsType<BusinessInfoIdleState>(Current);
            Assert.Equal(1, tea.GetCurrentUpgradeLevel());
            Assert.Equal(before, Texts());
            Assert.DoesNotContain("to UPGRADE!", Texts());
            Enter<PrizeScreenIdleState>(_ => { });
        }
    }

    [Fact]
    public void The_information_dialog_opens_a_business_at_level_zero_and_its_celebration_shows_this_levels_interval()
    {
        var bakery = BakeryReadyToOpen();
        Enter<BusinessInfoIdleState>(s => s.Business = bakery);
        Assert.Equal("UNLOCK BUSINESS", BusinessInfoDialog.Instance!.Title);
        _w.Tap("BusinessInfoUpgradeButton");
        Assert.IsType<BusinessUnlockedScreenIdleState>(Current);
        Assert.Equal(1, bakery.GetCurrentUpgradeLevel());
        Assert.False(BusinessInfoDialog.Instance.IsDialogShowing);
        // Each row has its own interval: the screen prints the one of the reward just reached.
        Assert.Equal("Every " + BusinessRewardUI.IntervalText(bakery.GetCurrentReward()!) + " hours", BusinessUnlockedScreen.Instance!.IntervalText);
        _w.Tap("BusinessUnlockedButton");
        Assert.IsType<PrizeScreenIdleState>(Current);

        Own(bakery, 2);
        _w.Idle.IncrementCurrency(Currency.CASH_GREEN, 1000, "test", "", false);
        Enter<BusinessUpgradedIdleState>(s => s.Business = bakery);
        Assert.Equal(2, bakery.GetCurrentUpgradeLevel());
        Assert.Equal("Every " + BusinessRewardUI.IntervalText(bakery.GetCurrentReward()!) + " hours", BusinessUpgradedScreen.Instance!.IntervalText);
        Assert.NotEqual(bakery.GetCurrentReward()!.HoursPerSpawn, bakery.GetReward(3)!.HoursPerSpawn);
        _w.Tap("BusinessUpgradedButton");
        Assert.IsType<PrizeScreenIdleState>(Current);
    }

    [Fact]
    public void The_press_that_closes_a_celebration_does_not_also_tap_the_business_beneath()
    {
        var bakery = BakeryReadyToOpen();
        Enter<BusinessUnlockedScreenIdleState>(s => s.Business = bakery);
        _w.Step(30);
        // The closed flower stall lies under the celebration's button.
        var stall = _w.Business("flowerstall");
        var button = _w.Idle.Node.Scene.FindAll<Button>(true).First(b => b.Node.Name == "BusinessUnlockedButton").Box().ScreenBounds.Center;
        var camera = IdleCamera.Instance!;
        Assert.True(camera.PointerOffset(button, out var offset));
        camera.Position = IdleScrolling.Instance!.MapPositionOf(stall.Node) - offset;
        _w.Step();
        Assert.Same(stall, MapTapTest.Find<Business>(IdleLayers.Mask(IdleLayers.Business), button));
        _w.TapAt(button);
        _w.Step(10);
        Assert.IsType<PrizeScreenIdleState>(Current);
        Assert.False(stall.BusinessView!.BusinessLevelZeroPopup!.IsShown);
    }

    [Fact]
    public void A_won_skin_that_completes_a_closed_business_leads_through_its_screens_to_the_opening()
    {
        var leaf = WinTheTeaHousesLeaf();
        Assert.IsType<DecorationUnlockedIconScreenIdleState>(Current);
        Assert.True(DecorationUnlockedIconScreen.Instance!.NewSlotShown);
        Assert.Equal("+30", DecorationUnlockedIconScreen.Instance.PointsText);
        _w.Tap("DecorationUnlockedDoneButton");
        Assert.IsType<DecorationUnlockedScreenIdleState>(Current);
        Assert.Same(leaf, leaf.Slot.GetCurrentlySelected());
        _w.Tap("DecorationUnlockedButton");
        Assert.IsType<BusinessUnlockedScreenIdleState>(Current);
        Assert.Equal(1, leaf.Business.GetCurrentUpgradeLevel());
        // The points toast that the placement started makes way, and slides off beneath the celebration, not over its ribbon.
        var toast = DecorationPointsToast.Instance!;
        Assert.Equal((leaf.Business, DecorationPointsToast.State.SLIDING_OFF), (toast.Business, toast.CurrentState));
        Assert.True(toast.Node.SiblingIndex < BusinessUnlockedScreen.Instance!.Node.SiblingIndex);
        _w.Step(40);
        Assert.Equal(DecorationPointsToast.State.NONE, toast.CurrentState);
    }

    /// <summary>
    /// The won skin's first screen shows the business it belongs to as a tag on the skin's picture: apart from it, at
    /// the picture's upper right over the map, the little building read as a picture of its own.
    /// </summary>
    [Fact]
    public void The_won_skins_business_stands_on_its_picture()
    {
        WinTheTeaHousesLeaf();
        var screen = DecorationUnlockedIconScreen.Instance!;
        var picture = screen.SkinImage.Box.ScreenBounds;
        var business = screen._businessIcon.Box.ScreenBounds;
        Assert.True(picture.Contains(business.Center), $"the business {business} stands apart from the picture {picture}");
    }

    /// <summary>
    /// A skin shown in its place leaves its business in sight: the map stops at its top edge before the first
    /// business comes to the middle, so the card with the skin's name and points must keep above the building.
    /// </summary>
    [Fact]
    public void The_placed_skins_card_leaves_its_business_in_sight()
    {
        var leaf = WinTheTeaHousesLeaf();
        _w.Tap("DecorationUnlockedDoneButton");
        Assert.IsType<DecorationUnlockedScreenIdleState>(Current);
        for (var i = 0; i < 600 && IdleScrolling.Instance!.IsSnapping; i++)
            _w.Step();
        _w.Step(2);
        var card = DecorationUnlockedScreen.Instance!.Node.FindDeep("Banner")!.GetComponent<RectBox>()!.ScreenBounds;
        var building = leaf.Business.Node.FindDeep("Building")!.GetComponent<RectBox>()!.ScreenBounds;
        Assert.False(card.Overlaps(building), $"the card {card} covers the building {building}");
    }

    [Fact]
    public void Choosing_a_skin_numbers_its_tiles_equips_a_tapped_one_at_once_and_back_keeps_it()
    {
        _w.Idle.UnlockBusinesses(20);
        var slot = _w.Business("teahouse").DecorateSlots[0];
        foreach (var skin in slot.SkinOptions)
            skin.UnlockData("", "");
        slot.Select(slot.SkinOptions[0]);
        PrizeScreen.Instance!.UpdateButtonVisibility();
        _w.Tap("DecorateModeButton");
        Assert.IsType<DecorateModeIdleState>(Current);
        var bubble = slot.View!.DecorateBubble!;
        Assert.True(bubble.IsShown);
        IdleScrolling.Instance!.SnapTo(bubble.Node);
        _w.Step(90);
        _w.TapAt(bubble.Node.GetComponent<RectBox>()!.ScreenBounds.Center);
        Assert.IsType<ChooseDecorationIdleState>(Current);

        var names = ChooseSkinScreen.Instance!.Options.Select(o => o.Node.Name).ToArray();
        Assert.Equal(new[] { "Option0", "Option1", "Option2", "Option3" }, names);
        Assert.NotNull(_w.Find("Option4"));
        _w.Tap("Option2Button");
        Assert.Same(slot.SkinOptions[2], slot.GetCurrentlySelected());
        Assert.True(ChooseSkinScreen.Instance.Options[2].IsActiveShown);
        Assert.False(ChooseSkinScreen.Instance.Options[0].IsActiveShown);
        _w.Tap("ChooseSkinCancelButton");
        Assert.IsType<DecorateModeIdleState>(Current);
        Assert.Same(slot.SkinOptions[2], slot.GetCurrentlySelected());
        _w.Tap("DecorateModeBackButton");
        Assert.IsType<PrizeScreenIdleState>(Current);

        var again = _w.Reload();
        Assert.Same(again.GetSkin("teahouse", "sign", slot.SkinOptions[2].DecorateOptionName), again.GetBusiness("teahouse")!.DecorateSlots[0].GetCurrentlySelected());
    }

    [Fact]
    public void The_points_toast_fills_from_the_points_before_the_skin_to_the_points_now()
    {
        var tea = TeaHouseOpenedWithItsLeaf();
        _w.Skin("teahouse", "sign", "teapot").UnlockData("", "");
        tea.Upgrade();
        // Level 2: the next row asks 100 points beyond the 80 of the first two; the 90 owned make 10, the bench's 70 make 80.
        _w.Skin("teahouse", "table", "bench").UnlockData("", "");
        var toast = DecorationPointsToast.Instance!;
        toast.Show(tea, 70);
        Assert.Equal(DecorationPointsToast.State.SLIDING_ON, toast.CurrentState);
        Assert.Equal(10, toast._progressBar.Value);
        Assert.Equal(100, toast._progressBar.MaxValue);
        for (var i = 0; i < 60 && toast.CurrentState == DecorationPointsToast.State.SLIDING_ON; i++)
            _w.Step();
        Assert.Equal(DecorationPointsToast.State.FILLING_BAR, toast.CurrentState);
        var filling = 0;
        while (toast.CurrentState == DecorationPointsToast.State.FILLING_BAR && filling < 200)
        {
            _w.Step();
            filling++;
        }
        // Half the bar a second: 70 of 100 points take 1.4 s.
        Assert.Equal(80, toast._progressBar.Value);
        Assert.InRange(filling, 82, 87);
        _w.Step(120);
        Assert.Equal(DecorationPointsToast.State.NONE, toast.CurrentState);
    }
}
