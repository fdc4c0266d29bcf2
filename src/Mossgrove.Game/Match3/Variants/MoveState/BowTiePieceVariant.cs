/*
 * Runs the bow tie's cycle of opening and closing. OnMoveComplete arms a change, Update waits
 * until the move has come to rest, and DoTransition flips the state and triggers the clip. The
 * animator's report then reaches OnOpen or OnClose, where Settle makes the piece ready for the
 * next move. OnMatched ends the cycle by entering MATCHING, which blocks further arming and
 * transitions.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A bow tie opens and closes after every player move; only an open one takes hits, a closed one gives way only
/// to a consumable or a drill.
/// </summary>
public sealed partial class BowTiePieceVariant : MoveStateChangePieceVariant, IVariantVisuals
{
    public enum ActiveState { CLOSED = 0, OPEN = 1, MATCHING = 2 }

    private SpriteRenderer? _rend;
    private Sprite? _openedSprite;
    private Sprite? _closedSprite;
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private Template<PieceTypeParticleRecolorer>? _onMatchedEffect;
    private ActiveState _activeState = ActiveState.CLOSED;
    /// <summary>
    /// True until the first Settle, which uses it to keep the set-up animation silent.
    /// </summary>
    private bool _initialStateSet = true;

    public ActiveState State => _activeState;

    protected override void Awake()
    {
        base.Awake();
        MatchOnAdjacent = true;
        _animator ??= Node.GetComponent<Animator>();
        _animatorStateHandler ??= Node.GetComponent<AnimatorStateHandler>();
    }

    public override void SetExtraDetails(int startState, List<string>? extraDetails)
    {
        _initialStateSet = true;
        // 0 is closed, 1 is open, and 2 draws 0 or 1 to pick between them. Any other value is
        // logged and keeps the current state.
        switch (startState)
        {
            case 1:
                _activeState = ActiveState.OPEN;
                break;
            case 0:
                _activeState = ActiveState.CLOSED;
                break;
            case 2:
                _activeState = Chance.Rules.Range(0, 2) != 0 ? ActiveState.OPEN : ActiveState.CLOSED;
                break;
            default:
                Log.Error("Start State of " + startState + " is not a valid State for BowTiePieceVariants");
                break;
        }
        if (_rend != null)
            _rend.Sprite = _activeState == ActiveState.OPEN ? _openedSprite : _closedSprite;
        // Plays the clip for the chosen state without flipping it; its report brings the
        // transition state back to NONE through Settle.
        DoTransition(false);
    }

    public void DoTransition(bool swapState)
    {
        _transitionState = TransitionState.IS_TRANSITIONING;
        OnTransition();
        // Flips before the clip plays, so CanBeHit answers for the new state at once: a bow tie
        // starting to open can already be hit.
        if (swapState)
            _activeState = _activeState == ActiveState.OPEN ? ActiveState.CLOSED : ActiveState.OPEN;
        _animator?.SetTrigger(_activeState == ActiveState.OPEN ? "OPEN" : "CLOSED");
    }

    protected override void Start()
    {
        _myPieceType = PieceType.BOWTIE;
        base.Start();
        _animatorStateHandler?.AddListener((int)ActiveState.CLOSED, OnClose);
        _animatorStateHandler?.AddListener((int)ActiveState.OPEN, OnOpen);
    }

    public void OnClose() => Settle(ActiveState.CLOSED, _closedSprite, "bow_tie_close");

    public void OnOpen() => Settle(ActiveState.OPEN, _openedSprite, "bow_tie_open");

    private void Settle(ActiveState state, Sprite? sprite, string sound)
    {
        _activeState = state;
        _transitionState = TransitionState.NONE;
        if (_rend != null)
            _rend.Sprite = sprite;
        if (_initialStateSet)
        {
            _initialStateSet = false;
            return;
        }
        // Silent under a match-blocking obstacle. A missing piece or tile also yields null here,
        // so the sound plays.
        if (Piece?.Tile?.GetTopMatchBlockingObstacle() == null)
            SoundManager.TryPlaySingle(sound, false, 0);
    }

    public override void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, PieceType swappedPieceType)
    {
        if (!CanArm() || _activeState == ActiveState.MATCHING)
            return;
        Arm(movedPiece, swappedPiece);
    }

    protected override void Update()
    {
        if (_transitionState == TransitionState.CAN_TRANSITION && _activeState != ActiveState.MATCHING && CanInitiateTransition())
            DoTransition(true);
    }

    public override bool CanBeHit() => _activeState == ActiveState.OPEN;

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        // The hit count isn't subtracted from anything; it only serves to recognise a drill. A
        // closed bow tie given one ordinary hit returns false, while an open one breaks on
        // whatever hit it gets.
        if (source is not Consumable && numHits != Rocket.DRILL_NUM_HITS && _activeState != ActiveState.OPEN)
            return false;
        _activeState = ActiveState.MATCHING;
        ObstacleBreakEffect.Spawn(_onMatchedEffect, Piece?.Node.Parent, Node.Position, PieceType.NONE);
        SoundManager.TryPlayRestart("bow_tie_match");
        return true;
    }
}
