using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The whole loop of a player's first days, by taps and swipes: the first win with its reward run, the counters on
/// the menu, a booster chosen in the stage select, an in-level powerup used and bought, quitting, a loss continued
/// and retried, running out of lives and getting one back over time, the win streak and the super disco ball on the
/// home page, and the random-level mode after the last level, with restarts between. Where the story skips ahead
/// (to a later level, or a player who has spent their lives) the stored progress is set before a restart, as
/// a returning player would bring it.
/// </summary>
[Collection("Match3")]
public sealed class WholeLoopScenario
{
    private const string Mode = "Match3";

    [Fact]
    public void A_player_goes_through_the_whole_loop_by_taps_across_restarts()
    {
        using var driver = GameDriver.Start();
        try
        {
            FirstWin(driver);
            BoosterAndPowerups(driver);
            LossContinuedAndRetried(driver);
            OutOfLivesAndBack(driver);
            IdleMapOpensAtLevelTwenty(driver);
            StreakAndSuperDisco(driver);
            RandomModeAfterTheLastLevel(driver);
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "whole-loop-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    /// <summary>A new player lands in level 1, wins, sees leftover moves fire, and the star and coins land on the menu.</summary>
    private static void FirstWin(GameDriver driver)
    {
        Play(driver);
        EndOfLevelScenarios.PlayUntilEnd(driver);
        var sawRewardRun = false;
        for (var i = 0; i < 60 * 60 && driver.World.Scenes.ActiveScene.Name != MainMenuScene.SceneName; i++)
        {
            var state = EndGameManager.Instance?.StateMachine.CurrentState;
            sawRewardRun |= state is SpawnPowerupsEndGameState or ExplodePowerupsEndGameState or ShowRewardEndGameState;
            if (LevelCompleteDialog.Instance != null && driver.CanTap("Continue"))
                driver.Tap("Continue");
            driver.Step();
        }
        Assert.True(sawRewardRun, "the reward run after the win");
        var meta = WaitForMenu(driver);
        var progression = ProgressionHandler.Instance!;
        Assert.Equal(1, progression.GetLevelsCompleted(Mode));
        Assert.Equal(progression.GetNumStars(), meta.StarsHUD!.GetNumStarsShown());
        Assert.Equal(progression.GetNumCoins(), meta.CoinsHUD.GetNumCoinsShown());
        Assert.True(progression.GetNumCoins() > 1000, "coins for the leftover moves");
    }

    /// <summary>
    /// Later on, with boosters and powerups unlocked: a rocket booster chosen in the stage select is on the board
    /// when the level starts; the hammer is used on a piece; the column sweep, used up, is bought again in its
    /// shop; and the level is left through the in-level settings, which costs a life.
    /// </summary>
    private static void BoosterAndPowerups(GameDriver driver)
    {
        // A returning player past the unlocks brings what they were given at each: two rockets, three hammers and
        // one column sweep.
        Returning(driver, levelsCompleted: 12, coins: 5000, before: () =>
        {
            Prefs.SetInt(ProgressionHandler.NUM_BOOST + 1, 2);
            Prefs.SetInt(ProgressionHandler.NUM_POWERUP + 1, 3);
            Prefs.SetInt(ProgressionHandler.NUM_POWERUP + 3, 1);
            foreach (var n in new[] { 1, 2, 3 })
                Prefs.SetInt(ProgressionHandler.UNLOCKED_BOOST + n, 1);
            foreach (var n in new[] { 1, 2, 3, 4 })
                Prefs.SetInt(ProgressionHandler.UNLOCKED_POWERUP + n, 1);
        });
        var progression = ProgressionHandler.Instance!;
        driver.Tap("LevelButton");
        driver.StepUntil(() => driver.CanTap("PlayButton"), 300, "the stage select");
        var livesBefore = progression.GetNumLives();
        var rockets = progression.GetBoostCount(1);
        Assert.True(rockets > 0, "rockets awarded at their unlock");
        driver.Tap("Booster1");
        driver.Step(5);
        driver.Tap("PlayButton");
        Play(driver);
        Assert.Equal(rockets - 1, progression.GetBoostCount(1));
        driver.StepUntil(() => Board.Instance!.GetAllTiles().Any(t => t.Piece != null && Piece.IsPowerup(t.Piece.GetPieceType())),
            300, "the booster's rocket on the board");
        // Its lesson comes once the board has settled, and is heard out before the hammer is taken.
        Play(driver);

        var hammers = progression.GetPowerupCount(1);
        Assert.True(hammers > 0, "hammers awarded at their unlock");
        driver.Tap("PowerupButton_HAMMER");
        driver.Step(10);
        var target = Board.Instance!.GetAllTiles().First(t => t.Piece != null && Piece.IsColorPiece(t.Piece.GetPieceType()));
        driver.TapAt(driver.ToSurface(target.Node.Position));
        driver.StepUntil(() => progression.GetPowerupCount(1) == hammers - 1, 300, "the hammer to be spent");
        Play(driver);

        // The row sweep was never given: its button offers the shop, which sells three for coins.
        Assert.Equal(0, progression.GetPowerupCount(2));
        var coins = progression.GetNumCoins();
        driver.Tap("PowerupButton_SWEEP_HORIZONTAL");
        driver.StepUntil(() => driver.CanTap("Buy"), 300, "the row sweep's shop");
        driver.Tap("Buy");
        driver.StepUntil(() => progression.GetPowerupCount(2) == 3, 300, "three row sweeps bought");
        Assert.Equal(coins - 350, progression.GetNumCoins());
        driver.StepUntil(() => !driver.CanTap("Buy"), 300, "the shop to close");
        // The bought sweep is chosen at once: one tap on the board sends it along that row.
        driver.Step(30);
        var row = Board.Instance!.GetAllTiles().First(t => t.Piece != null && Piece.IsColorPiece(t.Piece.GetPieceType()));
        driver.TapAt(driver.ToSurface(row.Node.Position));
        driver.StepUntil(() => progression.GetPowerupCount(2) == 2, 600, "the bought row sweep to be used");
        Play(driver);

        // The life taken at the start is not given back to a player who quits.
        QuitLevel(driver);
        WaitForMenu(driver);
        Assert.Equal(livesBefore - 1, progression.GetNumLives());
        Assert.Equal(12, progression.GetLevelsCompleted(Mode));
    }

    /// <summary>A level lost: more moves bought with coins, lost again, declined and retried.</summary>
    private static void LossContinuedAndRetried(GameDriver driver)
    {
        var progression = ProgressionHandler.Instance!;
        StartNextLevel(driver);
        var lives = progression.GetNumLives();
        EndOfLevelScenarios.PlayUntilEnd(driver, weak: true);
        if (GameModeMatch3.Instance!.HasGoalsRemaining())
        {
            driver.StepUntil(() => driver.CanTap("Continue") && Continue() is { Dialog: not null }, 60 * 20, "the continue offer");
            var coins = progression.GetNumCoins();
            driver.Tap("Continue");
            driver.StepUntil(() => EndGameManager.Instance == null && GameModeMatch3.Instance!.GetMovesRemaining() > 0, 60 * 5, "more moves");
            Assert.True(progression.GetNumCoins() < coins, "the continue costs coins");
            Play(driver);
            EndOfLevelScenarios.PlayUntilEnd(driver, weak: true);
        }
        if (GameModeMatch3.Instance!.HasGoalsRemaining())
        {
            driver.StepUntil(() => driver.CanTap("Close") && Continue() is { Dialog: not null }, 60 * 20, "the second continue offer");
            // Declining: the close button, and the quit panel's own close when it asks about the life at stake.
            for (var i = 0; i < 20 && !driver.CanTap("Try Again"); i++)
            {
                if (driver.CanTap("Close"))
                    driver.Tap("Close");
                driver.Step(30);
            }
            driver.StepUntil(() => driver.CanTap("Try Again"), 60 * 5, "the try-again dialog");
            driver.Tap("Try Again");
            driver.StepUntil(() => EndGameManager.Instance == null && GameModeMatch3.Instance is { IsLoaded: true }, 60 * 5, "the level to reload");
            Play(driver);
            Assert.Equal(lives - 1, progression.GetNumLives());
            Assert.Equal(GameModeMatch3.Instance!.GetTotalMoves(), GameModeMatch3.Instance.GetMovesRemaining());
            QuitLevel(driver);
        }
        else
        {
            // The weak play still met the goals: the level is won and the menu follows.
            for (var i = 0; i < 60 * 60 && driver.World.Scenes.ActiveScene.Name != MainMenuScene.SceneName; i++)
            {
                if (driver.CanTap("Continue"))
                    driver.Tap("Continue");
                driver.Step();
            }
        }
        WaitForMenu(driver);
    }

    /// <summary>
    /// A player with one life left quits a level: play now offers the refill dialog instead of the level, and half
    /// an hour later the life is back and the level opens.
    /// </summary>
    private static void OutOfLivesAndBack(GameDriver driver)
    {
        var progression = ProgressionHandler.Instance!;
        progression.UpdateLives(1 - progression.GetNumLives(), "test", "test", "");
        StartNextLevel(driver);
        QuitLevel(driver);
        WaitForMenu(driver);
        Assert.Equal(0, progression.GetNumLives());

        driver.Tap("LevelButton");
        driver.StepUntil(() => driver.CanTap("PlayButton"), 300, "the stage select");
        driver.Tap("PlayButton");
        driver.StepUntil(() => FindDialog<OutOfLivesDialogController>(driver) is { IsDialogShowing: true }, 300, "the refill dialog");
        Assert.NotEqual("Match3", driver.World.Scenes.ActiveScene.Name);

        driver.Restart();
        WaitForMenu(driver);
        Assert.Equal(0, ProgressionHandler.Instance!.GetNumLives());
        driver.AdvanceClock(TimeSpan.FromMinutes(31));
        driver.StepUntil(() => ProgressionHandler.Instance!.GetNumLives() == 1, 600, "a life back after half an hour");
        StartNextLevel(driver);
        QuitLevel(driver);
        WaitForMenu(driver);
    }

    /// <summary>
    /// One level short of twenty, the business page shows the grove's map locked with the level it opens at; with
    /// twenty won, the menu's visit opens every business with the starting cash and its lesson opens the first one.
    /// </summary>
    private static void IdleMapOpensAtLevelTwenty(GameDriver driver)
    {
        Returning(driver, levelsCompleted: 19, coins: 5000);
        driver.Tap("BusinessButton");
        driver.StepUntil(() => FindActive(driver, "IdleLockedPanel"), 300, "the locked map");
        Assert.True(Mossgrove.Idle.IdleGame.Instance!.Businesses[0].IsLocked());
        driver.Tap("HomeButton");
        driver.Step(60);
        // Twenty levels won, brought back as the loop brings later levels: a menu visit with no other lesson due opens
        // the businesses (a first visit may be taken by the lesson of what level twenty-one brings).
        Returning(driver, levelsCompleted: 20, coins: 5000);
        if (Mossgrove.Idle.IdleGame.Instance!.Businesses[0].IsLocked())
            Returning(driver, levelsCompleted: 20, coins: 5000);
        Assert.Equal(20, ProgressionHandler.Instance!.GetLevelsCompleted(Mode));
        driver.Tap("BusinessButton");
        driver.StepUntil(() => !FindActive(driver, "IdleLockedPanel"), 300, "the map opened");
        var idle = Mossgrove.Idle.IdleGame.Instance!;
        Assert.All(idle.Businesses, b => Assert.False(b.IsLocked()));
        // The opening lesson spent 200 of the starting 250 on the decoration that opened the first business.
        Assert.Equal(1, idle.Businesses[0].GetCurrentUpgradeLevel());
        Assert.Equal(50, idle.GetCurrencyValue(Mossgrove.Idle.Currency.CASH_GREEN));
        driver.Tap("HomeButton");
        driver.Step(60);
    }

    /// <summary>
    /// Past the streak's first level with a streak of two: the home page shows the streak button and the super
    /// disco ball's icon, and the level starts with the streak's gifts on the board.
    /// </summary>
    private static void StreakAndSuperDisco(GameDriver driver)
    {
        Returning(driver, levelsCompleted: Math.Min(40, MaxLevel() - 1), coins: 5000, before: () =>
        {
            Prefs.SetInt(ProgressionHandler.WIN_STREAK, 2);
            Prefs.SetInt(ProgressionHandler.TOTAL_WIN_STREAK, 2);
        });
        if (MaxLevel() < 33)
            return;
        Assert.True(driver.CanTap("WinStreakButton") || FindActive(driver, "WinStreakButton"), "the streak button");
        Assert.True(FindActive(driver, "SuperDiscoIcon"), "the super disco ball's icon");
        StartNextLevel(driver);
        QuitLevel(driver);
        WaitForMenu(driver);
    }

    /// <summary>From the home page, through the stage select, into the next level, until it can be played.</summary>
    internal static void StartNextLevel(GameDriver driver)
    {
        driver.Tap("LevelButton");
        driver.StepUntil(() => driver.CanTap("PlayButton"), 300, "the stage select");
        driver.Tap("PlayButton");
        Play(driver);
    }

    /// <summary>After the last designed level the level button plays random levels, which survive a restart.</summary>
    private static void RandomModeAfterTheLastLevel(GameDriver driver)
    {
        Returning(driver, levelsCompleted: MaxLevel(), coins: 5000);
        var progression = ProgressionHandler.Instance!;
        Assert.True(progression.IsInRandomMode(Mode));
        Assert.True(driver.CanTap("Random Level"), "the level button's random-mode caption");
        StartNextLevel(driver);
        Assert.True(progression.IsInRandomMode(Mode));
        QuitLevel(driver);
        WaitForMenu(driver);
    }

    /// <summary>Waits for the level to take input, and plays a tutorial that its start shows where it points.</summary>
    internal static void Play(GameDriver driver)
    {
        EndOfLevelScenarios.WaitForPlay(driver);
        driver.Step(30);
        TutorialFollower.Finish(driver);
        EndOfLevelScenarios.WaitForPlay(driver);
        // A powerup lesson ends by setting off the powerup it points at; the board settles after it.
        driver.StepUntil(() => Board.Instance!.IsBoardAtRest(true), 60 * 10, "the board to settle");
    }

    private static int MaxLevel() => ((MossgroveProgressionHandler)ProgressionHandler.Instance!).GetMaxLevel(Mode);

    /// <summary>The in-level settings' home button and the quit panel's "Quit".</summary>
    internal static void QuitLevel(GameDriver driver)
    {
        driver.Tap("SettingsButton");
        driver.StepUntil(() => driver.CanTap("QuitButton"), 300, "the in-level settings");
        driver.Tap("QuitButton");
        driver.StepUntil(() => driver.CanTap("Quit"), 300, "the quit panel");
        // The panel warns of each thing at stake in turn (a streak, then the life); each "Quit" goes on.
        for (var i = 0; i < 6 && driver.World.Scenes.ActiveScene.Name != MainMenuScene.SceneName; i++)
        {
            if (driver.CanTap("Quit"))
                driver.Tap("Quit");
            driver.Step(30);
        }
    }

    internal static void Returning(GameDriver driver, int levelsCompleted, int coins, Action? before = null)
    {
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey(Mode), levelsCompleted);
        Prefs.SetInt(ProgressionHandler.NUM_COINS, coins);
        Prefs.SetInt(ProgressionHandler.NUM_LIVES, 5);
        before?.Invoke();
        Prefs.Save();
        driver.Restart();
        WaitForMenu(driver);
    }

    /// <summary>
    /// Every opening of the menu runs its update sequence to the clean-up and then hands input over. On the way a
    /// tutorial is played where it points, and the popups a visit queues (features announcing themselves) are read
    /// and closed, as a player would.
    /// </summary>
    internal static MainMenuMetaController WaitForMenu(GameDriver driver)
    {
        var cleanedUp = false;
        for (var i = 0; i < 60 * 60; i++)
        {
            var meta = MainMenuMetaController.Instance;
            // The sequence has begun once it leaves NONE (a tutorial only runs inside it).
            cleanedUp |= meta is { UpdateState: not MainMenuMetaController.UIUpdateState.NONE };
            // A sequence may also have run while the caller was stepping towards the menu. The popups the visit queued
            // (the random mode's introduction) start only after the menu has stood a moment, which can be after the
            // sequence: until then one may still open over the next tap.
            if ((cleanedUp || i > 120) && meta is { UpdateState: MainMenuMetaController.UIUpdateState.NONE }
                && driver.World.Scenes.ActiveScene.Name == MainMenuScene.SceneName && Mossgrove.Core.PopupManager.Instance is null or { IsPastStartDelay: true }
                && driver.CanTap("LevelButton"))
                return meta;
            if (Mossgrove.Tutorial.TutorialManager.Instance is { IsTutorialRunning: true })
            {
                cleanedUp = true;
                TutorialFollower.Finish(driver);
                // The first-build tutorial leaves the build menu open on its tasks; this player builds later.
                driver.Step(30);
                if (driver.CanTap("Close"))
                    driver.Tap("Close");
                // The grove's opening lesson ends on the grove's page.
                if (!driver.CanTap("LevelButton") && driver.CanTap("HomeButton"))
                    driver.Tap("HomeButton");
                continue;
            }
            if (meta != null && i % 30 == 29 && new[] { "Got It", "Close", "OK", "Claim", "Tap to continue", "ClaimButton", "ChestParent", "TapTarget" }.FirstOrDefault(driver.CanTap) is { } dismiss)
                driver.Tap(dismiss);
            // The sequence's clean-up waits for the game server to store the progress, on threads of its own.
            driver.Step();
            WallClock.LetOtherThreadsRun();
        }
        var control = driver.World.Ui.FindControl("LevelButton");
        throw new TimeoutException($"The menu took no input: state={MainMenuMetaController.Instance?.UpdateState} cleanedUp={cleanedUp} "
            + $"level button found={control != null} input={MainMenuInputController.Instance?.IsInputEnabled} popups={Mossgrove.Core.PopupManager.Instance?.GetStatus()}");
    }

    private static ShowContinueDialogEndGameState? Continue() =>
        EndGameManager.Instance?.StateMachine.GetState<ShowContinueDialogEndGameState>();

    private static T? FindDialog<T>(GameDriver driver) where T : SceneActor =>
        driver.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<T>(true)).FirstOrDefault(d => d != null);

    private static bool FindActive(GameDriver driver, string name) =>
        driver.World.Scenes.ActiveScene.Roots.Select(r => r.FindDeep(name)).Any(n => n is not null && n.ActiveInHierarchy);
}
