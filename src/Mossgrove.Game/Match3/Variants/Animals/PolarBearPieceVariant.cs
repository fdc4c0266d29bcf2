/*
 * Takes hits until the bear is free, then collects it at the bottom. OnMatched lowers
 * HitsRemaining but answers false even for the freeing hit, so the bear stays on the board. From
 * then on Update watches for the bottom, sends the goal flyer and asks for the break itself.
 * _matched links the two phases: it is set before Piece.OnBroken, because IsValidMatch and
 * OnMatched let that break through only once it is true.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A polar bear caged over two by two cells. Hits free it but never break it; once freed powerups pass it by,
/// and it is collected when it reaches the bottom of its two columns.
/// </summary>
public sealed partial class PolarBearPieceVariant : MultiHitPieceVariant, IVariantVisuals
{
    private BoxCollider2D? _collider;
    private Template<FlyingPolarBear>? _goalFlyer;
    private int _bearWidth = 2;
    private int bearHeight = 2;
    private bool _matched;

    /// <summary>
    /// Tests for zero or less because one hit may take more than is left: 1 - 2 gives -1, which is
    /// still free.
    /// </summary>
    public bool IsFreed => HitsRemaining <= 0;

    protected override string ArtName => "polar_bear";

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        // A collected bear agrees to its break at once, with no further hit counted.
        if (_matched)
            return true;
        if (!StandardAdmission(source, match))
            return false;
        _particleHitCounter++;
        HitsRemaining -= numHits;
        IncrementSprite();
        SpawnHitEffect();
        if (HitsRemaining > 0)
        {
            _animator?.SetTrigger(RUN_TRIGGER);
            SoundManager.TryPlay(SoundDictionary.POLAR_BEAR_HIT, false, 0);
        }
        else if (HitsRemaining == 0)
        {
            SoundManager.TryPlay(SoundDictionary.POLAR_BEAR_FREED, false, 0);
        }
        return false;
    }

    /// <summary>The bear's own break request is refused until it is collected.</summary>
    public override bool IsValidMatch(PieceType matchedColor) => matchedColor != PieceType.POLARBEAR || _matched;

    public override bool CanBeHit() => HitsRemaining > 0;

    public override bool IsIndestructible() => HitsRemaining <= 0;

    protected override void Update()
    {
        if (Piece == null || Piece.Tile == null || _matched || HitsRemaining > 0)
            return;
        if (!AnimalBottom.IsAtBottom(Piece.Tile, 2) || !Piece.IsAtRest() || Piece.IsLocked() || Piece.Tile.ObstacleBlocksMatching())
            return;
        // Launched before the break, while the picture still supplies the flyer's sprite and
        // position.
        FlyToUI();
        _matched = true;
        Piece.OnBroken(false, PieceType.NONE, null, null);
        SoundManager.TryPlay(SoundDictionary.POLAR_BEAR_MATCH, false, 0);
    }

    public void FlyToUI()
    {
        var layer = FlyToUIParent.Instance;
        // With no flyer or no layer to fly on, the goal is counted directly, so the bear is not
        // lost to it.
        if (_goalFlyer is null || layer == null)
        {
            GoalsManager.Instance?.Increment(GoalsManager.GoalType.POLARBEAR, PieceType.NONE, 1);
            return;
        }
        var flyer = _goalFlyer.Instantiate(layer.Rect);
        flyer.Init(_rend?.Sprite, GoalsManager.GoalType.POLARBEAR);
        AnimalBottom.PlaceFlyer(flyer, _rend?.Node.Position ?? Node.Position, 2);
    }

    public override void OnSelected()
    {
        if (_collider == null)
            return;
        _collider.Size = new Point2(_bearWidth, bearHeight);
        // For a width of 2 this is 2 / 2 - 0.5 = 0.5, the middle of cells centred at 0 and 1.
        _collider.Offset = new Point2(_bearWidth / 2f - 0.5f, bearHeight / 2f - 0.5f);
    }
}
