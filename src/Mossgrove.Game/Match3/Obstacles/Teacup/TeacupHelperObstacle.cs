/*
 * Stands on one shelf tile beyond the first and passes its hits to the shelf, which keeps the hit
 * count and the cups. The shelf calls Init once the helper has its tile, and later SetBorder,
 * GenerateLines and AdjustCorner in that order. When the cup here breaks, the shelf reaches
 * DisableCanBeHit through the cup.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A further tile of a teacup shelf: its own cup and frame piece, hittable until its cup is gone.</summary>
public sealed partial class TeacupHelperObstacle : HelperObstacle
{
    public enum AnimationState { NONE = 0, HIT = 1 }

    private TeacupBreakablePiece? _breakablePiece;
    private TeacupShelfBorder? _border;
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private bool _canBeHit = true;

    public TeacupBreakablePiece? BreakablePiece => _breakablePiece;

    public TeacupShelfBorder? Border => _border;

    private TeacupShelfObstacle? Shelf => ParentObstacle as TeacupShelfObstacle;

    protected override void Awake() => _animatorStateHandler?.AddListenerExit((int)AnimationState.HIT, OnShakeComplete);

    public void Init(TeacupShelfObstacle shelf)
    {
        if (Tiles.Count > 0)
            _breakablePiece?.Init(Tiles[0], this);
        _border?.Init(shelf);
    }

    public override bool CanBeHit() => _canBeHit;

    public void DisableCanBeHit() => _canBeHit = false;

    public override void OnTileMatched(object? source, int numHits)
    {
        if (!HandleRocketBombHits(source) && DefaultCheckForAllowHit(source))
            OnHit(numHits);
    }

    public override void OnAdjacentTileMatched(Match? match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnHit(int numHits)
    {
        // Names this helper's tile, because the shelf's one-argument OnHit would go for the cup on
        // its first tile instead.
        if (Tiles.Count > 0)
            Shelf?.OnHit(numHits, Tiles[0]);
    }

    public void SetBorder() => _border?.SetBorder(Tiles.Count > 0 ? Tiles[0] : null);

    public void GenerateLines() => _border?.GenerateLines();

    public void AdjustCorner() => _border?.AdjustCorner();

    public void Shake() => _animator?.SetBool(nameof(AnimationState.HIT), true);

    /// <summary>
    /// Awake ties this to the end of the HIT state; with the flag left true, Idle would lead
    /// straight back into Hit.
    /// </summary>
    public void OnShakeComplete() => _animator?.SetBool(nameof(AnimationState.HIT), false);
}
