using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Desktop;

/// <summary>How the shots reach the main menu's screens: a returning player boots into the menu, then taps or swipes.</summary>
internal static class MenuShots
{
    /// <summary>A player with a few levels behind them, so that the boot opens the menu rather than the first level.</summary>
    public static void Returning(World world, int levelsCompleted = 3, int stars = 2)
    {
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), levelsCompleted);
        Prefs.SetInt(ProgressionHandler.NUM_STARS, stars);
        Prefs.SetInt(ProgressionHandler.NUM_COINS, 2450);
        // The powerup announced for the next level was seen on an earlier visit; its own shot clears this.
        // A player past the profile's level met its lessons there.
        var seen = Tutorial.MainMenuTutorialDescriptions.PowerupAnnouncements.Select(a => a.Name);
        if (levelsCompleted >= StatDescriptions.PROFILE_TUTORIAL_LEVEL)
            seen = seen.Append(StatDescriptions.PROFILE_TUTORIAL).Append(StatDescriptions.NARRATIVE_PROFILE_TUTORIAL);
        Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", seen));
        // The month's season pass was met on an earlier visit: its starting dialog stays away from the other screens.
        foreach (var pass in Events.SeasonPassContent.Months(Clock.UtcNow))
            Events.SeasonPassEvent.SeenStartingDialog(pass);
    }

    public static void Page(World world, MainMenuPageType page)
    {
        Returning(world);
        AfterMenu(() => MainMenuInputController.Instance!.GoToPageImmediate((int)page)).Forget();
    }

    /// <summary>The coin shop over the menu, opened from the coin counter.</summary>
    public static void CoinShop(World world)
    {
        Returning(world);
        AfterMenu(ShopContent.OnCoinsButton).Forget();
    }

    /// <summary>The stage select; the alternate streak as the remote record switches it on after the boot.</summary>
    public static void StageSelect(World world, int levelsCompleted, bool alternateStreak = false, bool boosterLesson = false)
    {
        Returning(world, levelsCompleted);
        // The dialog alone: the profile's, the streak's, the grove's and (unless shown) the boosters' introductions
        // were seen on earlier visits.
        var boosters = boosterLesson ? "" : "," + string.Join(",", Tutorial.MainMenuTutorialDescriptions.BoosterUnlocks.Select(b => b.Name));
        Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Prefs.GetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, "")
            + $",{StatDescriptions.PROFILE_TUTORIAL},{StatDescriptions.NARRATIVE_PROFILE_TUTORIAL},{Tutorial.MainMenuTutorialDescriptions.WIN_STREAK},{Tutorial.MainMenuTutorialDescriptions.FIRST_BUILD}"
            + $",{Tutorial.MainMenuTutorialDescriptions.UNLOCK_IDLE}" + boosters);
        AfterMenu(() =>
        {
            if (alternateStreak)
            {
                Match3.Match3WinStreakABTest.Instance!.Load("{\"use_alternate_system\": true}");
                GRVInstantiatedPopupDialogController.Instance!.StageSelect!.SetUpInfoPanel();
            }
            MainMenuDialogs.Open(StageSelectDialogController.DIALOG_NAME);
        }).Forget();
    }

    /// <summary>The home page while an hour of unlimited lives runs: the sign inside the heart.</summary>
    public static void InfiniteLives(World world)
    {
        Returning(world);
        AfterMenu(() =>
        {
            ProgressionHandler.Instance!.SetInfiniteEndTime(ProgressionHandler.INFINITE_LIVES_END_TIME, 60, "shots", "", "");
            NewLivesTimerManager.Instance?.TryStartInfiniteLives();
        }).Forget();
    }

    /// <summary>
    /// The stage select with rockets run out, tapped to open their shop, over a bomb in unlimited use for a day.
    /// </summary>
    public static void BoosterShop(World world)
    {
        Returning(world, 10);
        AfterMenu(() =>
        {
            var progression = ProgressionHandler.Instance!;
            progression.SetInfiniteEndTime(ProgressionHandler.INFINITE_BOOST_END_TIME + 2, 26 * 60, "shots", "", "");
            MainMenuDialogs.Open(StageSelectDialogController.DIALOG_NAME);
            var stageSelect = GRVInstantiatedPopupDialogController.Instance!.StageSelect!;
            stageSelect.BoosterToggles[0].OnToggle(true);
        }).Forget();
    }

    /// <summary>The powerup-unlocked popup as the hammer's tutorial opens it on the menu.</summary>
    public static void PowerupUnlocked(World world)
    {
        Returning(world, 2);
        AfterMenu(() => GRVInstantiatedPopupDialogController.Instance!.InstantiatePowerupUnlockedPopup(
            Match3.GameModeSettings.GetBoosterAndPowerupGameModeSettings("Match3")!.PowerupLibrary[0])).Forget();
    }

    /// <summary>Back from a won level: the star and the coins in the air on their way to the counters.</summary>
    public static void RewardFlight(World world)
    {
        Returning(world, 1, 0);
        Prefs.SetInt(ProgressionHandler.NUM_STARS, 1);
        Prefs.SetInt(ProgressionHandler.NUM_COINS, 1060);
        WonLevelStats().Forget();
    }

    private static async Task WonLevelStats()
    {
        await GameTask.Until(() => InGameStats.HasInstance);
        var stats = InGameStats.Current!;
        stats.Set(ProgressionHandler.GetProgressKey("Match3"), 1);
        stats.Set(ProgressionHandler.NUM_STARS, 1);
        stats.Set(ProgressionHandler.NUM_COINS, 60);
        // Game time stops with the coins on their way, so the shot catches the flight.
        await GameTask.Until(() => RewardUIManager.Instance is { } rewards && rewards.HasActiveRewards()
            && MainMenuMetaController.Instance!.UpdateState == MainMenuMetaController.UIUpdateState.COINS);
        for (var i = 0; i < 40; i++)
            await GameTask.NextFrame();
        Clock.TimeScale = 0;
    }

    public static Task AfterMenuAsync(Action then) => AfterMenu(then);

    private static async Task AfterMenu(Action then)
    {
        await GameTask.Until(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE } meta
            && MainMenuInputController.Instance != null && World.Current.Scenes.ActiveScene.Name == MainMenuScene.SceneName);
        for (var i = 0; i < 30; i++)
            await GameTask.NextFrame();
        then();
    }
}
