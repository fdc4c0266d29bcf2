using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A newcomer back on the menu after the first level, late in a month on which every shipped event runs: the menu is
/// not buried under every event's card at once. The welcome gift comes first; the others wait for the levels they ask.
/// </summary>
[Collection("Match3")]
public sealed class FirstVisitScenario
{
    private static readonly DateTime LateInTheMonth = new(2026, 12, 30, 14, 0, 0, DateTimeKind.Utc);

    private static BaseEventOrganizer Organizer(string id) => EventManager.Instance!.GetEventOrganizer(id)!;

    [Fact]
    public void After_the_first_level_only_the_welcome_gift_opens_and_the_other_events_wait_for_their_levels()
    {
        using var driver = GameDriver.Start(startUtc: LateInTheMonth, meetEvents: true, meetSeasonPass: true, offers: true);
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 1);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        driver.Restart();
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE }
            && PopupManager.Instance is { IsPopupOpen: true }, 1500, "the menu's first card");
        // Long enough for every event the level allows to start and queue its card behind the open one.
        driver.Step(300);

        Assert.True(Organizer("WelcomeOffer").DialogIsOpen, "the welcome gift's card");
        var pass = SeasonPassContent.EventIdOf(LateInTheMonth);
        foreach (var id in new[] { "RaindropRallyCollectionEvent", "AdWatchPartyEvent", pass })
            Assert.Equal((id, (EventState?)EventState.Pending), (id, EventManager.Instance!.GetEventOrganizerFromAll(id)?.CurrentState));
        foreach (var key in new[] { "rain_starting_dialog", "watch_ads_event_dialog", "season_pass_starting_dialog" })
            Assert.False(PopupManager.Instance!.HasQueuedPopup(key), key);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The later events open with the levels they ask: back from the second level the collection's start opens and
    /// the ad party's card waits behind it while the season pass still waits; back from the third the pass starts too.
    /// </summary>
    [Fact]
    public void The_collection_and_the_ad_party_open_after_the_second_level_and_the_season_pass_after_the_third()
    {
        using var driver = GameDriver.Start(startUtc: LateInTheMonth, meetEvents: true, meetSeasonPass: true, offers: true);
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        var pass = SeasonPassContent.EventIdOf(LateInTheMonth);

        BackFrom(driver, levelsWon: 2);
        Assert.True(Organizer("RaindropRallyCollectionEvent").DialogIsOpen, "the collection's starting card");
        Assert.True(PopupManager.Instance!.HasQueuedPopup("watch_ads_event_dialog"), "the ad party's card");
        Assert.Equal(EventState.Pending, EventManager.Instance!.GetEventOrganizerFromAll(pass)?.CurrentState);
        Assert.False(PopupManager.Instance.HasQueuedPopup("season_pass_starting_dialog"));

        BackFrom(driver, levelsWon: 3);
        var started = EventManager.Instance.GetEventOrganizerFromAll(pass)!;
        Assert.NotEqual(EventState.Pending, started.CurrentState);
        Assert.True(started.DialogIsOpen || PopupManager.Instance.HasQueuedPopup("season_pass_starting_dialog"), "the season pass's starting card");
        Assert.Empty(driver.Errors);
    }

    private static void BackFrom(GameDriver driver, int levelsWon)
    {
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), levelsWon);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        driver.Restart();
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE }
            && PopupManager.Instance is { IsPopupOpen: true }, 1500, "the menu's first card");
        // Long enough for every event the level allows to start and queue its card behind the open one.
        driver.Step(300);
    }
}
