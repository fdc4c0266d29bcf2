/*
 * Drives a row of moles through a small state machine. OnHit enters HIT and ducks moles through
 * OnMoleMatched, and the end of a mole's hide animation returns the state to NONE. A completed
 * move found in NONE sets REVERT, and Update calls Revert once CanRevert allows it. A move that
 * has just hit the box finds HIT instead and asks for no revert. MATCHING is entered when the last
 * mole is down, and no later hit or move is acted on.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A box of moles: each hit sends the next mole down and counts for the goal. A player move that leaves the box
/// alone brings the last mole back up, once that move has settled, and takes its goal unit back.
/// </summary>
public sealed partial class MoleBoxObstacle : Obstacle
{
    public enum ActionState { NONE = 0, HIT = 1, MATCHING = 2, REVERT = 3 }

    public const string HIT_TRIGGER = "HIT";

    private List<SceneNode> _molePieceTransforms = new();
    private Template<MolePiece>? _molePieceTemplate;
    private Animator? _animator;
    private ObstacleFx.Effect? _onMatchedEffectTemplate;
    private List<MolePiece> _moles = new();
    private ActionState _actionState;
    /// <summary>
    /// Index of the next mole to duck; those before it are down. _hitIndex and HitsRemaining add up
    /// to the number of moles, and a hit or a revert changes both together.
    /// </summary>
    private int _hitIndex;
    private Piece? _movedPiece;
    private Piece? _swappedPiece;
    private PieceCollectionManager? _listeningTo;

    public IReadOnlyList<MolePiece> Moles => _moles;

    public ActionState State => _actionState;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        _moles = new List<MolePiece>();
        foreach (var spot in _molePieceTransforms)
        {
            // Without a template the box gets no moles, and the checks on _moles.Count keep moves
            // and Update from acting on it.
            if (_molePieceTemplate is null)
                break;
            var mole = _molePieceTemplate.Instantiate(spot);
            mole.AddOnHideListener(OnMoleHideComplete);
            _moles.Add(mole);
        }
        _hitIndex = 0;
        HitsRemaining = _moles.Count;
        _listeningTo = PieceCollectionManager.Instance;
        _listeningTo?.AddOnMoveCompleteListener(OnMoveComplete);
    }

    protected override void OnDestroy() => _listeningTo?.RemoveOnMoveCompleteListener(OnMoveComplete);

    public override bool BlocksFalling() => true;

    public override bool DoesDevalueHelicopterMultiTarget() => false;

    public override void OnTileMatched(object? source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnHit(int numHits)
    {
        if (_actionState == ActionState.MATCHING)
            return;
        // This also cancels a waiting REVERT, so a hit that lands before the pop-back keeps the
        // earlier moles down.
        _actionState = ActionState.HIT;
        var left = HitsRemaining;
        // A hit ducks one mole unless it covers all that are left. With two moles up, one hit
        // ducks one and two hits duck both; with three up, two hits would still duck only one.
        var times = numHits < left ? 1 : left;
        for (var i = 0; i < times && _actionState != ActionState.MATCHING; i++)
            OnMoleMatched();
    }

    public void OnMoleMatched()
    {
        if (_hitIndex >= _moles.Count)
            return;
        _moles[_hitIndex].Hit();
        PlayRestartSfx(SoundDictionary.MOLE_HIT);
        _animator?.SetTrigger(HIT_TRIGGER);
        _hitIndex++;
        HitsRemaining--;
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.MOLEBOX, GetColorType(), 1);
        if (HitsRemaining <= 0 || _hitIndex >= _moles.Count)
            OnMatch();
    }

    public void OnMoleHideComplete()
    {
        // Only HIT is cleared, so a hide that ends late cannot wipe out a waiting REVERT or a
        // finished box.
        if (_actionState == ActionState.HIT)
            _actionState = ActionState.NONE;
    }

    public void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, PieceType swappedPieceType)
    {
        if (_moles.Count == 0 || _actionState != ActionState.NONE)
            return;
        // The pieces are kept so that CanRevert can wait for them to come to rest.
        _movedPiece = movedPiece;
        _swappedPiece = swappedPiece;
        _actionState = ActionState.REVERT;
    }

    protected override void Update()
    {
        if (HitsRemaining > 0 && _moles.Count > 0 && _actionState == ActionState.REVERT && CanRevert())
            Revert();
    }

    /// <summary>Pieces gone or without a state do not hold the pop-back; moving ones and firing powerups do.</summary>
    public bool CanRevert()
    {
        if (IsMoving(_movedPiece) || IsMoving(_swappedPiece))
            return false;
        var view = Board.Instance == null ? null : Board.Instance.BoardView;
        // Without a board or a view there is nothing to wait for, so the revert may go ahead.
        return view == null || !view.HasFiringPowerups();
    }

    private static bool IsMoving(Piece? piece) => piece != null && !piece.IsAtRest();

    public void Revert()
    {
        _movedPiece = null;
        _swappedPiece = null;
        // With no mole down there is nothing to take back, and only the state is reset.
        if (_hitIndex > 0 && HitsRemaining <= _moles.Count)
        {
            HitsRemaining++;
            // The index is lowered first, so it points at the mole that ducked last. Moles
            // therefore come back in the reverse of the order they went down, one for each revert.
            _hitIndex--;
            _moles[_hitIndex].Show();
            PlayRestartSfx(SoundDictionary.MOLE_SHOW);
            GoalsManager.Instance?.Increment(GoalsManager.GoalType.MOLEBOX, GetColorType(), -1);
        }
        _actionState = ActionState.NONE;
    }

    public override void OnMatch()
    {
        // Set first, so the loop in OnHit stops and hits that still arrive are ignored.
        _actionState = ActionState.MATCHING;
        foreach (var tile in Tiles)
            tile.RemoveObstacle(this);
        _onMatchedEffectTemplate?.Invoke(Node.Position);
        PlaySingleInstanceSfx(SoundDictionary.MOLE_BOX_MATCH);
        RemoveHelicopterTarget();
        Destroy(Node);
        CountObstacleMatched();
    }
}
