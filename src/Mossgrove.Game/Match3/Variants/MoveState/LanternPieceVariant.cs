/*
 * Tracks a lantern's hits and restores them if it survives. OnMatched subtracts hits and plays the
 * wobble; OnMoveComplete arms a revert when some are missing, and Update starts it once the move
 * has come to rest. DoTransition refills the hits, and the end of the REVERT clip frees the
 * lantern to be armed again.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A lantern that is hit but not broken gets all its hits back once a later move has settled.</summary>
public sealed partial class LanternPieceVariant : MoveStateChangePieceVariant, IVariantVisuals
{
    public enum AnimationState { NONE = 0, HIT = 1, REVERT = 2 }

    private int _numHits = 2;
    private List<Sprite?> _visualsList = new();
    private Template<PieceTypeParticleRecolorer>? _onMatchedEffect;
    private SpriteRenderer? _rend;
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private bool _isMatching;

    protected override void Awake()
    {
        base.Awake();
        MatchOnAdjacent = true;
        _animator ??= Node.GetComponent<Animator>();
        _animatorStateHandler ??= Node.GetComponent<AnimatorStateHandler>();
    }

    protected override void Start()
    {
        HitsRemaining = _numHits;
        _animatorStateHandler?.AddListenerExit((int)AnimationState.REVERT, () => _transitionState = TransitionState.NONE);
        // Ending the wobble also cancels a revert armed while it played, so that lantern waits for
        // another completed move.
        _animatorStateHandler?.AddListenerExit((int)AnimationState.HIT, () =>
        {
            _transitionState = TransitionState.NONE;
            _isMatching = false;
        });
        _myPieceType = PieceType.LANTERN;
        base.Start();
    }

    public override bool CanBeHit() => HitsRemaining > 0;

    /// <summary>Helicopters prefer lanterns already hit.</summary>
    public bool HasBeenHit() => HitsRemaining < _numHits;

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        if (!StandardAdmission(source, match))
            return false;
        // Holds back the revert in Update until the HIT clip has ended.
        _isMatching = true;
        HitsRemaining -= numHits;
        if (HitsRemaining <= 0)
        {
            ObstacleBreakEffect.Spawn(_onMatchedEffect, Piece?.Node.Parent, Node.Position, PieceType.NONE);
            SoundManager.TryPlay("lantern_match", false, 0);
            return true;
        }
        SetVisual();
        _animator?.SetTrigger(nameof(AnimationState.HIT));
        SoundManager.TryPlay("lantern_hit", false, 0);
        return false;
    }

    public void SetVisual()
    {
        if (HitsRemaining <= 0 || _rend == null || _visualsList.Count == 0)
            return;
        // The index is the number of hits taken: 2 - 2 = 0 shows the whole lantern, 2 - 1 = 1 the
        // cracked one.
        _rend.Sprite = _visualsList[Math.Clamp(_numHits - HitsRemaining, 0, _visualsList.Count - 1)];
    }

    public override void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, PieceType swappedPieceType)
    {
        // With all hits left there is nothing to restore, so the move is ignored.
        if (!CanArm() || HitsRemaining == _numHits)
            return;
        Arm(movedPiece, swappedPiece);
    }

    protected override void Update()
    {
        if (_transitionState == TransitionState.CAN_TRANSITION && !_isMatching && CanInitiateTransition())
            DoTransition();
    }

    public void DoTransition()
    {
        _transitionState = TransitionState.IS_TRANSITIONING;
        OnTransition();
        // Must come before SetVisual, which works out the picture from HitsRemaining; the other
        // way round the lantern would stay cracked with full hits.
        HitsRemaining = _numHits;
        SetVisual();
        SoundManager.TryPlay("lantern_revert", false, 0);
        _animator?.SetTrigger(nameof(AnimationState.REVERT));
    }
}
