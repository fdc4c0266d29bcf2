using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Sets off the board's powerups one per interval; every powerup that goes off while this runs pays coins.</summary>
public sealed class ExplodePowerupsEndGameState : EndGameState
{
    public const string COIN_SFX = "end_game_spawn_coin";

    private float _timeBetweenExplosions = 1;
    private float _timeUntilExplosion;
    private float _timeBeforeProgress = 1;
    private float _timeToProgress;
    private float _timeBeforeExploding = 0.25f;

    /// <summary>Seconds between two set-offs.</summary>
    public float TimeBetweenExplosions { get => _timeBetweenExplosions; set => _timeBetweenExplosions = value; }

    public override void OnEnter()
    {
        PieceFactory.Instance?.SetFanfareValidPieceTypes();
        _timeUntilExplosion = _timeBetweenExplosions;
        _timeToProgress = _timeBeforeProgress;
    }

    public override void OnExit() => _endGameManager.ShowSkipHint(false);

    public override void OnStateUpdate()
    {
        if (_endGameManager.DoSkip)
            return;
        if (Utilities.MouseDown(0))
        {
            OnMouseClick();
            return;
        }
        var piece = GetNextPowerupPiece();
        _timeUntilExplosion -= Clock.DeltaTime;
        if (piece != null)
        {
            _timeToProgress = _timeBeforeProgress;
            if (_timeUntilExplosion > 0)
                return;
            _timeUntilExplosion = _timeBetweenExplosions;
            piece.OnBroken(true, PieceType.NONE, null, null);
            return;
        }
        if (!IsAtRest())
        {
            _timeToProgress = _timeBeforeProgress;
            return;
        }
        _timeToProgress -= Clock.DeltaTime;
        if (_timeToProgress <= 0)
            NextState();
    }

    public override void OnMouseClick() => _endGameManager.SkipFanfare();

    public void NextState() => _stateMachine.SetState<ShowLevelCompleteEndGameState>();

    /// <summary>
    /// The first powerup from the top row down that is old enough to go off. A powerup under a match-blocking
    /// obstacle cannot fire, so it is passed over; otherwise the run would wait on it for ever.
    /// </summary>
    public Piece? GetNextPowerupPiece()
    {
        var board = Board.Instance;
        if (board == null)
            return null;
        for (var y = board.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < board.Width; x++)
            {
                var tile = board.GetTile(x, y);
                var piece = tile?.Piece;
                if (piece == null || !piece.IsPowerup() || tile!.ObstacleBlocksMatching())
                    continue;
                if (Clock.Time - piece.LastPieceTypeChangeTime >= _timeBeforeExploding)
                    return piece;
            }
        }
        return null;
    }

    /// <summary>The board at rest and every coin of the run landed, so that the win books all it showed.</summary>
    public bool IsAtRest()
    {
        if (_endGameManager.CoinsToSpawn > 0 || (FlyToUIParent.Instance is { } layer && layer.Rect.GetComponentsInChildren<FlyingCoin>().Count > 0))
            return false;
        var board = Board.Instance;
        return board == null || board.GetAllTiles().TrueForAll(t => t.IsAtRest());
    }

    public void OnTileExploded(Tile tile)
    {
        var piece = tile.Piece;
        if (piece == null || !piece.IsPowerup())
            return;
        // The coroutine belongs to the controller, so it outlives this state's turn.
        _endGameManager.StartRoutine(SpawnCoins(tile, _endGameManager.GetPowerupCoinValue(piece.GetPieceType())));
    }

    public IEnumerator SpawnCoins(Tile tile, int amount)
    {
        _endGameManager.CoinsToSpawn += amount;
        for (var i = 0; i < amount; i++)
        {
            // A skip has paid the rest.
            if (_endGameManager.DoSkip)
                yield break;
            _endGameManager.CoinsToSpawn--;
            SpawnCoin(tile);
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>A flying coin starts near the tile, on the level canvas, and pays one coin on arrival.</summary>
    public void SpawnCoin(Tile tile)
    {
        SoundManager.Instance?.Stop(COIN_SFX);
        SoundManager.TryPlay(COIN_SFX);
        var template = GameModeBase.Instance?.GameSettings?.CoinTemplate;
        var layer = FlyToUIParent.Instance;
        var camera = Camera2D.Main;
        if (template is null || layer == null || camera == null || tile == null)
            return;
        var coin = template.Instantiate(layer.Rect);
        var at = tile.Node.Position;
        var world = new Point3(at.X + Chance.Cosmetic.Range(-0.25f, 0.25f), at.Y + Chance.Cosmetic.Range(-0.25f, 0.25f), 0);
        var screen = camera.WorldToScreenPoint(world);
        coin.PlaceAtScreenPoint(new Point2(screen.X, screen.Y));
    }
}
