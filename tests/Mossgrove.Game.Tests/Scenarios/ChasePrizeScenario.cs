using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;
using Mossgrove.Tutorial;

using static Mossgrove.Game.Tests.Scenarios.EventMenuSteps;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A player meets the rockets' event, whose last step's decoration is a chase prize, by taps: its starting dialog puts
/// the decoration forward with its business and points, its lesson runs through to the event's list, the chase row
/// and the bar's corner show the decoration, and closing it brings back whatever it was opened from.
/// </summary>
[Collection("Match3")]
public sealed class ChasePrizeScenario
{
    private const string Rocket = "RocketRallyCollectionEvent";

    // The rockets' run of the week: the rotation started on 1 January at 10:00, each event three days in nine.
    private static readonly DateTime RocketRuns = new(2026, 6, 9, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_chase_prize_is_put_forward_taught_once_and_shown_from_every_screen_by_taps()
    {
        using var driver = GameDriver.Start(startUtc: RocketRuns, meetEvents: true);
        try
        {
            Returning(driver, ChasePrizeTutorial.SKIN, ChasePrizeTutorial.CASH, ChasePrizeTutorial.TOKEN);
            driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, Frames, "the chase-prize lesson over the starting dialog");
            var manager = TutorialManager.Instance!;
            Assert.Equal(ChasePrizeTutorial.SKIN, manager.GetCurrTutorialName());
            var starting = EventDialogTracker.Find<IdleChasePrizeCollectionEventStartingDialog>(Rocket)!;
            var prize = starting.ChasePrize!;
            var skin = IdleGame.Instance!.FindSkinFromEventReward(prize)!;
            // The decoration stands in the grand prize's place with its points; not yet owned, it is tagged new.
            Assert.True(prize.IsChasePrize);
            Assert.Equal(EventRewardType.IdleSkin, starting.GrandPrizeIcon!.RewardParameters!.EventReward);
            Assert.Equal(("+" + skin.Points, true, true), (starting.Peripherals._idleDetailsText!.Text, starting.Peripherals._newTag!.ActiveSelf,
                starting.Peripherals._idleDetailsObject!.ActiveSelf));
            Assert.False(starting.Peripherals._grandPrizeAmountText!.Node.ActiveSelf);
            Assert.Equal("Collect 4 ROCKETS for your next prize!", starting.Description);
            Assert.Equal(new[] { "4 ROCKETS" }, manager.DynamicConfig.GetCurrentReplaceablePopupText(1));
            Assert.Equal($"Finish the event to win the {skin.GetDisplayName().ToUpperInvariant()}, worth {skin.Points} {skin.Business.DisplayName.ToUpperInvariant()} points!",
                manager.DynamicConfig.GetCurrentReplaceablePopupText(2)![0]);

            // The lesson ends over the event's list, opened by its press on the prizes button.
            TutorialFollower.Finish(driver);
            Assert.Contains(ChasePrizeTutorial.SKIN, manager.GetCompletedTutorialsHashSet());
            var list = EventDialogTracker.Find<IdleChasePrizeCollectionEventDialog>(Rocket)!;
            Assert.True(list.IsDialogShowing);
            var rows = list.Panels.Cast<IdleChasePrizeCollectionEventStepPanel>().ToList();
            var chase = rows[^1];
            Assert.True(chase.TopPrizeBannerShown);
            Assert.Equal((true, true), (chase.Peripherals._idleDetailsObject!.ActiveSelf, chase.PopupButton.Interactable));
            Assert.All(rows.SkipLast(1), r => Assert.False(r.Peripherals._idleDetailsObject!.ActiveSelf || r.TopPrizeBannerShown || r.Locked));
            // Each row says what its step asks for.
            var goals = ((CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer(Rocket)!).CollectionEventData.CollectionEventSteps.Select(s => s.StepGoal);
            Assert.Equal(goals.Select(g => g.ToString("N0", System.Globalization.CultureInfo.CurrentCulture)), rows.Select(r => r.GoalText));

            // Its row shows the decoration while the list waits hidden, and closing that brings the list back. The list
            // takes the swipe once it has popped in.
            driver.Step((int)(DialogFrame.OpeningSeconds * 60) + 2);
            driver.Swipe(new Point2(540, 500), new Point2(540, 1000), 12);
            driver.Step(60);
            var card = chase.PopupButton.Node.GetComponent<RectBox>()!;
            driver.TapAt(card.ScreenBounds.Center + new Point2(150, 0));
            driver.StepUntil(() => DecorationInfoDialog.Instance is { IsDialogShowing: true }, Frames, "the chase prize's decoration");
            Assert.False(list.IsDialogShowing);
            TapSettled(driver, "Close", "the decoration's close button");
            driver.StepUntil(() => list.IsDialogShowing, Frames, "the list back");
            TapSettled(driver, "Close", "the list's close button");
            driver.StepUntil(() => starting.IsDialogShowing, Frames, "the starting dialog back");
            TapSettled(driver, "Close", "the starting dialog's close button");
            // The watch-ads event, met for the first time too, opens its own dialog next.
            driver.StepUntil(() => EventDialogTracker.Find<WatchAdsEventDialog>("AdWatchPartyEvent") is { IsDialogShowing: true }, Frames, "the watch-ads dialog");
            TapSettled(driver, "Close", "the watch-ads dialog's close button");
            AtRest(driver);

            // The bar holds the chase prize at its corner; a tap shows the decoration and closing it leaves the menu.
            var bar = Assert.IsType<IdleChasePrizeEventProgressBar>(EventManager.Instance!.GetEventOrganizer(Rocket)!.Icon);
            Assert.Same(skin, (bar.ChasePrizeRewardIcon as IdleSkinEventRewardIcon)?.Skin);
            // Tapped on the top of the decoration's picture, as a player aims at the lantern itself.
            driver.Step(45);
            var drawn = bar.ChasePrizeRewardIcon!.Node.GetComponent<RectBox>()!.ScreenBounds;
            // The prize stands inside the plate, clear of its top edge, at a size a player can read.
            var plate = bar.Node.Find("Plate")!.GetComponent<RectBox>()!.ScreenBounds;
            var picture = bar.ChasePrizeRewardIcon!.Node.GetComponentsInChildren<Image>().Single(i => i.Sprite?.Name.StartsWith("idle/", StringComparison.Ordinal) == true).Box.ScreenBounds;
            Assert.True(plate.YMax - picture.YMax >= 20 && plate.XMax - picture.XMax >= 12 && picture.Height >= 80,
                $"the lantern's picture {picture} in the plate {plate}");
            var top = new Point2(drawn.Center.X, drawn.Y + drawn.Height * 0.85f);
            var hits = string.Join(", ", driver.World.Ui.RaycastAll(top).Select(h => h.Node.Path));
            driver.TapAt(top);
            driver.StepUntil(() => DecorationInfoDialog.Instance is { IsDialogShowing: true }, Frames, "the decoration from the bar, tapped on " + hits);
            TapSettled(driver, "Close", "the decoration's close button");
            AtRest(driver);

            // Taught once: a restart opens neither the starting dialog nor the lesson.
            Prefs.Save();
            driver.Restart();
            AtRest(driver);
            driver.Step(120);
            Assert.False(TutorialManager.Instance!.IsTutorialRunning);
            Assert.Null(EventDialogTracker.Find<IdleChasePrizeCollectionEventStartingDialog>(Rocket));
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "chase-prize-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    [Theory]
    [InlineData(EventRewardType.GreenCash, ChasePrizeTutorial.CASH, 500)]
    [InlineData(EventRewardType.Currency_3, ChasePrizeTutorial.TOKEN, 40)]
    public void A_chase_prize_of_green_cash_or_tokens_starts_its_own_lesson_with_the_event_s_total_of_it(EventRewardType kind, string lesson, int quantity)
    {
        using var driver = GameDriver.Start(startUtc: RocketRuns, meetEvents: true);
        // The rockets' decoration gives way to the currency, as a remote change of the event's steps would make it.
        driver.BeforeBoot = () => EventManager.ContentProvider = manager =>
        {
            CollectionEventContent.Register(manager);
            WatchAdsEventContent.Register(manager);
            LeaderboardEventContent.Register(manager);
            SeasonPassContent.Register(manager);
            OfferEventContent.Register(manager);
            var rocket = manager.LocalEvents.OfType<CollectionEventDataBlueprint>().Single(d => d.EventID == Rocket);
            foreach (var step in rocket.CollectionEventSteps)
                for (var i = 0; i < step.StepRewards.Count; i++)
                    if (step.StepRewards[i].IsChasePrize)
                        step.StepRewards[i] = new EventRewardParameter { EventReward = kind, RewardQuantity = quantity, IsChasePrize = true };
        };
        Returning(driver, ChasePrizeTutorial.SKIN, ChasePrizeTutorial.CASH, ChasePrizeTutorial.TOKEN);
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, Frames, "the chase-prize lesson over the starting dialog");
        var manager = TutorialManager.Instance!;
        Assert.Equal(lesson, manager.GetCurrTutorialName());
        // Stage 2 names what every step whose first reward is of the prize's kind gives, added up.
        var steps = ((CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer(Rocket)!).CollectionEventData.CollectionEventSteps;
        var total = steps.Select(s => s.StepRewards.FirstOrDefault()).Where(r => r?.EventReward == kind).Sum(r => r!.RewardQuantity);
        Assert.True(total >= quantity, $"the prize's own step counts ({total})");
        Assert.Equal(new[] { total.ToString(System.Globalization.CultureInfo.InvariantCulture) }, manager.DynamicConfig.GetCurrentReplaceablePopupText(2));
        Assert.Empty(driver.Errors);
    }
}
