/*
 * Drives the game by taps and typed text through its developer tools, then checks the result in
 * the live managers, in the stored prefs and on the screen. Each test starts from Returning, which
 * stores a player's progress and restarts into the menu at rest; OpenCheatMenu or StartLevel then
 * leads to the tools, and Type fills their fields. Waits are counted in frames, so a step that
 * depends on a scene or dialog first waits for it. The log event and the swipe distance are
 * static, so the tests that touch them put them back. One test runs with the tools off and checks
 * that nothing leads to them.
 */
using Mossgrove.Debug;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A developer with the tools on opens the cheat menu from the main menu's button, changes the player's state
/// through its tabs, and finds every change on the menu once it is closed; in a level the developer panel forces a
/// win and a loss and spawns a powerup.
/// </summary>
[Collection("Match3")]
public sealed class DeveloperToolsScenario
{
    /// <summary>
    /// The game mode under which completed levels are stored; Returning writes the count with this
    /// key and the tests read it back with the same one.
    /// </summary>
    private const string Mode = MossgroveProgressionHandler.GAME_MODE;

    /// <summary>
    /// Gives a driver resting on the menu for a player who has finished levelsCompleted levels, so
    /// 24 means level 25 is next. The caller owns the driver and disposes it. Lives are stored as 5
    /// and the idle game as unlocked, and the menu tutorials are marked as completed so that they
    /// don't take the taps.
    /// </summary>
    internal static GameDriver Returning(bool devTools, int levelsCompleted = 24)
    {
        var driver = GameDriver.Start(devTools: devTools);
        // The first start leads into a level. The prefs are written once it has loaded, and take
        // effect through the restart below, so Save has to come before Restart.
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey(Mode), levelsCompleted);
        Prefs.SetInt(ProgressionHandler.NUM_LIVES, 5);
        Prefs.SetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        Prefs.Save();
        driver.Restart();
        ToMenu(driver);
        return driver;
    }

    /// <summary>
    /// Waits for the menu's opening sequence to run through and for the level button to take a tap.
    /// </summary>
    internal static void ToMenu(GameDriver driver)
    {
        // The state reads NONE when the sequence is over, and can read so before it has begun.
        // Seeing it leave NONE first keeps the second wait from passing too early.
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: not MainMenuMetaController.UIUpdateState.NONE }, 1200, "the menu's sequence");
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE }
            && MainMenuInputController.Instance is { IsInputEnabled: true } && driver.CanTap("LevelButton"), 1800, "the menu at rest");
    }

    /// <summary>
    /// Needs the menu at rest, as the button must take a tap. The extra 30 frames after the scene
    /// turns active let it settle before the first tap on a tab or field.
    /// </summary>
    private static MainMenuDebugSceneController OpenCheatMenu(GameDriver driver)
    {
        driver.Tap(MainMenuDebugScene.BUTTON);
        driver.StepUntil(() => MainMenuDebugSceneController.Instance is { IsDebugSceneActive: true }, 300, "the cheat menu");
        driver.Step(30);
        return MainMenuDebugSceneController.Instance!;
    }

    /// <summary>
    /// Replaces a field's text as a player would: the tap gives it the focus, the old text is
    /// emptied so the new one isn't added to it, and one frame lets the fed text arrive. The
    /// field's tab must be open and the field in view, or the tap can't reach it.
    /// </summary>
    private static void Type(GameDriver driver, string field, string text)
    {
        driver.Tap(field);
        var input = driver.World.Ui.FindControl(field)!.GetComponent<InputField>()!;
        input.Text = "";
        driver.World.Input.FeedText(text);
        driver.Step();
    }

    /// <summary>
    /// Reads each value before changing it and compares against that, so the test doesn't depend on
    /// what a returning player happens to own. The managers are checked while the cheat menu is
    /// open, the menu's own views after it has closed.
    /// </summary>
    [Fact]
    public void The_cheat_menu_changes_levels_coins_lives_skins_tokens_the_season_pass_and_the_clock_and_the_menu_shows_them_once_closed()
    {
        using var driver = Returning(devTools: true);
        var menu = OpenCheatMenu(driver);
        // The main menu takes no input while the cheat menu lies over it; the wait after
        // DebugClose looks for this flag to come back.
        Assert.False(MainMenuInputController.Instance!.IsInputEnabled);

        var coins = ProgressionHandler.Instance!.GetNumCoins();
        Type(driver, "CoinsField", "1234");
        driver.Tap("AddCoins");
        Assert.Equal(coins + 1234, ProgressionHandler.Instance.GetNumCoins());
        // A negative number takes lives away: the 5 stored by Returning less 3 leaves 2, which
        // also sets the lives timer running for the check at the end.
        Type(driver, "LivesField", "-3");
        driver.Tap("AddLives");
        Assert.Equal(2, ProgressionHandler.Instance.GetNumLives());

        driver.Tap("DebugTab_Levels");
        Type(driver, "LevelField", "31");
        driver.Tap("SetMatch3Level");
        // The field takes the level to play, while the prefs hold the levels completed, one fewer:
        // 31 typed is stored as 30 and shown on the menu as "Level 31" again.
        Assert.Equal(30, ProgressionHandler.Instance.GetLevelsCompleted(Mode));

        driver.Tap("DebugTab_Idle");
        var idle = IdleGame.Instance!;
        // Picks a skin that is still locked, so that the unlock can be seen. Its name is typed in
        // capitals to show that the match ignores case.
        var skin = idle.Businesses.SelectMany(b => b.DecorateSlots).SelectMany(d => d.SkinOptions).First(k => !k.IsUnlocked() && k.GetIcon() is not null);
        Type(driver, "SkinPatternField", skin.GetFullName().ToUpperInvariant());
        driver.Tap("UnlockIdleSkins");
        Assert.True(skin.IsUnlocked());

        // The month's season pass: one more step done, and saved with the event.
        driver.Tap("DebugTab_Events");
        var pass = Mossgrove.Events.EventManager.Instance!.GetSeasonPassOrganizers(false, false).Single();
        // The badge and the step index are read before the step is completed, as both are expected
        // to rise by exactly one.
        var passBadge = PassIcon(driver, pass.EventID).BadgeText;
        var done = pass.Progress.LastCompletedStepIndex;
        Type(driver, "TokensField", "250");
        driver.Tap("AddTokens");
        driver.Tap("CompleteSeasonPassStep");
        Assert.Equal(done + 1, pass.Progress.LastCompletedStepIndex);
        // Spaces are stripped from the stored JSON, so the check doesn't hang on how it is laid
        // out.
        Assert.Contains("\"LastCompletedStepIndex\":" + (done + 1), Prefs.GetString(pass.EventID, "").Replace(" ", ""));
        Assert.Same(pass, Assert.Single(menu.SeasonPassButton!.Organizers));

        // The clock moves two days on, inside the pass's month.
        var sync = Mossgrove.Core.TimeSync.Instance!;
        var passIcon = PassIcon(driver, pass.EventID);
        // The timer's text has to be read before the clock moves; it is compared with the text
        // shown once the menu is back.
        var passLeft = passIcon.TimerText;
        driver.Tap("DebugTab_Time");
        var shifted = sync.ServerSyncedTime.AddDays(2);
        Type(driver, "ServerTimeField", Mossgrove.Core.TimeSync.FormatTime(shifted));
        driver.Tap("SetServerAndLocalTime");
        Assert.Equal("Success!", menu.TimeFeedback);
        // The texts this field takes stop at the minute, so the clock can land up to a minute
        // behind the moment asked for: 10:00:45 typed as 10:00 is 0.75 minutes short. The small
        // room above zero is for the frames that pass meanwhile.
        Assert.InRange((sync.ServerSyncedTime - shifted).TotalMinutes, -1.01, 0.1);

        driver.Tap("DebugClose");
        // Both conditions count: the cheat menu's controller has to be gone and the main menu has
        // to take input again before its views are read and tapped.
        driver.StepUntil(() => MainMenuDebugSceneController.Instance == null && MainMenuInputController.Instance!.IsInputEnabled, 300, "the menu back");
        driver.Step(10);
        // The menu shows each change: the coins and the next level on the home page, the lives timer running.
        Assert.Equal(ProgressionHandler.Instance.GetNumCoins(), driver.World.Scenes.ActiveScene.FindAll<CoinsHUDView>().First().Counter!.Value);
        Assert.Equal("Level 31", driver.World.Scenes.ActiveScene.FindAll<SetNextLevelText>().First().GetComponent<Label>()!.Text);
        Assert.NotEqual("Full", driver.World.Scenes.ActiveScene.FindAll<NewLivesTimerView>().First().TimerText);
        // The season pass's icon counts two days fewer to its end, and its badge one more prize to claim; the season's
        // button carries the tokens.
        Assert.Equal(ParseDays(passLeft) - TimeSpan.FromDays(2), ParseDays(PassIcon(driver, pass.EventID).TimerText));
        // An empty badge stands for no prize to claim and is read as 0, so the badge goes from
        // nothing to "1", or from "3" to "4".
        Assert.Equal((passBadge == "" ? 0 : int.Parse(passBadge, System.Globalization.CultureInfo.InvariantCulture)) + 1,
            int.Parse(PassIcon(driver, pass.EventID).BadgeText, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("250", driver.World.Scenes.ActiveScene.FindAll<Mossgrove.Events2.SeasonCollectionCTAButton>().Single().TokenText);
        // The unlocked skin is presented when the business page opens.
        driver.Tap("BusinessButton");
        // Either state proves that the skin is being presented, so the wait accepts whichever of
        // the two the idle game is in.
        driver.StepUntil(() => idle.StateMachine?.CurrentState is DecorationUnlockedIconScreenIdleState or NewSkinScreenIdleState, 600, "the skin shown on the map");
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Searches all loaded scenes and not just the active one, so the icon is found with the cheat
    /// menu open as well as after it has closed. It throws if no icon carries the event's id.
    /// </summary>
    private static Mossgrove.Events.BaseEventIcon PassIcon(GameDriver driver, string eventID) =>
        driver.World.Scenes.Loaded.SelectMany(scene => scene.FindAll<Mossgrove.Events.BaseEventIcon>()).First(icon => icon.EventID == eventID);

    /// <summary>
    /// Reads the timer back with the icon's own day format. ParseExact throws on any other shape,
    /// so the pass must still show its time in days after the clock has moved two days on.
    /// </summary>
    private static TimeSpan ParseDays(string shown) =>
        TimeSpan.ParseExact(shown, Mossgrove.Events.BaseEventIcon.TIMESPAN_DAY_FORMAT, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Checks the tokens in three places, the manager, the stored run and the debug status line,
    /// then resets the season's event and sees that the events of another type keep their runs.
    /// </summary>
    [Fact]
    public void The_events_tab_adds_and_clears_the_seasons_tokens_and_resets_a_scheduled_event_by_part_of_its_type()
    {
        using var driver = Returning(devTools: true);
        var season = Mossgrove.Events2.EventsManager.Instance!.GetEvent<Mossgrove.Events2.SeasonCollectionEvent>()!;
        var tokens = Mossgrove.Events2.TokensManager.Instance!;
        OpenCheatMenu(driver);
        driver.Tap("DebugTab_Events");
        Type(driver, "TokensField", "250");
        driver.Tap("AddTokens");
        Assert.Equal((250, true), (tokens.GetTokenCount(), tokens.GainedTokens));
        // The run is stored as JSON text inside JSON, so its quotes carry a backslash. The text is
        // compared as it stands, with the space after the colon.
        Assert.Contains("\\\"TokenCount\\\": 250", Prefs.GetString(Mossgrove.Events2.RunningEventData.SAVE_KEY + season.EventType), StringComparison.Ordinal);
        driver.Tap("ShowTokenCount");
        driver.Tap("ShowEvents2DebugInfo");
        // The tokens buy the first token skin of the month's set.
        Assert.Equal("Purchasable Rewards: teahouse_sign_frostlantern, ", MainMenuDebugSceneController.Events2DebugStatus());
        driver.Tap("ClearTokens");
        Assert.Equal(0, tokens.GetTokenCount());
        Assert.Equal("No event rewards purchasable", MainMenuDebugSceneController.Events2DebugStatus());

        // Only the types that hold the text lose their runs; the stored run is emptied and reads back as none.
        var popups = Mossgrove.Events2.EventsManager.Instance.Events.OfType<Mossgrove.Events2.VideoAdPopupsEvent>().Where(e => e.RunningData != null).ToList();
        // The reset below logs an error that this test expects. The driver is told not to fail on
        // it, and the last two asserts make sure that it is the one error logged.
        driver.FailOnError = false;
        // Part of the type's name in mixed case is enough to find SeasonCollectionEvent; the popup
        // events don't contain it and must be left alone.
        Type(driver, "EventPatternField", "SEASONcoll");
        driver.Tap("ResetEventProgress");
        Assert.Null(season.RunningData);
        // The first null shows that the run is gone from memory. Loading again and still finding
        // none shows that the stored copy was emptied too.
        season.LoadRunningData();
        Assert.Null(season.RunningData);
        Assert.All(popups, e => Assert.NotNull(e.RunningData));
        Assert.Single(driver.Errors, e => e.EndsWith("Cannot save event that is not running", StringComparison.Ordinal));
        Assert.Single(driver.Errors);
    }

    /// <summary>
    /// The list buttons made from their templates: a tutorial's option lets that one run again, the season pass's
    /// button completes every standard step, and an area button changes nothing.
    /// </summary>
    [Fact]
    public void The_cheat_menus_list_buttons_reset_a_tutorial_and_complete_the_season_pass()
    {
        using var driver = Returning(devTools: true);
        OpenCheatMenu(driver);
        var tutorials = Mossgrove.Tutorial.TutorialManager.Instance!;
        driver.Tap("DebugTab_Tutorials");
        var option = driver.World.Ui.FindControl(Mossgrove.Tutorial.MainMenuTutorialDescriptions.FIRST_BUILD)!;
        // The control is looked up by the tutorial's id, so its name is checked to be sure that it
        // is the reset option that will be tapped.
        Assert.StartsWith("DebugTutorialResetOption_", option.Name, StringComparison.Ordinal);
        // Returning marked the menu tutorials as completed, so this one has to be in the set
        // before the tap for its removal to mean anything. WIN_STREAK staying in the set shows
        // that the other tutorials aren't reset with it.
        Assert.Contains(Mossgrove.Tutorial.MainMenuTutorialDescriptions.FIRST_BUILD, tutorials.GetCompletedTutorialsHashSet());
        driver.TapAt(option.GetComponent<RectBox>()!.ScreenBounds.Center);
        Assert.DoesNotContain(Mossgrove.Tutorial.MainMenuTutorialDescriptions.FIRST_BUILD, tutorials.GetCompletedTutorialsHashSet());
        Assert.Contains(Mossgrove.Tutorial.MainMenuTutorialDescriptions.WIN_STREAK, tutorials.GetCompletedTutorialsHashSet());

        driver.Tap("DebugTab_Events");
        var pass = Mossgrove.Events.EventManager.Instance!.GetSeasonPassOrganizers(false, false).Single();
        driver.Tap("SetSeasonPassComplete");
        var steps = pass.SeasonPassEventData.SeasonPassEventSteps;
        // Step indexes start at zero, so a pass of 30 steps is complete at index 29. The stored
        // progress of each step must also reach that step's goal.
        Assert.Equal(steps.Length - 1, pass.Progress.LastCompletedStepIndex);
        Assert.All(Enumerable.Range(0, steps.Length), i => Assert.True(pass.Progress.EventGoalProgress[i].StepGoal >= steps[i].StepGoal));

        driver.Tap("DebugTab_Levels");
        var levels = ProgressionHandler.Instance!.GetLevelsCompleted(Mode);
        // The last area's button ends the page.
        var area = "DebugLoadArea_" + Enum.GetNames<Mossgrove.Core.AreaScenesInBuild>()[^1];
        // The button lies below the visible part of the page. Scrolling to the bottom and giving
        // it 10 frames brings it where a tap can reach it.
        driver.World.Ui.FindControl(area)!.GetComponentInParent<ScrollView>()!.NormalizedPosition = new Point2(0, 0);
        driver.Step(10);
        driver.Tap(area);
        Assert.Equal(levels, ProgressionHandler.Instance.GetLevelsCompleted(Mode));
        Assert.NotNull(MainMenuDebugSceneController.Instance);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Feeds the fields values that are out of range or not numbers, and checks both what is stored
    /// and what the log or the field says afterwards.
    /// </summary>
    [Fact]
    public void The_cheat_menus_operations_keep_to_their_limits_and_refuse_what_is_not_a_number()
    {
        using var driver = Returning(devTools: true);
        var lines = new List<string>();
        void Logged(LogLevel level, string line) => lines.Add(line);
        // The log event is static and would go on calling this handler after the test, so the
        // finally block takes it off even when an assert fails.
        Log.Logged += Logged;
        try
        {
            var menu = OpenCheatMenu(driver);
            var progress = (MossgroveProgressionHandler)ProgressionHandler.Instance!;
            var levels = progress.GetLevelsCompleted(Mode);
            // A word instead of a number must leave the coins as they are, and the menu must stay
            // usable for the steps that follow.
            Type(driver, "CoinsField", "twelve");
            var coins = progress.GetNumCoins();
            driver.Tap("AddCoins");
            Assert.Equal(coins, progress.GetNumCoins());

            // Stars never go below nothing: a take of all five adds nothing, a take of four leaves one.
            Prefs.SetInt(ProgressionHandler.NUM_STARS, 5);
            foreach (var (take, left) in new[] { ("-5", 5), ("-4", 1) })
            {
                Type(driver, "StarsField", take);
                driver.Tap("AddStars");
                Assert.Equal(left, progress.GetNumStars());
            }

            // Infinite lives with ten and a half minutes to run stop half a minute in the past.
            progress.SetString(ProgressionHandler.INFINITE_LIVES_END_TIME, ProgressionDates.Write(Clock.UtcNow.AddMinutes(10.5)));
            // The end time goes from 10.5 minutes ahead to 0.5 behind, a take of eleven minutes.
            // The range checked leaves three seconds on either side for the frames of the tap.
            driver.Tap("StopInfiniteLives");
            // (The tap itself takes the frames of a press and a release.)
            Assert.InRange((progress.GetInfiniteEndTime(ProgressionHandler.INFINITE_LIVES_END_TIME) - Clock.UtcNow).TotalMinutes, -0.55, -0.45);

            driver.Tap("DebugTab_Items");
            // The booster's number is joined to the key's text. With 3 held, a take of 5 stops at
            // 0 and doesn't store -2, unlike the stars above, where a take that leaves nothing is
            // refused.
            Prefs.SetInt(ProgressionHandler.NUM_BOOST + 2, 3);
            Type(driver, "Booster2Field", "-5");
            driver.Tap("AddBooster2");
            Assert.Equal(0, progress.GetBoostCount(2));
            Assert.Contains("Add Boost2. Now have 0 of Boost2", lines);
            // The powerups stand at the end of the page.
            driver.World.Ui.FindControl("Powerup3Field")!.GetComponentInParent<ScrollView>()!.NormalizedPosition = new Point2(0, 0);
            driver.Step(10);
            Type(driver, "Powerup3Field", "4");
            driver.Tap("AddPowerup3");
            Assert.Contains($"Add Powerup3. Now have {progress.GetPowerupCount(3)} of Powerup3", lines);

            driver.Tap("DebugTab_Levels");
            var max = progress.Debug_GetMaxLevel();
            // Each row gives the text typed, the count stored and the text left in the field. With
            // a highest level of 100, typing 105 would store 99 and turn the field to 100; typing
            // 0 stores 0, not -1.
            foreach (var (typed, stored, shown) in new[] { ("0", 0, "0"), ($"{max + 5}", max - 1, $"{max}"), ("7", 6, "7") })
            {
                Type(driver, "LevelField", typed);
                driver.Tap("SetMatch3Level");
                Assert.Equal(stored, progress.GetLevelsCompleted(Mode));
                Assert.Equal(shown, driver.World.Ui.FindControl("LevelField")!.GetComponent<InputField>()!.Text);
            }

            driver.Tap("DebugTab_Time");
            // An empty field is skipped and is no error, so either clock can be set alone. The 31
            // in the last row can only be a day, so the day comes before the month. When both
            // texts are wrong, each one gets its own line of feedback.
            foreach (var (server, local, feedback) in new[]
            {
                ("05/07/2026 3:30 PM", "", "Success!"),
                ("2026/07/05 15:30", "2026-07-05 15:30", "Invalid server time\nInvalid local time"),
                ("", "31/12/2026 11:59 PM", "Success!"),
            })
            {
                Type(driver, "ServerTimeField", server);
                Type(driver, "LocalTimeField", local);
                driver.Tap("SetServerAndLocalTime");
                Assert.Equal(feedback, menu.TimeFeedback);
            }
            // The last valid texts hold (the invalid ones left the clock alone); the current time puts it back.
            var sync = Mossgrove.Core.TimeSync.Instance!;
            // The last row sets local time, so the device's offset is taken off to get the synced
            // time: at two hours ahead, 23:59 local is 21:59. Five seconds are allowed because the
            // clock runs on between the tap and the check.
            Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 0) - Clock.Device.UtcOffset, sync.ServerSyncedTime, TimeSpan.FromSeconds(5));
            driver.Tap("SetTimeToCurrent");
            Assert.Equal(("Success!", TimeSpan.Zero), (menu.TimeFeedback, sync.DebugTimeOffset));
            Assert.Equal(new DateTime(2026, 6, 1), sync.ServerSyncedTime.Date);
        }
        finally
        {
            Log.Logged -= Logged;
        }
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Starts from 4 completed levels and plays the same level twice: the forced loss must leave
    /// the count at 4, the forced win must raise it to 5.
    /// </summary>
    [Fact]
    public void In_a_level_the_panel_forces_a_win_and_a_loss_and_spawns_a_powerup()
    {
        using var driver = Returning(devTools: true, levelsCompleted: 4);
        StartLevel(driver);
        var panel = Mossgrove.Debug.Match3InGameDebugController.Instance!;
        var disco = driver.World.Ui.FindControl("DebugToggleSuperDisco")!.GetComponentInChildren<Label>()!;
        Assert.Equal("Super Disco Ball OFF", disco.Text);
        // The whole caption stands inside the plate, at a size read at half scale.
        var (text, box) = (disco.Block.Bounds, disco.Box.Rect);
        Assert.True(text.X >= box.X && text.XMax <= box.XMax && text.Y >= box.Y && text.YMax <= box.YMax, $"the caption {text} runs out of {box}");
        Assert.True(disco.Block.FontSize >= 26, $"the caption shrank to {disco.Block.FontSize}");
        driver.Tap(Mossgrove.Debug.Match3InGameDebugController.BUTTON);
        driver.Step(40);
        Assert.True(panel.PanelOpen);
        driver.Tap("DebugOpenMagicFinger");
        driver.Step(40);
        // Counts the rockets just before the spawn, as the board may hold some already. One frame
        // later there must be exactly one more, before the board has time to use it.
        var rockets = driver.World.Scenes.ActiveScene.FindAll<Mossgrove.Match3.VerticalRocket>(true).Count;
        driver.Tap("DebugSpawnVerticalRocket");
        driver.Step();
        Assert.Equal(rockets + 1, driver.World.Scenes.ActiveScene.FindAll<Mossgrove.Match3.VerticalRocket>(true).Count);
        // Gives the board two seconds' worth of frames, at 60 a second, to come to rest before the
        // level is ended.
        driver.Step(120);

        // The loss: the end of the level finds the goals unmet and offers moves; declined, the level is played again.
        driver.Tap("DebugLoseLevel");
        driver.StepUntil(() => driver.CanTap("Continue") && ContinueOffer() is { Dialog: not null }, 60 * 20, "the continue offer");
        Assert.Equal(4, ProgressionHandler.Instance!.GetLevelsCompleted(Mode));
        // Each press of close first says what giving up costs (a life, then the streak's rockets).
        // Each page or dialog is looked at once it has popped in: the try-again dialog's own close leaves the level.
        for (var i = 0; i < 4; i++)
        {
            driver.Step(40);
            if (driver.CanTap("Try Again"))
                break;
            driver.Tap("Close");
        }
        // The loop above gives up after four closes without failing, so this wait is what reports
        // a try-again dialog that never came.
        driver.StepUntil(() => driver.CanTap("Try Again"), 60 * 5, "the try-again dialog");
        driver.Tap("Try Again");
        // The level being left has a loaded game mode of its own, so that alone would pass at
        // once. The end-game manager being gone shows that the old level has been left.
        driver.StepUntil(() => Mossgrove.Match3.EndGameManager.Instance == null && Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }
            && Mossgrove.Debug.Match3InGameDebugController.Instance != null, 1200, "the level again");
        WaitForBoard(driver);
        // The panel's button opens and closes it in turn, so it is tapped just when the panel is
        // shut; a tap on an open one would hide the win button.
        if (!Mossgrove.Debug.Match3InGameDebugController.Instance!.PanelOpen)
        {
            driver.Tap(Mossgrove.Debug.Match3InGameDebugController.BUTTON);
            driver.Step(40);
        }
        driver.Tap("DebugWinLevel");
        driver.StepUntil(() => driver.CanTap("Continue") && Mossgrove.Match3.LevelCompleteDialog.Instance != null, 60 * 40, "the forced win's dialog");
        Assert.Equal(5, ProgressionHandler.Instance.GetLevelsCompleted(Mode));
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Calls the panel's methods directly where a tap adds nothing, and taps where opening, closing
    /// and loading are what is checked.
    /// </summary>
    [Fact]
    public void The_level_panels_log_slides_swipe_tuning_replay_and_navigation_behave_as_their_limits_say()
    {
        using var driver = Returning(devTools: true, levelsCompleted: 4);
        StartLevel(driver);
        var panel = Mossgrove.Debug.Match3InGameDebugController.Instance!;
        var warnings = new List<string>();
        void Logged(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
                warnings.Add(line);
        }
        Log.Logged += Logged;
        // The distance is a static value shared by the whole game. It is kept here and put back in
        // the finally block, so later tests swipe with the usual one.
        var swipe = Mossgrove.Match3.GameDistanceMatch3Swiping.DISTANCE_FOR_SWIPE;
        try
        {
            for (var i = 1; i <= 16; i++)
                panel.PostMessage("line " + i);
            Assert.Equal(Enumerable.Range(2, 15).Reverse().Select(i => "line " + i), panel.LogLines);
            panel.LogMessage("careful", Mossgrove.Debug.MessageType.WARNING);
            Assert.Equal("-careful", panel.LogLines.First());
            // The line goes to the log with the panel's tag (its colour markup is the log's to drop).
            Assert.Contains("[Match3InGameDebugController] careful", warnings);

            // Closing the panel closes the three opened under it.
            driver.Tap(Mossgrove.Debug.Match3InGameDebugController.BUTTON);
            driver.Step(40);
            foreach (var part in new[] { "DebugOpenLevelSelect", "DebugOpenMagicFinger", "DebugOpenLog" })
                driver.Tap(part);
            Assert.True(panel.LevelSelectPanelOpen && panel.MagicFingerPanelOpen && panel.LogPanelOpen);
            driver.Step(40);
            driver.Tap(Mossgrove.Debug.Match3InGameDebugController.BUTTON);
            driver.Step(40);
            Assert.False(panel.PanelOpen || panel.LevelSelectPanelOpen || panel.MagicFingerPanelOpen || panel.LogPanelOpen);

            // Sixty decreases carry the distance below zero, which shows that the tuning doesn't
            // stop there.
            for (var i = 0; i < 60; i++)
                panel.DecreaseSwipeDistance();
            Assert.True(Mossgrove.Match3.GameDistanceMatch3Swiping.DISTANCE_FOR_SWIPE < 0);

            // The replay logs each step as an error of its own and opens the log to show them.
            driver.FailOnError = false;
            Mossgrove.Debug.DebugMatch3Freeze.Instance!.Run();
            driver.Step(2);
            Assert.True(panel.LogPanelOpen);
            Assert.Contains("GRVDEBUG: Setting state to NONE", driver.Errors);
            // The replay's errors are cleared once checked, so that the empty error list asserted
            // at the end speaks for the navigation alone.
            driver.ClearErrors();
            driver.FailOnError = true;
        }
        finally
        {
            Log.Logged -= Logged;
            Mossgrove.Match3.GameDistanceMatch3Swiping.DISTANCE_FOR_SWIPE = swipe;
        }

        // Navigation stores the level before the one to play and reloads the level scene.
        driver.Tap(Mossgrove.Debug.Match3InGameDebugController.BUTTON);
        driver.Step(40);
        driver.Tap("DebugOpenLevelSelect");
        driver.Step(40);
        Type(driver, "DebugLevelField", "3");
        driver.Tap("DebugLoadLevel");
        // The old panel and level are still there right after the tap. Waiting for a panel that
        // isn't the same object makes sure that the scene was loaded anew.
        driver.StepUntil(() => Mossgrove.Debug.Match3InGameDebugController.Instance is { } fresh && !ReferenceEquals(fresh, panel)
            && Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 1200, "the chosen level");
        // Level 3 chosen means 2 completed. Going to the previous level then stores 1, and does so
        // at once, as no frame passes before the check.
        Assert.Equal(2, ProgressionHandler.Instance!.GetLevelsCompleted(Mode));
        driver.Step(5);
        Mossgrove.Debug.Match3InGameDebugController.Instance!.GoToPreviousLevel();
        Assert.Equal(1, ProgressionHandler.Instance.GetLevelsCompleted(Mode));
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Closing the cheat menu is part of what the button does: the test never taps DebugClose, yet
    /// the controller must be gone when the dialog shows.
    /// </summary>
    [Fact]
    public void The_leaderboard_help_trigger_closes_the_cheat_menu_and_opens_the_instructions_with_their_standing()
    {
        using var driver = Returning(devTools: true);
        OpenCheatMenu(driver);
        driver.Tap("DebugTab_Tools");
        // The event tools stand at the end of the page.
        driver.World.Ui.FindControl("RunLeaderboardInstructions")!.GetComponentInParent<ScrollView>()!.NormalizedPosition = new Point2(0, 0);
        driver.Step(10);
        driver.Tap("RunLeaderboardInstructions");
        Mossgrove.Events.EventLeaderboardInstructionsDialog? dialog = null;
        // The dialog is caught inside the condition, so the asserts below work on the same one
        // that was found showing.
        driver.StepUntil(() => (dialog = Mossgrove.Events.EventDialogTracker.Find<Mossgrove.Events.EventLeaderboardInstructionsDialog>(""))
            is { IsDialogShowing: true } && driver.CanTap("Got it"), 300, "the instructions over the menu");
        Assert.Null(MainMenuDebugSceneController.Instance);
        Assert.Equal(("Rank 1", "0"), (dialog!.RankText, dialog.CountText));
        driver.Step(45);
        driver.Tap("Got it");
        // The dialog closing isn't enough; the main menu must also take input again, or the player
        // would be left with a dead menu.
        driver.StepUntil(() => !dialog.IsDialogShowing && MainMenuInputController.Instance!.IsInputEnabled, 120, "the instructions to close and the menu back");
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void The_sample_story_starts_from_the_cheat_menu_and_is_tapped_through_to_its_end()
    {
        using var driver = Returning(devTools: true);
        OpenCheatMenu(driver);
        driver.Tap("DebugTab_Tools");
        driver.Tap("PlayNarrative");
        var manager = Mossgrove.Common.NarrativeKit.NarrativeManager.Instance!;
        driver.StepUntil(() => manager.IsRunning && MainMenuDebugSceneController.Instance == null, 300, "the story over the menu");
        // The runner is kept here because the test still needs it after the story has ended, to
        // check that it was destroyed.
        var runner = manager.ActiveNarrative!;
        var machine = runner.GetComponent<Mossgrove.Core.StateMachine>()!;
        for (var stage = 0; stage < runner.Dialogues.Count; stage++)
        {
            // The index is checked along with the state, as the stage before waits for input in
            // the same state; without it, one stage could be counted twice.
            driver.StepUntil(() => machine.CurrentState is Mossgrove.Common.NarrativeKit.WaitForInputNarrativeState && runner.CurrentIndex == stage, 600, "stage " + stage);
            Assert.True(runner.Dialogues[stage].IsActive());
            // The story takes every tap: the menu beneath cannot be reached while it plays.
            Assert.False(driver.CanTap("LevelButton"));
            driver.TapAt(new Point2(540, 700));
        }
        driver.StepUntil(() => !manager.IsRunning, 600, "the story's end");
        Assert.True(runner.IsDestroyed);
        // Back on the menu, which takes taps again once the popups it queued meanwhile (a feature announcing itself) are read.
        for (var i = 0; i < 600 && !driver.CanTap("LevelButton"); i++)
        {
            // Tries every 30th frame, at 29, 59 and so on, so a popup has time to come in or go
            // away between taps. The first of the two names that can be tapped is taken.
            if (i % 30 == 29 && new[] { "Got It", "Close" }.FirstOrDefault(driver.CanTap) is { } dismiss)
                driver.Tap(dismiss);
            driver.Step();
        }
        Assert.True(driver.CanTap("LevelButton"));
        Assert.Empty(driver.Errors);
    }

    /// <summary>Nothing of the developer tools exists: no button, panel, scene, manager or tool.</summary>
    private static void AssertNoDeveloperTools(GameDriver driver, string where)
    {
        Assert.False(Mossgrove.Debug.DeveloperTools.Enabled);
        Assert.Null(driver.World.Ui.FindControl(MainMenuDebugScene.BUTTON));
        Assert.Null(driver.World.Ui.FindControl(Mossgrove.Debug.Match3InGameDebugController.BUTTON));
        Assert.Null(MainMenuDebugSceneController.Instance);
        Assert.Null(Mossgrove.Debug.Match3InGameDebugController.Instance);
        Assert.Null(DebugToolbox.Instance);
        Assert.Null(Mossgrove.Debug.DebugMatch3Freeze.Instance);
        // A narrative manager may be there without the tools; what must not happen is a story
        // running.
        Assert.True(Mossgrove.Common.NarrativeKit.NarrativeManager.Instance is not { IsRunning: true }, where);
        // The persistent scene is added to the loaded ones so that a tool living there is found
        // too. The three kinds are cast to one type to make a single list, whose contents the
        // failure message names.
        var tools = driver.World.Scenes.Loaded.Append(driver.World.Scenes.Persistent)
            .SelectMany(scene => scene.FindAll<DebugRunTool>(true).Cast<SceneActor>().Concat(scene.FindAll<Mossgrove.Common.NarrativeKit.TestRunNarrative>(true))
                .Concat(scene.FindAll<Mossgrove.Debug.DebugFlySkinToUI>(true)))
            .ToList();
        Assert.True(tools.Count == 0, where + ": " + string.Join(", ", tools));
    }

    /// <summary>Every key, one a frame, then every control that takes a tap now, each checked for what it opened.</summary>
    private static void PressEverything(GameDriver driver, string where)
    {
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            driver.PressKey(key);
            AssertNoDeveloperTools(driver, where + " after " + key);
        }
        driver.Step(60);
        // The paths are listed up front because taps open and close things. Each control is then
        // looked up again by its path, and one that has gone or is covered is passed over.
        var controls = driver.World.Ui.TappableControls().Select(c => c.Path).Distinct().ToList();
        // With nothing to tap, the loop below would pass without checking anything, so an empty
        // list fails here and says which scene it was.
        Assert.True(controls.Count > 0, where + ": nothing to tap; " + driver.World.Scenes.ActiveScene.Name + " input " + MainMenuInputController.Instance?.IsInputEnabled);
        foreach (var path in controls)
        {
            var control = driver.World.Ui.TappableControls().FirstOrDefault(c => c.Path == path);
            if (control is null || !driver.World.Ui.CanTap(control, out var at))
                continue;
            driver.TapAt(at);
            driver.Step(10);
            AssertNoDeveloperTools(driver, where + " after tapping " + path);
        }
    }

    [Fact]
    public void Without_the_setting_no_key_or_control_of_the_menu_or_a_level_reaches_any_developer_tool()
    {
        using var driver = Returning(devTools: false);
        // Pressing everything may log errors that have nothing to do with the tools, so they don't
        // stop this test; what it judges is whether a tool turns up.
        driver.FailOnError = false;
        AssertNoDeveloperTools(driver, "the menu");
        PressEverything(driver, "the menu");
        // Asked for by name, the cheat menu's scene loads empty.
        Mossgrove.Core.LoadingManager.Instance!.LoadScene(MainMenuDebugSceneController.SCENE_NAME, SceneLoadMode.Additive, null, false);
        driver.Step(30);
        AssertNoDeveloperTools(driver, "the scene loaded by name");

        // The presses may have left the menu in any state, so the game is restarted and brought
        // back to rest before a level is started.
        driver.Restart();
        ToMenu(driver);
        StartLevel(driver);
        AssertNoDeveloperTools(driver, "a level");
        PressEverything(driver, "a level");
    }

    /// <summary>
    /// Goes from the resting menu into a level that is ready to play. The stage select's button
    /// answers to one of two names, so whichever can be tapped is used. With the tools on, the wait
    /// also asks for the panel; with them off, there is none to wait for.
    /// </summary>
    private static void StartLevel(GameDriver driver)
    {
        driver.Tap("LevelButton");
        driver.StepUntil(() => driver.CanTap("PlayButton") || driver.CanTap("Play"), 300, "the stage select");
        driver.Tap(driver.CanTap("PlayButton") ? "PlayButton" : "Play");
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }
            && (Mossgrove.Debug.Match3InGameDebugController.Instance != null || !Mossgrove.Debug.DeveloperTools.Enabled)
            , 1200, "the level");
        WaitForBoard(driver);
    }

    /// <summary>
    /// Fetches the state by its type, whether or not the level has reached it, so a caller also
    /// checks its Dialog to know that the offer is showing. Gives null while there is no end-game
    /// manager.
    /// </summary>
    private static Mossgrove.Match3.ShowContinueDialogEndGameState? ContinueOffer() =>
        Mossgrove.Match3.EndGameManager.Instance?.StateMachine.GetState<Mossgrove.Match3.ShowContinueDialogEndGameState>();

    /// <summary>
    /// Steps until no tutorial runs, the click handler is idle and, with the tools on, the panel's
    /// button takes a tap. A tutorial met on the way is played to its end, as it would hold the
    /// board. After 600 rounds it returns without failing, and the caller's next step shows whether
    /// the board was ready.
    /// </summary>
    private static void WaitForBoard(GameDriver driver)
    {
        // The level's opening (its goals, an introduction) plays first; the panel's button takes taps once it is over.
        for (var i = 0; i < 600 && !(Mossgrove.Tutorial.TutorialManager.Instance is not { IsTutorialRunning: true } && Mossgrove.Match3.HandlePlayerClicks.Instance is Mossgrove.Match3.Match3HandlePlayerClicks { State: Mossgrove.Match3.Match3HandlePlayerClicks.InputState.NONE }
            && (driver.CanTap(Mossgrove.Debug.Match3InGameDebugController.BUTTON) || !Mossgrove.Debug.DeveloperTools.Enabled)); i++)
        {
            if (Mossgrove.Tutorial.TutorialManager.Instance is { IsTutorialRunning: true })
                TutorialFollower.Finish(driver);
            driver.Step();
        }
    }
}
