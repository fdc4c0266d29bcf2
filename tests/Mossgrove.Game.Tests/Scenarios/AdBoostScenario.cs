using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Match3;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.UI;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A level won while the orchard's collection event runs offers an ad that multiplies the level's apples: watched
/// through the test ad, the event gains the apples twice over, once; a multiplier that cannot be read gives the plain
/// count and the player is back on the menu all the same.
/// </summary>
[Collection("Match3")]
public sealed class AdBoostScenario
{
    private const string Orchard = "AppleHarvestCollectionEvent";
    private static readonly DateTime OrchardRuns = new(2026, 6, 3, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData("x2", 2)]
    [InlineData("x2.5", 1)]
    public void The_watched_ad_multiplies_the_levels_event_progress_once(string multiplier, int factor)
    {
        using var dir = new TempDir();
        var values = JObject.Parse(File.ReadAllText(Resources.FindFile(LocalRemoteConfigService.ShippedDocument, ".json")!));
        values["EventProgressAds2"] = JObject.FromObject(new
        {
            test_name = "",
            test_group = "A",
            Active = true,
            LevelMin = 0,
            LevelsBetweenOffers = 0,
            ProgressThreshold_AirplaneEvent = 0,
            ProgressThreshold_GreenGummyEvent = 0,
            ProgressThreshold_RedGummyEvent = 1,
            Multiplier = multiplier,
        });
        File.WriteAllText(dir.File("remote.json"), values.ToString());
        File.WriteAllText(dir.File(ServiceSettings.FileName), new JObject { [ServiceKeys.RemoteConfigFile] = dir.File("remote.json") }.ToString());
        using var driver = GameDriver.Start(dir.Path, startUtc: OrchardRuns);
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 3);
        for (var boost = 0; boost < 3; boost++)
            Prefs.SetInt(ProgressionHandler.UNLOCKED_BOOST + boost, 1);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        Prefs.Save();
        driver.Restart();
        driver.FailOnError = factor == 2;
        AtRest(driver);
        var before = Collected();

        driver.Tap("LevelButton");
        driver.StepUntil(() => driver.CanTap("PlayButton"), 300, "the stage select");
        driver.Tap("PlayButton");
        EndOfLevelScenarios.WaitForPlay(driver);
        driver.Step(30);
        TutorialFollower.Finish(driver);
        InGameStats.Current!.Set("RedGems", 10);
        GameModeMatch3.Instance!.EndGame(true);
        driver.StepUntil(() => driver.CanTap("AdButton"), 60 * 40, "the level-complete dialog with the ad");
        var earned = EventProgressAdReward.baseReward!.Value;
        driver.Tap("AdButton");
        driver.StepUntil(() => TestAdCard.Instance is { IsShowing: true }, 300, "the test ad");
        driver.StepUntil(() => driver.World.Scenes.ActiveScene.Name == MainMenuScene.SceneName, 60 * 40, "the menu after the ad");
        AtRest(driver);

        Assert.Equal(before + earned * factor, Collected());
        Assert.Equal(EventProgressAdReward.BonusType.NONE, EventProgressAdReward.bonusType);
        if (factor == 1)
            Assert.Contains(driver.Errors, e => e.Contains("Unexpected Reward Amount: x2.5", StringComparison.Ordinal));
        // The bonus went with the presentation: the next won level counts plainly.
        Prefs.Save();
        driver.Restart();
        AtRest(driver);
        Assert.Equal(before + earned * factor, Collected());
    }

    private static int Collected() =>
        ((CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer(Orchard)!).CollectionEventInstance.CollectionEventProgress.EventGoalProgress
            .Sum(s => s.StepGoal);

    /// <summary>The menu with its sequence done and its input back; a step's reward dialog on the way is claimed.</summary>
    private static void AtRest(GameDriver driver) =>
        driver.StepUntil(() =>
        {
            if (driver.CanTap("ClaimButton"))
                driver.Tap("ClaimButton");
            return EventMenuSteps.SequenceDone() && driver.CanTap("LevelButton")
                && Mossgrove.Core.PopupManager.Instance is { IsPopupOpen: false };
        }, 60 * 40, "the menu at rest");
}
