/*
 * Runs a board-wide blast in waves that begin at a four-tile box. Init hits the four tiles, seeds
 * the queues and puts targetable pieces on hold; each HitAlgorithm call then empties one queue,
 * hits its tiles and queues tiles for later waves. Three queues let straight lines and corner
 * growth take turns until no line can grow, after which two queues alternate. Init has to run
 * first, because it fills the corner tiles and HitTiles that the waves use.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The dynamite box's blast. It starts on the box's four tiles, shoots lines out along the box's rows and
/// columns on odd waves while its corners spread on even ones, then floods the rest of the board ring by ring,
/// one wave a frame, hitting every cell once. The board's pieces are held until it is over.
/// </summary>
public sealed partial class DynamiteBoxBomb : Bomb
{
    public new const int FINISHED_EXPLODE_ANIMATOR_STATE = 0;

    private static readonly CellPos[] _cardinalDirections = { CellPos.Up, CellPos.Right, CellPos.Down, CellPos.Left };

    private int _haloMaxScaleSize = 30;
    /// <summary>
    /// A tile goes in when it is queued rather than when it is hit, so two waves cannot both queue
    /// it.
    /// </summary>
    private HashSet<Tile> _visitedTiles = new();
    /// <summary>
    /// The current wave drains this queue and the following wave the next one; the future queue
    /// collects tiles for the wave after that while lines still grow.
    /// </summary>
    private Queue<Tile> _checkNowQueue = new();
    private Queue<Tile> _checkNextQueue = new();
    private Queue<Tile> _checkFutureQueue = new();
    private bool _waveIsLinear = true;
    private bool _noMoreLinesWaves;
    private Tile _bottomLeft = null!;
    private Tile _topLeft = null!;
    private Tile _bottomRight = null!;
    private Tile _topRight = null!;
    private int _lineOffset = 2;

    /// <summary>Every cell reached so far, in the order the waves reached it.</summary>
    public List<CellPos> Reached { get; } = new(8);

    /// <summary>
    /// Expects the tiles in the order bottom left, top left, bottom right, top right; a swapped
    /// pair would send lines back into the box. Any count but four destroys the bomb before
    /// anything is hit.
    /// </summary>
    public void Init(Point3 center, List<Tile> startTiles)
    {
        if (startTiles.Count != 4)
        {
            Log.Error("Cannot initialize DynamiteBoxBomb because it was not given exactly 4 starting tiles");
            Destroy(Node);
            return;
        }
        _animationStateHandler.AddListener(FINISHED_EXPLODE_ANIMATOR_STATE, OnFinishedExploding);
        var board = Board.Instance!;
        // A 9 by 9 board gives 9 + 9 + 2 = 20; a 7 by 6 board gives 13, as the extra term starts
        // above seven.
        _radiusUsed = board.Width + board.Height + Math.Max(0, Math.Max(board.Width, board.Height) - 7);
        _visitedTiles = new HashSet<Tile>();
        HitTiles = new HashSet<Tile>();
        (_checkNowQueue, _checkNextQueue, _checkFutureQueue) = (new Queue<Tile>(), new Queue<Tile>(), new Queue<Tile>());
        (_bottomLeft, _topLeft, _bottomRight, _topRight) = (startTiles[0], startTiles[1], startTiles[2], startTiles[3]);
        foreach (var tile in startTiles)
        {
            Match(tile.BoardPos, null, null, false);
            CheckForJelly(tile, Source, null, true);
            _visitedTiles.Add(tile);
        }
        // The first wave is the eight cells touching the box's sides, at distance 1, which is why
        // _lineOffset starts at 2.
        AddLineTileToQueue(_bottomLeft, CellPos.Left, _checkNowQueue);
        AddLineTileToQueue(_bottomLeft, CellPos.Down, _checkNowQueue);
        AddLineTileToQueue(_topLeft, CellPos.Left, _checkNowQueue);
        AddLineTileToQueue(_topLeft, CellPos.Up, _checkNowQueue);
        AddLineTileToQueue(_bottomRight, CellPos.Right, _checkNowQueue);
        AddLineTileToQueue(_bottomRight, CellPos.Down, _checkNowQueue);
        AddLineTileToQueue(_topRight, CellPos.Right, _checkNowQueue);
        AddLineTileToQueue(_topRight, CellPos.Up, _checkNowQueue);
        InitCorner(_bottomLeft.BoardPos + CellPos.Down + CellPos.Left);
        InitCorner(_topLeft.BoardPos + CellPos.Up + CellPos.Left);
        InitCorner(_bottomRight.BoardPos + CellPos.Down + CellPos.Right);
        InitCorner(_topRight.BoardPos + CellPos.Up + CellPos.Right);
        foreach (var tile in board.GetAllTiles())
        {
            if (tile.Piece is { } piece && piece.IsValidPowerupTarget())
                piece.OnHold(true, this, HoldPieceState.HoldPieceShowDingDong.DontShow);
        }
        Node.Position = center;
        _waveIsLinear = true;
        _exploding = true;
        SetHaloScale(_haloMaxScaleSize);
        _lineOffset = 2;
        PlaySingleInstanceSfx(SoundDictionary.DYNAMITE_BOX_EXPLOSION);
        OnBlastShown();
    }

    /// <summary>
    /// Corners wait in the next queue, so they are hit one wave after the first line cells; a
    /// corner off the board is skipped.
    /// </summary>
    private void InitCorner(CellPos cell)
    {
        var tile = Board.Instance?.GetTile(cell);
        if (tile == null)
            return;
        _visitedTiles.Add(tile);
        _checkNextQueue.Enqueue(tile);
    }

    /// <summary>Queues the next cell of a line; a two-tile obstacle about to break is hit by only one of its cells.</summary>
    public void AddLineTileToQueue(Tile baseTile, CellPos step, Queue<Tile> queue)
    {
        var tile = Board.Instance?.GetTile(baseTile.BoardPos + step);
        if (tile == null || _visitedTiles.Contains(tile))
            return;
        // With one hit left on a two-tile obstacle, the queued cell keeps the hit and the other
        // goes into HitTiles, which HitAlgorithm still reaches and spreads from but does not hit.
        // With two or more hits left, each cell strikes on its own.
        if (!HitTiles!.Contains(tile) && tile.GetObstacleOnTop() is { } obstacle && obstacle.Tiles.Count > 1 && obstacle.HitsRemaining < 2)
        {
            foreach (var other in obstacle.Tiles)
            {
                if (other != tile)
                    HitTiles.Add(other);
            }
        }
        _visitedTiles.Add(tile);
        queue.Enqueue(tile);
    }

    public override void CheckMultiTileObstacles(Tile tile)
    {
        var obstacle = tile.GetObstacleOnTop();
        if (obstacle == null || !obstacle.CanBeHit() || obstacle.Tiles.Count < 2 || obstacle.HitsRemaining > 1)
            return;
        foreach (var other in obstacle.Tiles)
        {
            if (other != tile)
                HitTiles!.Add(other);
        }
    }

    public override void HitAlgorithm()
    {
        var board = Board.Instance;
        if (board == null)
            return;
        while (_checkNowQueue.Count > 0)
        {
            var tile = _checkNowQueue.Dequeue();
            Reached.Add(tile.BoardPos);
            if (!HitTiles!.Contains(tile))
            {
                SpawnJelly(tile);
                Match(tile.BoardPos, null, null, false);
            }
            if (_offset % 2 == 1)
            {
                _waveIsLinear = !_noMoreLinesWaves;
                if (_waveIsLinear)
                {
                    // Each tile of the wave calls this, but the first call already marks the new
                    // ends as visited, so later calls add nothing and the filled future queue
                    // sends them to the continue.
                    GrowLines();
                    if (_checkFutureQueue.Count == 0)
                    {
                        _noMoreLinesWaves = true;
                        _waveIsLinear = false;
                    }
                    else
                    {
                        continue;
                    }
                }
            }
            else
            {
                _waveIsLinear = false;
            }
            foreach (var step in _cardinalDirections)
            {
                var next = board.GetTile(tile.BoardPos + step);
                if (next == null || _visitedTiles.Contains(next))
                    continue;
                // Without this test the second cell of an obstacle would put the first into
                // HitTiles too, and a first cell still waiting in a queue would lose its hit.
                if (!HitTiles.Contains(next))
                    CheckMultiTileObstacles(next);
                _visitedTiles.Add(next);
                (_noMoreLinesWaves ? _checkNextQueue : _checkFutureQueue).Enqueue(next);
            }
        }
        if (_waveIsLinear)
            _lineOffset++;
        SwapQueues();
    }

    // The eight line ends at the current distance from the box's corner tiles.
    private void GrowLines()
    {
        // With the bottom left tile at (3, 3) and d = 2, its ends are (1, 3) and (3, 1). Counting
        // from the box rather than from the last end lets a line pass a missing tile.
        var d = _lineOffset;
        AddLineTileToQueue(_bottomLeft, new CellPos(-d, 0), _checkFutureQueue);
        AddLineTileToQueue(_bottomLeft, new CellPos(0, -d), _checkFutureQueue);
        AddLineTileToQueue(_topLeft, new CellPos(-d, 0), _checkFutureQueue);
        AddLineTileToQueue(_topLeft, new CellPos(0, d), _checkFutureQueue);
        AddLineTileToQueue(_bottomRight, new CellPos(d, 0), _checkFutureQueue);
        AddLineTileToQueue(_bottomRight, new CellPos(0, -d), _checkFutureQueue);
        AddLineTileToQueue(_topRight, new CellPos(d, 0), _checkFutureQueue);
        AddLineTileToQueue(_topRight, new CellPos(0, d), _checkFutureQueue);
    }

    private void SwapQueues()
    {
        // While lines grow, the emptied queue comes back as the future queue. Afterwards new tiles
        // go straight into the next queue, so the future queue drops out of the rotation.
        if (!_noMoreLinesWaves)
        {
            (_checkNowQueue, _checkNextQueue, _checkFutureQueue) = (_checkNextQueue, _checkFutureQueue, _checkNowQueue);
            return;
        }
        (_checkNowQueue, _checkNextQueue) = (_checkNextQueue, _checkNowQueue);
    }

    /// <summary>Lets the held pieces go back to rest, then leaves.</summary>
    public override void DestroyBomb()
    {
        if (Board.Instance is { } board)
        {
            foreach (var tile in board.GetAllTiles())
            {
                if (tile.Piece is { } piece && piece.IsInHoldBySource(this))
                    piece.OnReachedRest();
            }
        }
        base.DestroyBomb();
    }
}
