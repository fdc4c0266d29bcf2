using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;

namespace Mossgrove.Desktop;

/// <summary>
/// Routes to the level's own screens for the shots: its end, its dialogs, its settings and its powerups. Each
/// stops game time a little after it arrives, so that the shot does not depend on how long the boot took.
/// </summary>
public static class EndLevelShots
{
    private static async Task<GameModeMatch3> LevelReady()
    {
        await ShotScreens.LevelAtRest();
        return GameModeMatch3.Instance!;
    }

    private static async Task Hold(int frames)
    {
        for (var i = 0; i < frames; i++)
            await GameTask.NextFrame();
        Clock.TimeScale = 0;
    }

    private static bool Current<T>() where T : EndGameState => EndGameManager.Instance?.CurrentState is T;

    public static async Task Fanfare()
    {
        (await LevelReady()).EndGame(true);
        await GameTask.Until(() => Current<FanfareEndGameState>());
        await Hold(30);
    }

    public static async Task RewardRun()
    {
        (await LevelReady()).EndGame(true);
        await GameTask.Until(() => Current<SpawnPowerupsEndGameState>());
        await Hold(200);
    }

    /// <summary>The reward run skipped by a tap once it has begun: the level-complete dialog.</summary>
    public static Task LevelComplete() => LevelCompleteWith(null, 0);

    /// <summary>A hard level's win, whose reward counter has gathered <paramref name="coins"/> coins by its end.</summary>
    public static Task LevelCompleteWithCoins(int coins) => LevelCompleteWith(null, 0, coins);

    /// <summary>The same, with a running event's goal counted in the level as its pieces would count it.</summary>
    public static async Task LevelCompleteWith(string? goal, int count, int coins = 0)
    {
        var mode = await LevelReady();
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.COIN, Piece.PieceType.NONE, coins);
        if (goal != null)
        {
            // The shots' level comes straight from the boot, not through the stage select that readies the events' record.
            Events.EventManager.Instance?.PrepareForInGameEvents();
            InGameStats.Current?.Set(goal, count);
        }
        mode.EndGame(true);
        await GameTask.Until(() => Current<SpawnPowerupsEndGameState>());
        for (var i = 0; i < 90; i++)
            await GameTask.NextFrame();
        EndGameManager.Instance!.SkipFanfare();
        // A large reward is counted in full before the shot.
        await Hold(coins > 0 ? 480 : 80);
    }

    /// <summary>A collection event's own level-complete dialog with the ad button, its progress counted up.</summary>
    public static async Task EventLevelComplete()
    {
        var mode = await LevelReady();
        // The dialog opens here without the win that would have counted the level, and it names the levels completed.
        ProgressionHandler.Instance?.SetInt(ProgressionHandler.LevelsCompletedKey(GameModeMatch3.GAME_MODE), mode.levelIndex);
        var dialog = GRVMLevelCompleteDialog.EventTemplate(EndGameManager.Instance?.Node ?? World.Current.Scenes.ActiveScene.Roots[0], "pieces/red", true);
        dialog.multiplierString = "x2";
        dialog.OpenDialog(GameModeMatch3.GAME_MODE);
        dialog.setRewardAmount(12, false);
        await Hold(150);
    }

    private static async Task RunOutOfMoves()
    {
        var mode = await LevelReady();
        while (mode.GetMovesRemaining() > 0)
            mode.OnMove();
    }

    public static async Task OutOfMoves()
    {
        await RunOutOfMoves();
        await GameTask.Until(() => Current<OutOfMovesEndGameState>());
        await Hold(40);
    }

    private static ShowContinueDialogEndGameState? ContinueState() =>
        EndGameManager.Instance?.StateMachine.GetState<ShowContinueDialogEndGameState>();

    public static async Task Continue()
    {
        await RunOutOfMoves();
        await GameTask.Until(() => ContinueState()?.Dialog?.IsDialogShowing ?? false);
        await Hold(60);
    }

    /// <summary>Out of moves with a running event's goal counted: the continue dialog, its close pressed once, says what a give-up loses.</summary>
    public static async Task ContinueLosing(string goal, int count)
    {
        await LevelReady();
        Events.EventManager.Instance?.PrepareForInGameEvents();
        InGameStats.Current?.Set(goal, count);
        await RunOutOfMoves();
        await GameTask.Until(() => ContinueState()?.Dialog?.IsDialogShowing ?? false);
        await Hold(40);
        ContinueState()!.Dialog!.OnCancel();
        await Hold(60);
    }

    /// <summary>The continue offer declined: the try-again dialog.</summary>
    public static async Task TryAgain()
    {
        await RunOutOfMoves();
        await GameTask.Until(() => ContinueState()?.Dialog?.IsDialogShowing ?? false);
        ContinueState()!.OnEndGame();
        await Hold(60);
    }

    /// <summary>Try again without a life left: the level's out-of-lives dialog over the try-again dialog.</summary>
    public static async Task OutOfLives()
    {
        await TryAgain();
        var progression = ProgressionHandler.Instance!;
        progression.UpdateLives(-progression.GetNumLives(), "shots", "shots", "");
        EndGameManager.Instance!.StateMachine.GetState<ShowTryAgainDialogEndGameState>()!.OnTryAgain();
        await Hold(90);
    }

    public static async Task Settings(bool quit)
    {
        await LevelReady();
        for (var i = 0; i < 10; i++)
            await GameTask.NextFrame();
        var menu = UI.InGameSettingsMenuController.Instance!;
        menu.LevelSettingsButton!.OnClick.Invoke();
        if (quit)
        {
            for (var i = 0; i < 40; i++)
                await GameTask.NextFrame();
            menu.OnClickQuit();
        }
        await Hold(60);
    }

    /// <summary>
    /// The quit panel turned on to the panel given, with a running event's goal counted in the level as its pieces
    /// would count it: each quit press moves on to the next panel that has something to say.
    /// </summary>
    public static async Task QuitPanel(string goal, int count, UI.QuitPanelController.ViewPanelState panel)
    {
        await LevelReady();
        Events.EventManager.Instance?.PrepareForInGameEvents();
        InGameStats.Current?.Set(goal, count);
        await Settings(true);
        Clock.TimeScale = 1;
        var quit = UI.InGameSettingsMenuController.Instance!.ActiveQuitPanel!;
        while (quit.CurrentView < panel)
        {
            var before = quit.CurrentView;
            quit.OnQuitClick();
            if (quit.CurrentView == before)
                break;
        }
        await Hold(40);
    }

    /// <summary>A powerup chosen from the bar: the consumables screen.</summary>
    public static async Task Choose(ConsumableType type)
    {
        await Pick(type);
        await Hold(30);
    }

    private static async Task Pick(ConsumableType type)
    {
        await LevelReady();
        await GameTask.NextFrame();
        PowerupManager.Instance!.Buttons.First(b => b.ConsumableType == type).Selectable.OnClick.Invoke();
    }

    /// <summary>A powerup chosen and used on the board's middle tile (the shuffle confirmed), caught after some frames.</summary>
    public static async Task Use(ConsumableType type, int frames)
    {
        await Pick(type);
        for (var i = 0; i < 20; i++)
            await GameTask.NextFrame();
        var board = Board.Instance!;
        var tile = type == ConsumableType.SHUFFLE ? null : board.GetTile(board.Width / 2, board.Height / 2);
        HandlePlayerClicks.Instance!.UseConsumable(tile);
        await Hold(frames);
    }

    /// <summary>The shop popup of an out-of-stock powerup.</summary>
    public static async Task Shop(ConsumableType type)
    {
        await LevelReady();
        await GameTask.NextFrame();
        PowerupManager.Instance!.Buttons.First(b => b.ConsumableType == type).OpenShop();
        await Hold(40);
    }

    /// <summary>The presentation of a newly unlocked powerup, over the level for want of a menu route to it.</summary>
    public static async Task PowerupUnlocked()
    {
        await LevelReady();
        var info = GameModeSettings.GetBoosterAndPowerupGameModeSettings(GameModeMatch3.GAME_MODE)!.PowerupLibrary[0];
        PowerupUnlockedPopup.Template.Instantiate().OnOpen(info);
        await Hold(40);
    }

    /// <summary>A returning player on a streak of two enters a level: the streak tray and its gifts in flight.</summary>
    public static async Task StreakBonus()
    {
        await GameTask.Until(() => World.Current.Scenes.ActiveScene?.Name == "MainMenuScene" && Progression.ProgressionHandler.HasInstance);
        for (var i = 0; i < 30; i++)
            await GameTask.NextFrame();
        Progression.ProgressionHandler.Instance!.SetAndCacheWinStreaks();
        Core.LoadingManager.Instance?.LoadScene(Match3Scene.SceneName, SceneLoadMode.Single, Match3Scene.SceneName, true);
        await GameTask.Until(() => Match3WinStreakManager.Instance is { CurrentAnimationState: Match3WinStreakManager.AnimationState.SPAWNING });
        await Hold(20);
    }
}
