using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Match3;

public partial class EndGameManager
{
    /// <summary>The queue of leftover-move powerups, one per qualifying tile, in shuffled order.</summary>
    public void SetUpSpawnData()
    {
        _powerupSpawnDatas = new List<SpawnData>();
        var moves = GameModeBase.Instance?.GetMovesRemaining() ?? 0;
        var tiles = moves > 0 ? Board.Instance?.GetRandomTilesWithBasicPiece(moves) : null;
        if (tiles is null)
            return;
        var overrideTypes = GetEventPowerups();
        foreach (var tile in tiles)
        {
            SetPowerupSpawnType(overrideTypes);
            _powerupSpawnDatas.Add(new SpawnData(tile, _currSpawnPowerupType));
            var oldType = tile.Piece != null ? tile.Piece.GetPieceType() : PieceType.NONE;
            PieceCollectionManager.Instance?.NotifyPieceReplacedByPowerupEvent(
                PieceCollectionManager.GetEventGoalType_Goal(oldType), 5,
                PieceCollectionManager.GetEventGoalType_Powerup(_currSpawnPowerupType), 1);
        }
        MyExtensions.Shuffle(_powerupSpawnDatas);
    }

    /// <summary>The powerups a running collection event counts; the two rockets weigh double together.</summary>
    public List<PieceType> GetEventPowerups()
    {
        var types = new List<PieceType>(4);
        var events = EventManager.Instance;
        if (events == null)
            return types;
        var helicopters = events.IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes.HelicoptersMade);
        var rockets = events.IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes.RocketsMade);
        var bombs = events.IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes.BombsMade);
        if (helicopters)
            types.Add(PieceType.HELICOPTER);
        if (rockets)
        {
            types.Add(PieceType.ROCKET_HORIZONTAL);
            types.Add(PieceType.ROCKET_VERTICAL);
        }
        if (bombs)
            types.Add(PieceType.BOMB);
        return types;
    }

    /// <summary>An event's powerups at random, otherwise bombs and rockets in turn after a first toss.</summary>
    public void SetPowerupSpawnType(List<PieceType>? overrideTypes)
    {
        if (overrideTypes is { Count: > 0 })
        {
            _currSpawnPowerupType = overrideTypes[Chance.Rules.Range(0, overrideTypes.Count)];
            return;
        }
        _currSpawnPowerupType = _currSpawnPowerupType switch
        {
            PieceType.ROCKET_VERTICAL or PieceType.ROCKET_HORIZONTAL => PieceType.BOMB,
            PieceType.BOMB => Piece.GetRandomRocket(),
            _ => Chance.Rules.Range(0, 2) == 0 ? PieceType.BOMB : Piece.GetRandomRocket(),
        };
    }

    /// <summary>The goal panel becomes one counter of the coins earned, starting at the difficulty's coins.</summary>
    public void SetUpCoinsGoal()
    {
        if (setUpCoinsGoal)
            return;
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.COIN, PieceType.NONE, GetStartCoins());
        var goal = new LevelGoal { GoalType = GoalsManager.GoalType.COIN, ColorPieceType = PieceType.NONE };
        var display = LevelGoalsUI.Instance;
        if (display != null)
        {
            display.Clear();
            display.Init(new List<LevelGoal> { goal }, true);
            display.SetText(LevelGoalsUI.CoinGoalTitle);
        }
        setUpCoinsGoal = true;
    }

    public int GetStartCoins()
    {
        var settings = GameModeBase.Instance?.GameSettings;
        if (settings is null)
        {
            Log.Error("Missing game settings");
            return 0;
        }
        var difficulty = GameModeBase.Instance!.GetLevelDifficulty();
        var entry = settings.LevelDifficultyCoinRewards.Find(e => e.LevelDifficulty == difficulty);
        if (entry is null)
        {
            Log.Error("Unknown difficulty: " + difficulty);
            return 0;
        }
        return entry.Value;
    }

    public int GetPowerupCoinValue(PieceType type)
    {
        var settings = GameModeBase.Instance?.GameSettings;
        if (settings is null)
        {
            Log.Error("Missing game settings");
            return 0;
        }
        return settings.EndGameBurstCoinRewards.Find(e => e.PieceType == type)?.Value ?? 0;
    }

    /// <summary>Every powerup still on a tile, from the top row down, each row left to right.</summary>
    public List<Piece> GetAllPowerupsOnBoard()
    {
        var found = new List<Piece>();
        var board = Board.Instance;
        if (board == null)
            return found;
        for (var y = board.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < board.Width; x++)
            {
                var piece = board.GetTile(x, y)?.Piece;
                if (piece != null && piece.IsPowerup() && piece.Tile != null)
                    found.Add(piece);
            }
        }
        return found;
    }

    public void ZeroOutMoves()
    {
        var mode = GameModeBase.Instance;
        while (mode != null && mode.GetMovesRemaining() > 0)
            mode.OnMove();
    }

    /// <summary>
    /// Settles the whole reward at once: the moves are spent, every powerup on the board, in flight or queued pays
    /// its value. Only flyers leave the fly-to layer (its permanent children stay), and only the coins among them
    /// are paid, one each.
    /// </summary>
    public void SkipFanfare()
    {
        DoSkip = true;
        ShowSkipHint(false);
        SetUpCoinsGoal();
        ZeroOutMoves();
        var value = 0;
        foreach (var piece in GetAllPowerupsOnBoard())
            value += GetPowerupCoinValue(piece.GetPieceType());
        foreach (var child in _spawnedPowerupParent.Children)
        {
            var spawn = child.GetComponent<EndGamePowerupSpawn>();
            if (spawn != null && spawn.SpawnData is { } data && spawn.IsRunning())
                value += GetPowerupCoinValue(data.PowerupType);
        }
        if (_powerupSpawnDatas is not null)
        {
            foreach (var data in _powerupSpawnDatas)
                value += GetPowerupCoinValue(data.PowerupType);
            _powerupSpawnDatas.Clear();
        }
        // A powerup that went off before the skip sends its coins one by one; those not sent yet are paid here,
        // or they would land on the counter after the win has booked it.
        value += CoinsToSpawn;
        CoinsToSpawn = 0;
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.COIN, PieceType.NONE, value);
        var layer = FlyToUIParent.Instance;
        if (layer != null)
        {
            var coins = 0;
            foreach (var child in layer.Rect.Children.ToList())
            {
                var flyer = child.GetComponent<FlyToGoalUI>();
                if (flyer == null)
                    continue;
                if (flyer is FlyingCoin)
                    coins++;
                Destroy(child);
            }
            GoalsManager.Instance?.Increment(GoalsManager.GoalType.COIN, PieceType.NONE, coins);
        }
        _stateMachine.SetState<ShowLevelCompleteEndGameState>();
    }
}
