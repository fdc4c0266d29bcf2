/*
 * Runs the disco ball from its start to its removal. Init places the ball, registers its colour
 * and marks its own cell, then Update sends lines at a fixed interval and each target enters
 * _allTargetedPieces. When the time or the empty searches are used up and the grace time has
 * passed, Finish either breaks the pieces at once or sorts them for firing. From then on Update
 * only calls StepFinished, which follows _burstTriggeringState until the node is destroyed.
 * Colour, powerup and super flag are read during the run, so they should be set before Init.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Clears one colour: it sends a line to one piece of the colour after another, holding each, and breaks them all
/// together when none is left. Combined with another powerup it turns the held pieces into that powerup and sets
/// them off, top row first. The super disco ball takes a second colour when the first runs out.
/// </summary>
public partial class DiscoBall : Powerup
{
    /// <summary>
    /// Matters only after Finish: NONE means a plain colour clear to be removed on the next Update,
    /// FIRING means powerups are still being set off, and COMPLETE waits for them to end.
    /// </summary>
    public enum BurstTriggeringState { NONE = 0, FIRING = 1, COMPLETE = 2 }

    public PieceType TargetColor;
    /// <summary>
    /// Any value that is not a powerup makes this a plain colour clear. For rockets the value
    /// changes with each piece held.
    /// </summary>
    public PieceType PowerupToBecome;
    public List<Tile>? MatchedTiles;
    public bool SuperDiscoActive;
    protected Template<DiscoLine>? _discoLineTemplate;
    /// <summary>
    /// This and the next two fields are seconds left, not fixed durations: Update subtracts from
    /// them.
    /// </summary>
    protected float _maxLifetime = 5;
    protected float _minLifetime = 1;
    protected float _graceTime = 0.25f;
    protected float _timeBetweenLineSpawn = 0.1f;
    protected float _lineSpawnTimer;
    /// <summary>
    /// Empty searches still allowed once _minLifetime has run out. A target found in between does
    /// not refill it.
    /// </summary>
    protected int _numExtraChecks = 2;
    protected bool _isFinished;
    protected Piece? _myPiece;
    protected string _discoStartSoundId = SoundDictionary.DISCO_START;
    /// <summary>
    /// Pieces in the order they were held. Finish adds the ball's own piece, which may be null.
    /// </summary>
    protected readonly List<Piece?> _allTargetedPieces = new();
    protected readonly List<PieceType> _allTargetedColors = new(4);
    protected BurstTriggeringState _burstTriggeringState;
    protected int _triggerCounter;
    /// <summary>
    /// Neighbour tiles that already took their hit from this ball. The bombs it creates receive the
    /// same set.
    /// </summary>
    protected readonly HashSet<Tile> _hitTiles = new();

    public bool IsFinished => _isFinished;

    public IReadOnlyList<PieceType> AllTargetedColors => _allTargetedColors;

    /// <summary>
    /// NONE is replaced by the most numerous colour on the board. Each colour registered here is
    /// also listed in _allTargetedColors, from which Finish unregisters it, so the two steps must
    /// stay paired.
    /// </summary>
    public void AddTargetColor(PieceType color)
    {
        if (color == PieceType.NONE)
            color = BurstsDataManager.Instance?.GetMostNumerousPieceColor() ?? PieceType.NONE;
        TargetColor = color;
        BurstsDataManager.Instance?.AddTargetedDiscoColor(color);
        _allTargetedColors.Add(color);
        ShowColour(color);
    }

    public virtual void Init(object? triggerSource)
    {
        // The first line waits one full interval.
        _lineSpawnTimer = _timeBetweenLineSpawn;
        var board = Board.Instance!;
        Node.LocalPosition = board.BoardView.GetTileRestPos(BoardPos);
        var tile = board.GetTile(BoardPos);
        _myPiece = tile?.Piece;
        _allTargetedColors.Clear();
        // Must come before SetColorType, because it may replace a TargetColor of NONE with a real
        // colour.
        AddTargetColor(TargetColor);
        _myPiece?.SetColorType(TargetColor);
        CheckForJelly(tile, this, triggerSource, true);
        // The id is stored because Update clears SuperDiscoActive when the second colour starts,
        // and Finish must still stop the sound that was started here.
        _discoStartSoundId = SuperDiscoActive ? SoundDictionary.SUPER_DISCO_START : SoundDictionary.DISCO_START;
        PlaySfx(_discoStartSoundId);
        // The ball's own cell is matched now, but _destroyEvent is invoked only when the ball ends
        // or its own powerup is set off.
        Match(BoardPos, _destroyEvent, null, true);
    }

    protected override void Update()
    {
        var view = Board.Instance?.BoardView;
        if (_isFinished)
        {
            StepFinished(view);
            return;
        }
        // Other powerups pause the ball completely: no timer below runs while they fire.
        if (view != null && view.FiringNonDiscoPowerups())
            return;
        var dt = Clock.DeltaTime;
        _maxLifetime -= dt;
        _minLifetime -= dt;
        _lineSpawnTimer -= dt;
        // Once this holds no more lines are sent, and only the grace time runs. With the
        // template's values, a ball without targets searches emptily until 0.45 s have passed,
        // uses two more searches 0.05 s apart, then waits 0.15 s.
        if (_maxLifetime <= 0 || _numExtraChecks == 0)
        {
            _graceTime -= dt;
            if (_graceTime <= 0)
                Finish();
            return;
        }
        if (_lineSpawnTimer > 0)
            return;
        // Reset before the search, so that empty searches are spaced like lines and
        // _numExtraChecks is not used up in consecutive frames.
        _lineSpawnTimer = _timeBetweenLineSpawn;
        var target = GetNextTarget();
        if (target != null)
        {
            CreateDiscoLine(target);
        }
        else if (SuperDiscoActive)
        {
            // Cleared first, so a second colour is taken only once. NONE lets AddTargetColor pick
            // the colour that is now most numerous.
            SuperDiscoActive = false;
            AddTargetColor(PieceType.NONE);
        }
        else if (_minLifetime <= 0)
        {
            // Empty searches during the minimum lifetime cost nothing, which gives pieces time to
            // arrive.
            _numExtraChecks--;
        }
    }

    private void StepFinished(BoardView? view)
    {
        switch (_burstTriggeringState)
        {
            case BurstTriggeringState.NONE:
                _destroyEvent.Invoke();
                Destroy(Node);
                // Leaving NONE keeps _destroyEvent from being invoked twice should Update run
                // again before the node is gone.
                _burstTriggeringState = BurstTriggeringState.COMPLETE;
                break;
            case BurstTriggeringState.FIRING:
                TriggerPowerups();
                break;
            case BurstTriggeringState.COMPLETE:
                // The ball stays until the powerups have finished firing. Without a board view it
                // goes at once.
                if (view == null || !view.FiringNonDiscoPowerups())
                    Destroy(Node);
                break;
        }
    }

    public Tile? GetNextTarget() => GetTileOfPieceType(TargetColor);

    /// <summary>A random resting piece of the colour, or a falling one when none rests.</summary>
    public Tile? GetTileOfPieceType(PieceType color)
    {
        var board = Board.Instance;
        if (color == PieceType.NONE || board == null)
            return null;
        var resting = new List<Tile>();
        var falling = new List<Tile>();
        foreach (var tile in board.GetAllTiles())
        {
            var piece = tile.Piece;
            // Obstacle pieces and tiles whose obstacle blocks matching are passed over even when
            // the colour fits.
            if (piece == null || !piece.IsValidPowerupTarget() || piece.IsObstaclePiece() || tile.ObstacleBlocksMatching()
                || piece.GetPieceType() != color)
                continue;
            (piece.IsFalling() ? falling : resting).Add(tile);
        }
        var list = resting.Count > 0 ? resting : falling;
        if (list.Count == 0)
            return null;
        MyExtensions.Shuffle(list);
        return list[0];
    }

    public void CreateDiscoLine(Tile? tile)
    {
        var piece = tile?.Piece;
        if (tile == null || piece == null)
            return;
        // The piece is held and recorded before the template check, so it is cleared later even if
        // no line can be drawn.
        EnterDiscoHold(piece);
        if (_discoLineTemplate is null)
            return;
        var line = _discoLineTemplate.Instantiate(Node);
        line.Node.LocalPosition = Point3.Zero;
        line.Colour = TargetColor;
        line.SetUp(tile);
        OnLineSent();
    }

    public void EnterDiscoHold(Piece piece)
    {
        // Has to run before newType is read: it draws the rocket direction afresh for each piece,
        // so one ball can leave both kinds on the board.
        RandomizeRocketPowerup();
        var newType = Piece.IsPowerup(PowerupToBecome) ? PowerupToBecome : TargetColor;
        piece.OnDiscoHold(newType, this);
        if (_spreadJelly)
            JellyManager.Instance?.SpawnJelly(piece.Tile, GetHashCode(), SpawnOrigin.DISCO, true);
        _allTargetedPieces.Add(piece);
    }

    public void RandomizeRocketPowerup()
    {
        if (PowerupToBecome is PieceType.ROCKET_VERTICAL or PieceType.ROCKET_HORIZONTAL)
            PowerupToBecome = Piece.GetRandomRocket();
    }

    public void Finish()
    {
        // Only the children are hidden. The node itself must keep updating, because StepFinished
        // does the rest.
        foreach (var child in Node.Children)
            child.SetActive(false);
        foreach (var colour in _allTargetedColors)
            BurstsDataManager.Instance?.RemoveTargetedDiscoColor(colour);
        if (Piece.IsPowerup(PowerupToBecome))
        {
            RandomizeRocketPowerup();
            _myPiece?.SetPieceType(PowerupToBecome);
            _allTargetedPieces.Add(_myPiece);
            // Nulls go before the sort, which dereferences every piece. Walking backwards keeps
            // the remaining indexes valid during removal.
            for (var i = _allTargetedPieces.Count - 1; i >= 0; i--)
            {
                if (_allTargetedPieces[i] == null)
                    _allTargetedPieces.RemoveAt(i);
            }
            _allTargetedPieces.Sort((a, b) => SortByBoardPos(a!, b!));
            _burstTriggeringState = BurstTriggeringState.FIRING;
        }
        else
        {
            BreakTargets();
        }
        _isFinished = true;
        StopSfx(_discoStartSoundId);
        PlaySfx(SoundDictionary.DISCO_EXPLODE_ID);
        ShowExplosion();
    }

    private void BreakTargets()
    {
        var board = Board.Instance;
        var ownTile = board?.GetTile(BoardPos);
        // One match holding just the ball's cell, shared by all neighbours that are hit once.
        var match = new Mossgrove.Match3.Match(Mossgrove.Match3.Match.MatchType.NORMAL, ownTile == null ? new List<Tile>() : new List<Tile> { ownTile });
        _allTargetedPieces.Add(_myPiece);
        foreach (var piece in _allTargetedPieces)
        {
            if (piece == null || board == null)
                continue;
            var tile = piece.Tile;
            if (tile != null)
            {
                tile.GetObstacleOnTop()?.OnTileMatched(this, 1);
                foreach (var neighbour in board.GetAdjacentTiles(tile))
                {
                    // An ordinary obstacle beside three targeted pieces takes one hit, while a
                    // cupboard, whose tile is not added below, takes three.
                    if (_hitTiles.Contains(neighbour))
                        continue;
                    if (neighbour.Piece != null && neighbour.Piece.IsObstaclePiece())
                    {
                        neighbour.Piece.OnAdjacentTileMatched(piece.GetPieceType(), match);
                        _hitTiles.Add(neighbour);
                    }
                    var top = neighbour.HasObstacle() ? neighbour.GetObstacleOnTop() : null;
                    if (top == null)
                        continue;
                    // The bowling box is a kind of cupboard: both take a hit for every targeted piece beside them.
                    if (top.GetObstacleType() is ObstacleType.CUPBOARD or ObstacleType.BOWLINGBOX)
                    {
                        top.OnAdjacentTileMatched(new Mossgrove.Match3.Match(Mossgrove.Match3.Match.MatchType.NORMAL, new List<Tile> { tile }), 1);
                    }
                    else
                    {
                        top.OnAdjacentTileMatched(match, 1);
                        _hitTiles.Add(neighbour);
                    }
                }
            }
            piece.ColorMatchParticles = true;
            MatchIgnoreObstacles(piece, null, null, 1, false);
        }
    }

    /// <summary>
    /// Bombs all go off in one call. Other powerups go one per frame: with nine pieces, nine calls
    /// fire and the tenth sets COMPLETE.
    /// </summary>
    public virtual void TriggerPowerups()
    {
        if (PowerupToBecome == PieceType.BOMB)
        {
            for (var i = 0; i < _allTargetedPieces.Count; i++)
                TriggerPowerup(i);
            _burstTriggeringState = BurstTriggeringState.COMPLETE;
            return;
        }
        if (_triggerCounter < _allTargetedPieces.Count)
            _triggerCounter = TriggerPowerup(_triggerCounter);
        else
            _burstTriggeringState = BurstTriggeringState.COMPLETE;
    }

    public int TriggerPowerup(int index)
    {
        var piece = _allTargetedPieces[index];
        if (piece == null)
            return index + 1;
        if (ReferenceEquals(piece, _myPiece))
        {
            // The own cell's event is invoked before the new powerup is created there.
            _destroyEvent.Invoke();
            CreatePowerup(BoardPos, PowerupToBecome);
        }
        else
        {
            CreatePowerup(piece);
        }
        return index + 1;
    }

    public void CreatePowerup(Piece piece)
    {
        // A piece may have lost its tile or be in consumption by the time its turn comes, and is
        // then skipped. The piece's own type is used because rocket directions differ between
        // pieces.
        if (piece.Tile != null && !piece.IsBeingConsumed())
            CreatePowerup(piece.Tile.BoardPos, piece.GetPieceType());
    }

    public void CreatePowerup(CellPos boardPos, PieceType powerupToBecome)
    {
        var factory = PowerupsFactory.Instance;
        switch (powerupToBecome)
        {
            case PieceType.ROCKET_VERTICAL:
                factory?.CreateVerticalRocket(boardPos, null, false, null);
                break;
            case PieceType.ROCKET_HORIZONTAL:
                factory?.CreateHorizontalRocket(boardPos, null, false, null);
                break;
            case PieceType.BOMB:
                factory?.CreateBomb(boardPos, _hitTiles, this);
                break;
            case PieceType.HELICOPTER:
                factory?.CreateHelicopter(boardPos, PieceType.NONE, false, 0, null);
                break;
        }
    }

    /// <summary>Higher rows first, then further left.</summary>
    public static int SortByBoardPos(Piece a, Piece b)
    {
        // A piece without a tile sorts as if at CellPos.Zero. For the rest, (1,5) comes before
        // (3,5), and both before (0,4).
        var pa = a.Tile?.BoardPos ?? CellPos.Zero;
        var pb = b.Tile?.BoardPos ?? CellPos.Zero;
        if (pa.Y != pb.Y)
            return pa.Y > pb.Y ? -1 : 1;
        if (pa.X != pb.X)
            return pa.X < pb.X ? -1 : 1;
        return 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (JellyManager.Instance != null)
            RemoveJellySource(this);
        // Finish has already stopped the sound, so this covers a ball destroyed early.
        if (!_isFinished)
            StopSfx(_discoStartSoundId);
    }
}
