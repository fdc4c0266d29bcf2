using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.UI;

using static Mossgrove.Game.Tests.Scenarios.EventMenuSteps;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A player meets each shipped collection event in turn, by taps: its starting dialog, levels played while it runs,
/// the pieces flying into its icon and the meter filling, each reached step's reward claimed in that event's own
/// dialog (standard, tap to open, chest) and paid once, across a restart; then the run ends and the next one starts.
/// </summary>
[Collection("Match3")]
public sealed class CollectionEventScenario
{
    private const string Orchard = "AppleHarvestCollectionEvent";
    private const string Rain = "RaindropRallyCollectionEvent";
    private const string Rocket = "RocketRallyCollectionEvent";

    // The orchard's run of the week: the rotation started on 1 January at 10:00, each event three days in nine.
    private static readonly DateTime OrchardRuns = new(2026, 6, 3, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Each_event_runs_pays_every_reached_step_once_by_taps_and_hands_over_to_the_next()
    {
        using var driver = GameDriver.Start(startUtc: OrchardRuns, meetEvents: true);
        try
        {
            Returning(driver);
            // The first run's starting dialog opens by itself; its button leads to the list of prizes.
            TapSettled(driver, "collection_prizes", "the orchard's starting dialog");
            driver.StepUntil(() => Panels() > 0, Frames, "the orchard's list of steps");
            // Closing the list brings back the starting dialog it was opened from; closing that one lets the watch-ads
            // event, met for the first time too, open its own; closing that leaves the menu.
            CloseTopDialog(driver);
            CloseTopDialog(driver);
            driver.StepUntil(() => EventDialogTracker.Find<WatchAdsEventDialog>("AdWatchPartyEvent") is { IsDialogShowing: true }, Frames,
                "the watch-ads dialog opening by itself");
            CloseTopDialog(driver);
            AtRest(driver);

            // A won level with 25 apples: the level-complete dialog is the orchard's, counting the level's apples; they
            // fly into the bar, step one's coins come in the standard dialog.
            var coins = ProgressionHandler.Instance!.GetNumCoins();
            coins += PlayAndWin(driver, "RedGems", 25, dialog =>
            {
                var variant = Assert.IsType<GRVMLevelCompleteDialog>(dialog);
                Assert.Equal("pieces/red", variant.Node.FindDeep("EventGoal")?.GetComponent<Image>()?.Sprite?.Name);
                Assert.True(int.Parse(variant.ProgressText, System.Globalization.CultureInfo.InvariantCulture) >= 25, "the apples counted: " + variant.ProgressText);
            });
            driver.StepUntil(() => driver.CanTap("ClaimButton"), Frames, "the orchard's reward dialog");
            Assert.True(Organizer(Orchard).CollectionEventInstance.CollectionEventProgress.EventGoalProgress[0].StepRewardGiven);
            Assert.Equal(coins + PaidCoins(Orchard), ProgressionHandler.Instance!.GetNumCoins());
            TapSettled(driver, "ClaimButton", "the claim");
            AtRest(driver);
            Assert.Equal(ProgressionHandler.Instance!.GetNumCoins(), MainMenuMetaController.Instance!.CoinsHUD.GetNumCoinsShown());
            // The level's own finish (its leftover moves firing) adds apples of its own: the bar reads what was kept.
            var bar = (EventProgressBar)Organizer(Orchard).Icon!;
            var kept = Organizer(Orchard).CollectionEventInstance.CollectionEventProgress.EventGoalProgress.Select(s => s.StepGoal).ToArray();
            Assert.True(kept[0] == 20 && kept[1] >= 5, "the level's apples poured into the first two steps");
            Assert.Equal((1, $"{kept[1]}/45"), (bar.CurrentStepIndex, bar.ProgressText));

            // A restart pays nothing again and shows the same progress.
            var orchardPaid = PaidCoins(Orchard);
            Prefs.Save();
            driver.Restart();
            AtRest(driver);
            Assert.Equal(coins + orchardPaid, ProgressionHandler.Instance!.GetNumCoins());
            Assert.Equal(kept, Organizer(Orchard).CollectionEventInstance.CollectionEventProgress.EventGoalProgress.Select(s => s.StepGoal));

            // Three days on the orchard's run is over: its record goes, and the rain's first run opens its dialog.
            driver.Clock.Advance(TimeSpan.FromDays(3).TotalSeconds);
            driver.StepUntil(() => driver.CanTap("collection_prizes"), Frames, "the rain's starting dialog");
            Assert.False(Prefs.HasKey(Orchard));
            coins += orchardPaid;
            CloseTopDialog(driver);
            AtRest(driver);

            // The rain pays only when claimed. Its meter dialog runs past two steps: passing the second pays the first at
            // once, with a pop of each of its rewards over its gift; the claim opens the second one's gift. It is opened
            // as soon as the menu is up, before the menu's sequence has handed over to the events, which then go on
            // behind their own dialog.
            coins += PlayAndWin(driver, "BlueGems", 80);
            driver.StepUntil(() => Organizer(Rain).Icon is { } icon && icon.Node.ActiveInHierarchy && driver.CanTap("LevelButton"), Frames, "the rain's icon");
            Assert.True(MainMenuMetaController.Instance!.UpdateState < MainMenuMetaController.UIUpdateState.EVENTS);
            var rain = Organizer(Rain).CollectionEventInstance.CollectionEventProgress.EventGoalProgress;
            Assert.False(rain[0].StepRewardGiven || rain[1].StepRewardGiven);
            Organizer(Rain).Icon!.OpenDialogOnButtonPress();
            LevelCollectionEventDialog? meter = null;
            driver.StepUntil(() => (meter = MenuRoots().Select(r => r.GetComponentInChildren<LevelCollectionEventDialog>(false)).FirstOrDefault(d => d != null))
                is { Animating: true }, Frames, "the rain's meter to start its run");
            // The collect button waits for the meter, so a level's haul runs up it within a second.
            var run = driver.StepUntil(() => meter is { Animating: false }, Frames, "the rain's meter run");
            Assert.True(run <= 60, $"the meter ran {run} frames");
            driver.StepUntil(() => meter is { Meter: > 0 } && driver.CanTap("collection_claim"), Frames, "the rain's meter to pass the steps");
            // The event pays the passed step once its update comes round, behind the dialog; the step reached waits.
            driver.StepUntil(() => rain[0].StepRewardGiven, Frames, "the first step paid as the meter passed the second");
            Assert.False(rain[1].StepRewardGiven);
            Assert.Equal(Organizer(Rain).CollectionEventData.CollectionEventSteps[0].StepRewards.Count, meter!.StepIcons[0].PopsShown);
            // The gift to open is the one the meter showed for that step, not some other wrapping.
            var wrapped = meter.StepIcons[1].Node.FindDeep("Picture")?.GetComponent<Image>()?.Sprite?.Name;
            Assert.Equal("icons/streak_gift_2", wrapped);
            TapSettled(driver, "collection_claim", "the claim");
            // The gift's dialog takes over from the meter's under a shade that stays: the bare menu never shows between them.
            var bare = 0;
            driver.StepUntil(() =>
            {
                bare += Shade() < UiStyle.Backdrop.A ? 1 : 0;
                return Interactable() is { IsDialogShowing: true, KitFrame.IsOpening: false };
            }, Frames, "the gift's dialog popped in");
            Assert.True(bare == 0, $"the menu showed without a shade for {bare} frames between the meter and the gift");
            Assert.Equal(wrapped, Interactable()!.Gift?.Sprite?.Name);
            TapSettled(driver, "TapTarget", "the gift to tap open");
            driver.StepUntil(() => GiftOpened(), Frames, "the gift's rewards");
            Assert.True(rain[1].StepRewardGiven);
            Assert.Equal(coins + PaidCoins(Rain), ProgressionHandler.Instance!.GetNumCoins());
            TapSettled(driver, "TapTarget", "the second tap");
            AtRest(driver);
            coins += PaidCoins(Rain);

            // Then the rockets' run: a level's rockets fill the first step, whose chest opens by a tap.
            driver.Clock.Advance(TimeSpan.FromDays(3).TotalSeconds);
            driver.StepUntil(() => driver.CanTap("collection_prizes"), Frames, "the rockets' starting dialog");
            CloseTopDialog(driver);
            AtRest(driver);
            var hammers = ProgressionHandler.Instance!.GetPowerupCount(1);
            var rockets = ProgressionHandler.Instance!.GetBoostCount(1);
            coins += PlayAndWin(driver, "RocketsMade", 4);
            // The bar's show announces the level's rockets: the ad bonus keeps a count of red, green and helicopters only.
            FullScreenCollectionEventFlyingItemSystem? show = null;
            driver.StepUntil(() => (show = MenuRoots().SelectMany(r => r.GetComponentsInChildren<FullScreenCollectionEventFlyingItemSystem>(false))
                .FirstOrDefault()) is { ShownAmount: not null }, Frames, "the bar's show");
            Assert.True(int.Parse(show!.ShownAmount!, System.Globalization.CultureInfo.InvariantCulture) >= 4, "the rockets announced: " + show.ShownAmount);
            driver.StepUntil(() => driver.CanTap("ChestParent"), Frames, "the chest");
            Assert.Equal(hammers + PaidRewards(Rocket, EventRewardType.Hammers), ProgressionHandler.Instance!.GetPowerupCount(1));
            TapSettled(driver, "ChestParent", "the chest to open");
            TapSettled(driver, "ClaimButton", "the open chest");
            AtRest(driver);
            Assert.Equal(coins + PaidCoins(Rocket), ProgressionHandler.Instance!.GetNumCoins());
            Assert.Equal(hammers + PaidRewards(Rocket, EventRewardType.Hammers), ProgressionHandler.Instance!.GetPowerupCount(1));
            Assert.Equal(rockets + PaidRewards(Rocket, EventRewardType.Rockets), ProgressionHandler.Instance!.GetBoostCount(1));
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "collection-event-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    /// <summary>What the event's paid steps gave of one reward type, by its shipped definition.</summary>
    private static int PaidRewards(string id, EventRewardType type)
    {
        var organizer = Organizer(id);
        var progress = organizer.CollectionEventInstance.CollectionEventProgress.EventGoalProgress;
        return organizer.BaseEventData.BaseEventSteps.Where((_, i) => i < progress.Length && progress[i].StepRewardGiven)
            .SelectMany(s => s.StepRewards).Where(r => r.EventReward == type).Sum(r => r.RewardQuantity);
    }

    private static int PaidCoins(string id) => PaidRewards(id, EventRewardType.Coins);

    private static CollectionEventOrganizer Organizer(string id) => (CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer(id)!;

    private static int Panels() =>
        MenuRoots().SelectMany(r => r.GetComponentsInChildren<CollectionEventStepPanel>(false)).Count();

    // The strongest shade a showing dialog lays over the menu, as its backdrop is drawn.
    private static float Shade() => MenuRoots().SelectMany(r => r.GetComponentsInChildren<DialogFrame>(false)).Where(f => f.IsShown)
        .Select(f => UiGroup.AlphaOf(f.Backdrop.Node) * f.Backdrop.Node.GetComponent<Image>()!.Colour.A).DefaultIfEmpty(0).Max();

    private static InteractableEventRewardDialog? Interactable() =>
        MenuRoots().Select(r => r.GetComponentInChildren<InteractableEventRewardDialog>(false)).FirstOrDefault(d => d != null);

    private static bool GiftOpened() => Interactable() is { } d && d.RewardIcons.Count > 0 && d.InputButton.Interactable;

    private static IEnumerable<SceneNode> MenuRoots() => World.Current.Scenes.ActiveScene.Roots;

    private static void CloseTopDialog(GameDriver driver)
    {
        TapSettled(driver, "Close", "a dialog's close button");
    }
}
