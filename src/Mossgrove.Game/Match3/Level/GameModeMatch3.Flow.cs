using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class GameModeMatch3
{
    public void OnStartMove() => _movesInProgress++;

    /// <summary>A swap or tap that started has finished.</summary>
    public virtual void OnInProgressMoveComplete() => _movesInProgress--;

    /// <summary>Adds to the moves in progress directly, as input does when a swap or tap begins.</summary>
    internal void AddMovesInProgress(int delta) => _movesInProgress += delta;

    /// <summary>A move has been made: spends it, shuts the powerup bar on the last one and tells the listeners.</summary>
    public virtual void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, PieceType swappedPieceType)
    {
        _movesRemaining--;
        if (_movesRemaining - _movesInProgress <= 0)
            PowerupManager.Instance?.DisablePowerupButtons();
        Mossgrove.Progression.WinStreakManager.Instance?.DoDelayedStreakBonus();
        if (_movesRemaining == (GameSettings?.LowMovesValue ?? 5) && GetLevelDifficulty() != LevelDifficulty.BONUS)
            CharacterUIController.Instance?.AnimatedCharacterUI?.DoLowMoves();
        PieceCollectionManager.Instance?.OnMoveComplete(movedPiece, swappedPiece, swappedPieceType);
    }

    public override void OnMove() => _movesRemaining--;

    public override int GetMovesRemaining() => _movesRemaining;

    public bool HasMovesRemaining() => _movesRemaining - _movesInProgress > 0;

    public override void AddMovesRemaining(int moves)
    {
        _movesRemaining += moves;
        if (_movesRemaining == (GameSettings?.LowMovesValue ?? 5) && GetLevelDifficulty() != LevelDifficulty.BONUS)
            CharacterUIController.Instance?.AnimatedCharacterUI?.DoLowMoves();
    }

    public int GetTotalMoves()
    {
        if (_config is null)
        {
            Log.Error("No match3 config file");
            return -1;
        }
        return _config.TotalMoves;
    }

    /// <summary>Marks goals, and once the moves are out or the goals met counts down to the end of the level.</summary>
    protected override void Update()
    {
        if (!IsLoaded)
        {
            _timeToNextScene = _timeBeforeLeavingScene;
            return;
        }
        MarkCompletedGoals();
        if (_movesRemaining <= 0 || !HasGoalsRemaining())
        {
            if (_timeToNextScene == _timeBeforeLeavingScene && DidPlayerWin())
                CharacterUIController.Instance?.AnimatedCharacterUI?.DoIdle();
            _timeToNextScene -= Clock.DeltaTime;
            if (_timeToNextScene <= 0)
                EndGame(false);
        }
        else
        {
            _timeToNextScene = _timeBeforeLeavingScene;
        }
    }

    /// <summary>True once the end of the level has been handed over (the controller or, without one, the result).</summary>
    public bool HasEnded { get; private set; }

    /// <summary>The result decided when the level ended; a later spread of grass cannot turn a win into a loss.</summary>
    public bool? Result { get; private set; }

    public override void EndGame(bool forceWin)
    {
        if (HasEnded || EndGameManager.Instance != null)
            return;
        HasEnded = true;
        Result = forceWin || DidPlayerWin();
        _winDecided = Result == true;
        HandlePlayerClicks.Instance?.OnEndGame();
        Match3Hooks.EndTutorialForLevelEnd();
        var character = CharacterUIController.Instance?.AnimatedCharacterUI;
        if (Result == true)
            character?.DoWin();
        else
            character?.DoLose();
        var template = GameModeSettings.GetSettings<Match3GameSettings>(GAME_MODE)?.EndGameManagerTemplate;
        if (template is null)
        {
            Log.Warning("No end game manager template");
            RequestQuitToMenu();
            return;
        }
        var controller = template.Instantiate(Node.Parent);
        controller.ForceWin = forceWin;
        controller.ProgressionKey = StatDescriptions.MATCH3_LEVELS_COMPLETED;
        controller.SetCompleteCallback(RequestQuitToMenu);
    }

    public override void ResumeGame()
    {
        RetryCount++;
        Match3AnalyticsManager.Instance?.AddContinueUsed();
        HasEnded = false;
        Result = null;
        PieceCollectionManager.Instance?.OnResumeGame();
        if (_startTasksOwed)
        {
            _startTasksOwed = false;
            TogglePowerups();
            PowerupManager.Instance?.FinishDoUnlock();
        }
        GiveStartBonuses();
        var character = CharacterUIController.Instance?.AnimatedCharacterUI;
        if (GetLevelDifficulty() == LevelDifficulty.BONUS || _movesRemaining > (GameSettings?.LowMovesValue ?? 5))
            character?.DoIdle();
        else
            character?.DoLowMoves();
        HandlePlayerClicks.Instance?.OnResumeGame();
    }

    public override void ReloadGame()
    {
        IsLoaded = false;
        RetryCount = 0;
        ReloadCount++;
        if (Mossgrove.Progression.ProgressionHandler.HasInstance)
            Mossgrove.Progression.ProgressionHandler.Instance!.ResetCachedWinStreaks();
        HasEnded = false;
        Result = null;
        _winDecided = false;
        if (_config is null)
            return;
        _goals = _config.Goals;
        for (var i = 0; i < _goals.Count && i < _goalsDeepCopy.Count; i++)
        {
            if (_goals[i].GoalType == _goalsDeepCopy[i].GoalType)
                _goals[i].Threshold = _goalsDeepCopy[i].Threshold;
        }
        foreach (var goal in _goals)
            goal.Completed = false;
        _numGoalsRemaining = _goals.Count;
        _movesRemaining = _config.TotalMoves;
        _movesInProgress = 0;
        SendLevelRetryAnalytics();
        Match3AnalyticsManager.Instance?.CreateNewPayload();
        CharacterUIController.Instance?.AnimatedCharacterUI?.Initialize(_levelIndex, _inRandomMode, true);
        ClearOnStartAction();
        Board.Instance?.Clear();
        GoalsManager.Instance?.Reset();
        JellyManager.Instance?.Reset();
        MailboxManager.Instance?.Reset();
        GemSpawnObstacleManager.Instance?.Reset();
        GummySpawnManager.Instance?.Reset();
        LevelGoalsUI.Instance?.Clear();
        Board.Instance?.BoardView.ReplayUIShow();
        HandlePlayerClicks.Instance?.OnPauseGame();
        StartRoutine(RebuildNextFrame());
    }

    // The old grid is destroyed at the end of this frame; the new one is built once it is gone.
    private IEnumerator RebuildNextFrame()
    {
        yield return null;
        Board.Instance?.Init(_config!);
        PowerupManager.Instance?.Setup(_boosterAndPowerupSettings, PowerupBarLevel(),
            () => HandlePlayerClicks.Instance?.OnPauseGame(), () => HandlePlayerClicks.Instance?.OnResumeGame());
        StartMode();
        IsLoaded = true;
        ReplayBoardShow();
    }

    /// <summary>The intro replays; its listeners start the level again when it ends.</summary>
    private void ReplayBoardShow()
    {
        var intro = AnimateBoard.Instance;
        if (intro == null)
            DoDelayTasks();
        else
            intro.Redo();
    }

    /// <summary>The settings menu pauses play; once the level has ended its end states own the input.</summary>
    public void OnSettingsOpen()
    {
        if (!HasEnded)
            HandlePlayerClicks.Instance?.OnPauseGame();
    }

    public void OnSettingsClose()
    {
        if (!HasEnded)
            HandlePlayerClicks.Instance?.OnResumeGame();
    }

    /// <summary>Quit from the in-level settings: the attempt is reported as abandoned once, then the level unloads.</summary>
    public void OnSettingsQuit()
    {
        if (!_quitReported)
            Match3AnalyticsManager.Instance?.SendLevelAttempt(Match3AnalyticsManager.AttemptOutcomeType.ABORT);
        _quitReported = true;
        RequestQuitToMenu();
    }

    private bool _quitReported;

    /// <summary>A level that was not won costs the win streak; a win already decided stays a win.</summary>
    public override IEnumerator ShutdownAndUnload()
    {
        if (!_winDecided && !DidPlayerWin() && !(EndGameManager.Instance?.ForceWin ?? false))
            Mossgrove.Progression.WinStreakManager.Instance?.SetWinStreak(false);
        yield return null;
    }
}
