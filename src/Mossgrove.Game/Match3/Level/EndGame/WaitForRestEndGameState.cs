/*
 * Holds the end of the level until the board has been still for an unbroken stretch, then settles
 * the outcome. OnStateUpdate polls IsAtRest and calls NextState when the countdown runs out.
 * NextState runs OnGameWon or OnGameLost before it changes state, because leaving this state
 * starts the progression booking, which needs the stats already written.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>Lets the board settle for a while without interruption, then decides the level won or lost.</summary>
public sealed class WaitForRestEndGameState : EndGameState
{
    /// <summary>The live events' goal of completed levels, counted by its name.</summary>
    public static readonly string COMPLETE_LEVELS = nameof(Events.DefaultEventGoalTypes.CompleteLevels);

    private float _timeToStateProgression = 0.5f;
    private float _timeUntilStateProgression;

    public float TimeToStateProgression { get => _timeToStateProgression; set => _timeToStateProgression = value; }

    public override void OnEnter() => _timeUntilStateProgression = _timeToStateProgression;

    /// <summary>Progression books the outcome that the decision has just written into the level stats.</summary>
    public override void OnExit()
    {
        // The booking is not awaited, so the next state does not wait for it to finish.
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.HandleProgression().Forget();
    }

    public override void OnStateUpdate()
    {
        if (!IsAtRest())
        {
            // Any movement restarts the full wait: after 0.3 of 0.5 seconds at rest, one falling
            // tile makes it 0.5 again.
            _timeUntilStateProgression = _timeToStateProgression;
            return;
        }
        _timeUntilStateProgression -= Clock.DeltaTime;
        if (_timeUntilStateProgression <= 0)
            NextState();
    }

    public override void OnMouseClick()
    {
    }

    /// <summary>Every tile rests, nothing fires, forms or explodes, and nothing flies to the goals.</summary>
    public bool IsAtRest()
    {
        var board = Board.Instance;
        // No board counts as rest, so the countdown can still run out and the level can end.
        if (board == null)
            return true;
        foreach (var tile in board.GetAllTiles())
        {
            if (!tile.IsAtRest())
                return false;
        }
        var view = board.BoardView;
        if (view.FiringDiscoPowerups() || view.FiringNonDiscoPowerups() || view.FormingPowerups() || view.HasExplodingObstacles())
            return false;
        return FlyToUIParent.Instance is not { } layer || !layer.HasChildren();
    }

    public void NextState()
    {
        PieceCollectionManager.Instance?.OnEndGameSequenceStart();
        InGameSettingsMenuController.Instance?.OnCloseSettings();
        // The goals are read only now, so pieces collected while the board settled still count: a
        // goal of 10 that stood at 9 when the moves ran out is won if a cascade brings the tenth.
        // A forced win ignores the goals, and without a running mode the level counts as lost.
        if (_endGameManager.ForceWin || (GameModeBase.Instance?.DidPlayerWin() ?? false))
        {
            OnGameWon();
            _stateMachine.SetState<FanfareEndGameState>();
        }
        else
        {
            OnGameLost();
            _stateMachine.SetState<OutOfMovesEndGameState>();
        }
    }

    public void OnGameWon()
    {
        CharacterUIController.Instance?.AnimatedCharacterUI?.DoWin();
        WinStreakManager.Instance?.SetWinStreak(true);
        if (EventManager.Instance is { } events)
            events.WinStreakMultiplierActive = Match3WinStreakABTest.MultiplierActive;
        _endGameManager.SetUpSpawnData();
        if (InGameStats.Current is { } stats)
        {
            // These three are set to 1, so writing them again changes nothing, while the
            // completed-levels count adds to what is already there.
            stats.Set(_endGameManager.ProgressionKey, 1);
            stats.Set(ProgressionHandler.NUM_STARS, 1);
            stats.Set(ProgressionHandler.NUM_LIVES, 1);
            stats.Increment(COMPLETE_LEVELS, 1);
        }
        EventManager.Instance?.SaveLastLevelEventProgress((GameModeBase.Instance?.GetLevelDifficulty() ?? GameModeBase.LevelDifficulty.NONE).ToString());
        // ReloadGame raises ReloadCount but ResumeGame raises only RetryCount, so a win after a
        // continue still counts as a first try and a win after a restart does not.
        if (Mode is { ReloadCount: 0 } && ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.AddProfileStatValue(ProfileStatType.FIRST_TRY_WINS, 1);
        Match3AnalyticsManager.Instance?.SendLevelAttempt(Match3AnalyticsManager.AttemptOutcomeType.WIN);
    }

    /// <summary>The loss is reported only when it becomes final, when the continue offer is declined.</summary>
    public void OnGameLost()
    {
        // Unlike a win, a loss writes nothing to the level stats here.
        WinStreakManager.Instance?.SetWinStreak(false);
        if (EventManager.Instance is { } events)
            events.WinStreakMultiplierActive = Match3WinStreakABTest.MultiplierActive;
        CharacterUIController.Instance?.AnimatedCharacterUI?.DoLose();
    }
}
