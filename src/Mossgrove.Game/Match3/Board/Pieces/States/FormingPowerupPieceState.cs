/*
 * Moves a piece to the rest position of DestTile, optionally after a short outward swing, and lets
 * the piece already on that tile, the master, complete the formation. OnEnter records the
 * positions and, for the master, the other matched pieces; OnStateUpdate runs swing and flight on
 * two separate countdowns. Finish then clears away or holds the others, changes the type and sends
 * the powerup on to fall or rest, and OnExit reports it. DestTile and Match must be set before
 * entry, since OnEnter reads them.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Every piece of a powerup-forming match flies to the destination cell, where the master becomes the powerup
/// and the others are destroyed (or held, for a burst combo).
/// </summary>
public sealed class FormingPowerupPieceState : PieceState
{
    private float _moveTime = 1;
    private float _timeRemaining;
    private Point2 _originalPos;
    private Point2 _startPos;
    private Point2 _destPos;
    private readonly List<Piece> _matchedPieces = new();
    private bool _doExpand;
    private float _expandTime = 1;
    private float _expandPaddingX = 0.1f;
    private float _expandPaddingY = 0.1f;
    private bool _doneExpanding;
    private float _expandTimeRemaining;
    private Point2 _expandPos;
    private bool _finished;

    public Tile DestTile = null!;
    public Match Match = null!;
    public bool FormBurstCombo;
    public bool IsMasterPiece;

    public float MoveTime { get => _moveTime; set => _moveTime = value; }
    public float ExpandTime { get => _expandTime; set => _expandTime = value; }
    public bool DoExpand { get => _doExpand; set => _doExpand = value; }

    public override void OnEnter()
    {
        _timeRemaining = _moveTime;
        _expandTimeRemaining = _expandTime;
        _finished = false;
        var own = Piece.Tile;
        // A piece without a tile starts from where its node is now, as it has no rest position to
        // start from.
        _startPos = _originalPos = own == null ? (Point2)Piece.Node.LocalPosition : RestPos(own);
        _destPos = RestPos(DestTile);
        IsMasterPiece = own == DestTile;
        _matchedPieces.Clear();
        if (IsMasterPiece)
        {
            // Only the master gathers the others, so a single piece disposes of them in Finish.
            // The list is fixed at entry, and empty cells and the master itself are left out.
            foreach (var cell in Match.Tiles)
            {
                if (cell != DestTile && cell.Piece != null && !ReferenceEquals(cell.Piece, Piece))
                    _matchedPieces.Add(cell.Piece);
            }
        }
        Piece.NotifyMatched(DestTile);
        // Without the swing its phase is marked done here; OnExit clears the mark, so a later
        // entry can swing again.
        if (_doExpand)
            _expandPos = GetRadialExpandPosition(_startPos, _destPos);
        else
            _doneExpanding = true;
        Board.Instance?.BoardView.AddChildToFormingPowerups(Piece.Node);
    }

    public override void OnStateUpdate()
    {
        if (_finished)
            return;
        if (!_doneExpanding)
        {
            _expandTimeRemaining -= Step;
            if (!Mover.LerpTowards(_startPos, _expandPos, _expandTimeRemaining, _expandTime))
                return;
            // The flight is measured from where the swing ended. Control then falls through, so
            // the first flight step is taken in the same update.
            _startPos = Piece.Node.LocalPosition;
            _doneExpanding = true;
        }
        _timeRemaining -= Step;
        // The other pieces stop here even after arriving: they stay in this state until the
        // master's Finish destroys or holds them.
        if (!Mover.LerpTowards(_startPos, _destPos, _timeRemaining, _moveTime) || !IsMasterPiece)
            return;
        // Set before Finish runs, so an update that still reaches this state afterwards cannot
        // form the powerup twice.
        _finished = true;
        Finish();
    }

    private void Finish()
    {
        foreach (var other in _matchedPieces)
        {
            if (other == null)
                continue;
            if (FormBurstCombo)
            {
                // The master entered with DestTile as its own tile, so its _originalPos is that
                // tile's rest position and the held pieces gather there.
                other.Node.LocalPosition = _originalPos;
                other.OnHold(false, Piece, HoldPieceState.HoldPieceShowDingDong.DontShow);
                continue;
            }
            var cell = other.Tile;
            // The cell is emptied only while it still points at this piece; a different piece that
            // has taken it since stays.
            if (cell != null && ReferenceEquals(cell.Piece, other))
                cell.Piece = null;
            other.SetTile(null, false);
            Destroy(other.Node);
        }
        var view = Board.Instance?.BoardView;
        view?.AddChildToPiecesParent(Piece.Node);
        // The piece now on the destination cell becomes the powerup; the master itself is used
        // only when that cell is empty.
        var powerup = DestTile.Piece ?? Piece;
        powerup.ClearNotifyMatchedFlag();
        // Read before the switch changes it, because the disco cases pass the earlier type on to
        // SetPieceInfo.
        var before = powerup.GetPieceType();
        // A match type without a case keeps the piece's type and plays no sound, but the steps
        // after the switch still run.
        switch (Match.MyMatchType)
        {
            case Match.MatchType.ROCKET_VERTICAL:
                Become(powerup, PieceType.ROCKET_VERTICAL, BoardSounds.ROCKET_FORMED);
                break;
            case Match.MatchType.ROCKET_HORIZONTAL:
                Become(powerup, PieceType.ROCKET_HORIZONTAL, BoardSounds.ROCKET_FORMED);
                break;
            case Match.MatchType.HELICOPTER:
                Become(powerup, PieceType.HELICOPTER, BoardSounds.HELICOPTER_FORMED);
                break;
            case Match.MatchType.BOMB:
                Become(powerup, PieceType.BOMB, BoardSounds.BOMB_FORMED);
                break;
            case Match.MatchType.DISCO:
            case Match.MatchType.SUPER_DISCO:
                Match3Hooks.Play(BoardSounds.DISCO_FORMED);
                var disco = Match.MyMatchType == Match.MatchType.DISCO ? PieceType.DISCO : PieceType.SUPER_DISCO;
                powerup.SetPieceInfo(disco, before, 0, null);
                break;
        }
        powerup.PowerupFormAnimationController?.AnimatePowerupForm();
        if (ShouldFall() != null)
            powerup.OnFalling(true);
        else
            powerup.OnReachedRest();
        ReportTutorial(TutorialGameActionKeys.POWERUP_FORMED);
    }

    private static void Become(Piece piece, PieceType type, string sound)
    {
        Match3Hooks.Play(sound);
        piece.SetPieceType(type);
    }

    public override void OnExit()
    {
        if (IsMasterPiece)
        {
            // Looked up the same way as in Finish, so once that has run, the type reported and
            // shown here is the formed powerup's.
            var formed = DestTile.Piece ?? Piece;
            var type = formed.GetPieceType();
            var collection = PieceCollectionManager.Instance;
            collection?.NotifyPowerupFormed(type, 1);
            collection?.ShowDingDong(PieceCollectionManager.GetEventGoalType_Powerup(type), 1, formed.Node.Position);
        }
        _doneExpanding = false;
        Piece.DeactivatePowerupGlow();
        MatchEffectsFactory.Instance?.CreatePowerupFormedEffect(Piece.Node, int.MinValue);
    }

    /// <summary>Where a piece first swings out to, away from the destination, before it flies in.</summary>
    public Point2 GetRadialExpandPosition(Point2 startPos, Point2 centerPos)
    {
        var delta = startPos - centerPos;
        // A piece that starts on the destination, as the master does, has no direction to swing in
        // and stays there for the whole phase.
        if (delta.LengthSquared < 1e-10f)
            return centerPos;
        // Each axis is scaled separately. With padding 0.1, a start of (3, 1) and a centre of (1,
        // 1) give a delta of (2, 0) and a swing out to (3.2, 1).
        return centerPos + new Point2(delta.X * (1 + _expandPaddingX), delta.Y * (1 + _expandPaddingY));
    }

    public Tile? ShouldFall() => FallCalculator.Instance?.GetNextTile(DestTile.Piece ?? Piece);
}
