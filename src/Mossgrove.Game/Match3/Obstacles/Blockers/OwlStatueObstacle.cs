using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A stone statue with as many hits as the level gives it; powerups and in-level consumables chip one piece off
/// per hit, and the last leaves with the statue.
/// </summary>
public sealed partial class OwlStatueObstacle : Obstacle
{
    private List<BreakablePiece> _pieces = new();
    private Template<PieceTypeParticleRecolorer>? _onMatchedEffectTemplate;

    public IReadOnlyList<BreakablePiece> Pieces => _pieces;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (InitBreakableParts(_pieces, "OwlStatue"))
            ShowTopPiece();
    }

    // Each piece's picture is the statue at that strength, so only the topmost shown one is drawn.
    private void ShowTopPiece()
    {
        for (var i = 0; i < _pieces.Count; i++)
            _pieces[i].Node.GetComponent<SpriteRenderer>()!.Enabled = i == HitsRemaining - 1;
    }

    public override bool BlocksFalling() => true;

    public override void OnTileMatched(object? source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits) { }

    public override void OnHit(int numHits)
    {
        HitsRemaining -= numHits;
        if (HitsRemaining <= 0)
        {
            OnMatch();
            return;
        }
        PlaySingleInstanceSfx(SoundDictionary.OWL_STATUE_HIT);
        if (HitsRemaining < _pieces.Count)
            _pieces[HitsRemaining].Break();
        ShowTopPiece();
    }

    public override void OnMatch()
    {
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.OWLSTATUE, GetColorType(), 1);
        PlaySingleInstanceSfx(SoundDictionary.OWL_STATUE_MATCH);
        ObstacleBreakEffect.Spawn(_onMatchedEffectTemplate, Node.Parent, Node.Position, PieceType.NONE);
        LeaveBoardCleared();
    }
}
