/*
 * Spreads a wave of hits over the board as a breadth-first search from the bomb's cell, and lets
 * the super form do it twice. Init hooks the animator states to handlers and InitExplosion seeds
 * the search with the own cell. When the wave state begins, OnExplodingDisco holds the pieces, and
 * each HitAlgorithm call then handles one ring and queues the next. DestroyBomb releases whatever
 * is still held. The queues and both tile sets are shared by these steps and renewed for each
 * wave.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Two disco balls swapped together: every piece freezes, then a wave runs from the cell over the board through
/// side neighbours, one step a frame, hitting every tile once. It reuses the bomb's ring driver.
/// </summary>
public partial class DiscoBomb : Bomb
{
    public const int HALO_SCALE = 30;

    private static readonly CellPos[] _cardinalDirections = { new(0, 1), new(1, 0), new(0, -1), new(-1, 0) };

    /// <summary>
    /// Tiles already queued in this wave. HitTiles differs: its tiles are not hit, yet the wave
    /// still passes through them.
    /// </summary>
    protected HashSet<Tile> _visitedTiles = new();
    protected Queue<Tile> _checkNowQueue = new();
    protected Queue<Tile> _checkLaterQueue = new();

    /// <summary>
    /// The radius is ignored, since the wave is sized by the board in InitExplosion.
    /// </summary>
    public override void Init(int radius, object? triggerSource)
    {
        _animationStateHandler.AddListener(EXPLODE_ANIMATOR_STATE, OnExplodingDisco);
        _animationStateHandler.AddListener(FINISHED_EXPLODE_ANIMATOR_STATE, OnFinishedExplodingDisco);
        Source = this;
        InitExplosion(triggerSource);
    }

    /// <summary>
    /// Starts a wave from clean sets, so the super form can call it again and hit the same tiles a
    /// second time.
    /// </summary>
    public virtual void InitExplosion(object? triggerSource)
    {
        PlaceOnCell();
        var board = Board.Instance!;
        // Wide enough for a full board: on 9 by 9 the farthest cell is 16 side steps away and this
        // gives 18.
        _radiusUsed = board.Width + board.Height;
        _visitedTiles = new HashSet<Tile>();
        HitTiles = new HashSet<Tile>();
        _checkNowQueue = new Queue<Tile>();
        _checkLaterQueue = new Queue<Tile>();
        var own = board.GetTile(BoardPos);
        if (own != null)
        {
            _checkNowQueue.Enqueue(own);
            _visitedTiles.Add(own);
        }
        // The own cell is matched here, which is why HitAlgorithm skips it.
        Match(BoardPos, _destroyEvent, Source, false);
        SetHaloScale(HALO_SCALE);
        CheckForJelly(own, Source, triggerSource, true);
    }

    public virtual void OnExplodingDisco()
    {
        _exploding = true;
        _viewObject?.SetActive(false);
        var board = Board.Instance;
        if (board != null)
        {
            foreach (var tile in board.GetAllTiles())
            {
                var piece = tile.Piece;
                // The hold is taken in the name of this bomb, the same key ResetPieces looks for.
                // The own cell is left out.
                if (piece != null && tile.BoardPos != BoardPos && piece.IsValidPowerupTarget())
                    piece.OnHold(true, this, HoldPieceState.HoldPieceShowDingDong.DontShow);
            }
        }
        SpawnJelly(board?.GetTile(BoardPos));
        OnBlastShown();
    }

    public void OnFinishedExplodingDisco() => _finishedExploding = true;

    /// <summary>
    /// One ring per call. The first call hits nothing and queues up to four neighbours; the second
    /// hits those and queues up to eight tiles two steps away. Once both queues are empty, further
    /// calls do nothing.
    /// </summary>
    public override void HitAlgorithm()
    {
        var board = Board.Instance;
        if (board == null)
            return;
        while (_checkNowQueue.Count > 0)
        {
            var tile = _checkNowQueue.Dequeue();
            if (tile.BoardPos != BoardPos && !HitTiles!.Contains(tile))
            {
                SpawnJelly(tile);
                Match(tile.BoardPos, null, Source, false);
                OnWaveHit(tile);
            }
            foreach (var offset in _cardinalDirections)
            {
                var neighbour = board.GetTile(tile.BoardPos + offset);
                if (neighbour == null || _visitedTiles.Contains(neighbour))
                    continue;
                if (!HitTiles!.Contains(neighbour))
                    CheckMultiTileObstacles(neighbour);
                // Marked when queued, not when hit, so a tile reached from two sides enters the
                // queue once.
                _visitedTiles.Add(neighbour);
                _checkLaterQueue.Enqueue(neighbour);
            }
        }
        // The current queue is empty by now, so the swap makes the next ring current and leaves an
        // empty queue to fill.
        SwapQueues(ref _checkNowQueue, ref _checkLaterQueue);
    }

    public static void SwapQueues(ref Queue<Tile> a, ref Queue<Tile> b) => (a, b) = (b, a);

    /// <summary>The wave hits a multi-cell obstacle once, on the tile where it first reaches it.</summary>
    public override void CheckMultiTileObstacles(Tile tile)
    {
        var obstacle = tile.GetObstacleOnTop();
        // Applies only to an obstacle on its last hit: a 2 by 2 one puts its other three tiles
        // into HitTiles. With more hits left, each covered tile may still be hit.
        if (obstacle == null || !obstacle.CanBeHit() || obstacle.Tiles.Count < 2 || obstacle.HitsRemaining > 1)
            return;
        foreach (var covered in obstacle.Tiles)
        {
            if (covered != tile)
                HitTiles!.Add(covered);
        }
    }

    public override void DestroyBomb()
    {
        ResetPieces();
        base.DestroyBomb();
    }

    /// <summary>Pieces that survived the wave come out of its hold.</summary>
    public void ResetPieces()
    {
        var board = Board.Instance;
        if (board == null)
            return;
        foreach (var tile in board.GetAllTiles())
        {
            var piece = tile.Piece;
            if (piece != null && piece.IsInHoldBySource(this))
                piece.OnReachedRest();
        }
    }

    public virtual void PlaySound() => PlaySingleInstanceSfx(SoundDictionary.DISCO_BOMB_ID);
}

/// <summary>The double disco made while the super disco ball is active: the wave runs twice.</summary>
public partial class SuperDiscoBomb : DiscoBomb
{
    /// <summary>
    /// State 1 is not listened to here, so the end of the first wave does not finish the bomb.
    /// </summary>
    public const int EXPLODE1_ANIMATOR_STATE = 0;
    public const int EXPLODE2_ANIMATOR_STATE = 2;
    public const int FINISHED_EXPLODE2_ANIMATOR_STATE = 3;

    /// <summary>
    /// Kept from Init because the second wave passes it to InitExplosion again.
    /// </summary>
    private object? _triggerSource;

    public override void Init(int radius, object? triggerSource)
    {
        _animationStateHandler.AddListener(EXPLODE1_ANIMATOR_STATE, OnExplodingDisco);
        _animationStateHandler.AddListener(EXPLODE2_ANIMATOR_STATE, OnExplodingDisco2);
        _animationStateHandler.AddListener(FINISHED_EXPLODE2_ANIMATOR_STATE, OnFinishedExplodingDisco);
        Source = this;
        _triggerSource = triggerSource;
        InitExplosion(triggerSource);
    }

    /// <summary>The second wave is a new hitter and starts again from the own cell; the first wave's holds stay.</summary>
    public void OnExplodingDisco2()
    {
        PiecesHit.Clear();
        // Only Source changes. The pieces were held by this bomb itself, so ResetPieces still
        // finds them after the second wave.
        Source = Node.AddComponent<Powerup>();
        InitExplosion(_triggerSource);
        _offset = 0;
        OnExploding();
    }

    public override void PlaySound() => PlaySingleInstanceSfx(SoundDictionary.SUPER_DISCO_BOMB_ID);
}
