/*
 * Clears a square of tiles over several frames, paced by an animation. Init places the bomb, hits
 * its own cell and fires the animator; the animator's reports then set _exploding and
 * _finishedExploding, which Update watches. Update hits one ring per frame, shakes the board, and
 * removes the bomb once the rings and the animation are both over. DoubleBomb reuses all of this
 * and restarts the rings for its second blast.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Clears the square around its cell one ring per frame, outward, once its animation enters the explode state;
/// it goes when the last ring is hit and the animation has finished. Base of the disco bombs, which replace the
/// ring step.
/// </summary>
public partial class Bomb : Powerup
{
    public const int EXPLODE_ANIMATOR_STATE = 0;
    public const int FINISHED_EXPLODE_ANIMATOR_STATE = 1;
    public const string WINDUP_TRIGGER = "Windup";
    public const string EXPLODE_TRIGGER = "Explode";

    /// <summary>
    /// Set this and Source before Init, which reads both.
    /// </summary>
    public bool IsBigBomb;
    /// <summary>
    /// A set supplied before Init is kept, and the rings skip the tiles already in it.
    /// </summary>
    public HashSet<Tile>? HitTiles;
    public object? Source;
    public bool HelicopterFerried;
    protected SceneNode? _haloParent;
    protected SceneNode? _viewObject;
    protected Animator _animator = null!;
    protected AnimatorStateHandler _animationStateHandler = null!;
    protected int _radiusUsed;
    /// <summary>
    /// Distance of the ring last hit. Zero stands for the bomb's own cell, which Init handles.
    /// </summary>
    protected int _offset;
    protected bool _exploding;
    protected bool _finishedExploding;
    protected bool _isDoubleBomb;
    /// <summary>
    /// Limits the shake to one per bomb; the second blast of a double bomb does not reset it.
    /// </summary>
    protected bool _shakeDone;

    public int RadiusUsed => _radiusUsed;

    public bool IsExploding => _exploding;

    public virtual void Init(int radius, object? triggerSource)
    {
        // Listeners go on before the trigger is set, so that no report is missed.
        _animationStateHandler.AddListener(EXPLODE_ANIMATOR_STATE, OnExploding);
        _animationStateHandler.AddListener(FINISHED_EXPLODE_ANIMATOR_STATE, OnFinishedExploding);
        PlaceOnCell();
        // The rings start at distance 1, so the centre has to be matched here.
        Match(BoardPos, _destroyEvent, Source, false);
        _radiusUsed = radius;
        if (IsBigBomb)
        {
            _animator.SetTrigger(WINDUP_TRIGGER);
            PlaySingleInstanceSfx(SoundDictionary.BIG_BOMB_ID);
        }
        else
        {
            _animator.SetTrigger(EXPLODE_TRIGGER);
        }
        HitTiles ??= new HashSet<Tile>();
        SetHaloScale(2 * radius + 1);
        CheckForJelly(Board.Instance?.GetTile(BoardPos), Source, triggerSource, true);
    }

    protected void PlaceOnCell() => Node.LocalPosition = Board.Instance!.BoardView.GetTileRestPos(BoardPos);

    public void SetHaloScale(int size)
    {
        if (_haloParent != null)
            _haloParent.LocalScale = new Point3(size, size, 1);
    }

    public void SpawnJelly(Tile? tile)
    {
        if (_spreadJelly)
            JellyManager.Instance?.SpawnJelly(tile, GetHashCode(), SpawnOrigin.BOMB, true);
    }

    public virtual void OnExploding()
    {
        _exploding = true;
        _viewObject?.SetActive(false);
        // A big bomb already played its own sound when the wind-up began.
        if (!IsBigBomb)
            PlaySingleInstanceSfx(SoundDictionary.BOMB_ID);
        SpawnJelly(Board.Instance?.GetTile(BoardPos));
        OnBlastShown();
    }

    public void OnFinishedExploding() => _finishedExploding = true;

    protected override void Update()
    {
        if (!_exploding)
            return;
        // Radius 2 hits ring 1 in the first frame and ring 2 in the second; the third shakes the
        // board, and later frames only wait for the animation. The count goes by frames and the
        // animation by time, so neither alone can say when the bomb is done.
        _offset++;
        if (_offset <= _radiusUsed)
        {
            HitAlgorithm();
            return;
        }
        if (!_shakeDone)
        {
            _shakeDone = true;
            Board.Instance?.BoardView.Shake();
        }
        if (!_finishedExploding)
            return;
        if (HelicopterFerried)
            DecrementHelicopterTargets();
        _destroyEvent.Invoke();
        DestroyBomb();
        // Stops any further Update from ending the bomb a second time.
        _exploding = false;
    }

    /// <summary>The border of the square at distance <see cref="_offset"/>, column by column, bottom to top.</summary>
    public virtual void HitAlgorithm()
    {
        var board = Board.Instance;
        if (board == null)
            return;
        var d = _offset;
        var (x, y) = (BoardPos.X, BoardPos.Y);
        for (var i = x - d; i <= x + d; i++)
        {
            for (var j = y - d; j <= y + d; j++)
            {
                // Skips the inside of the square, which earlier rings have covered. Distance 1
                // leaves 8 cells, distance 2 leaves 16.
                if (i != x - d && i != x + d && j != y - d && j != y + d)
                    continue;
                var tile = board.GetTile(i, j);
                // Comes before the check for tiles already hit, so jelly is offered to those tiles
                // too.
                SpawnJelly(tile);
                if (tile == null || HitTiles!.Contains(tile))
                    continue;
                CheckMultiTileObstacles(tile);
                HitTiles.Add(tile);
                Match(tile.BoardPos, _isDoubleBomb ? null : _destroyEvent, Source, false);
            }
        }
    }

    /// <summary>
    /// When a hittable obstacle over several tiles is on its last hit, all its tiles are marked as
    /// done, so the blast that clears it does not also strike what lay beneath. A 2x2 obstacle with
    /// one hit left is matched at the first tile reached and the other three are skipped; with more
    /// hits left, each tile is matched in turn.
    /// </summary>
    public virtual void CheckMultiTileObstacles(Tile tile)
    {
        var obstacle = tile.GetObstacleOnTop();
        if (obstacle == null || !obstacle.CanBeHit() || obstacle.Tiles.Count < 2 || obstacle.HitsRemaining > 1)
            return;
        foreach (var covered in obstacle.Tiles)
            HitTiles!.Add(covered);
    }

    public virtual void DestroyBomb() => Destroy(Node);

    /// <summary>Releases the bookings that the ferrying helicopter made for this blast.</summary>
    public void DecrementHelicopterTargets()
    {
        var board = Board.Instance;
        if (board == null)
            return;
        // Walks the whole square except the centre, so radius 1 releases 8 tiles. NONE is passed
        // because these bookings name no colour.
        for (var i = BoardPos.X - _radiusUsed; i <= BoardPos.X + _radiusUsed; i++)
        {
            for (var j = BoardPos.Y - _radiusUsed; j <= BoardPos.Y + _radiusUsed; j++)
            {
                if (i == BoardPos.X && j == BoardPos.Y)
                    continue;
                var tile = board.GetTile(i, j);
                if (tile != null)
                    BurstsDataManager.Instance?.RemoveHelicopterTarget(tile, PieceType.NONE);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (JellyManager.Instance != null)
            RemoveJellySource(Source);
        base.OnDestroy();
    }
}

/// <summary>The bomb a disco ball makes while the super disco ball is active: it explodes twice.</summary>
public partial class DoubleBomb : Bomb
{
    public const int EXPLODE2_ANIMATOR_STATE = 3;

    /// <summary>
    /// Does not call the base version, so a change to the shared setup there must be repeated here.
    /// No trigger is set, as this bomb's animator goes from Idle to the blast by itself.
    /// </summary>
    public override void Init(int radius, object? triggerSource)
    {
        _animationStateHandler.AddListener(EXPLODE_ANIMATOR_STATE, OnExploding);
        _animationStateHandler.AddListener(EXPLODE2_ANIMATOR_STATE, OnExploding2);
        _animationStateHandler.AddListener(FINISHED_EXPLODE_ANIMATOR_STATE, OnFinishedExploding);
        PlaceOnCell();
        Match(BoardPos, _destroyEvent, Source, false);
        _isDoubleBomb = true;
        _radiusUsed = radius;
        HitTiles ??= new HashSet<Tile>();
        SetHaloScale(2 * radius + 1);
        CheckForJelly(Board.Instance?.GetTile(BoardPos), Source, triggerSource, true);
    }

    /// <summary>The second blast counts as a new hitter, so obstacles and pieces take it again.</summary>
    public void OnExploding2()
    {
        // Back to zero, so Update counts the rings from 1 again. The cleared sets let the same
        // tiles and pieces be hit once more, and the added component serves purely as a new
        // identity for Source. The centre cell is not matched a second time.
        _offset = 0;
        HitTiles?.Clear();
        PiecesHit.Clear();
        Source = Node.AddComponent<Powerup>();
        OnExploding();
    }
}
