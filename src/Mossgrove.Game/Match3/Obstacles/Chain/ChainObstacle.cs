using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Wraps and locks the piece of its tile. Only powerups and in-level consumables reach it; each hit snaps one
/// link and rattles the rest, and the last frees the piece. It counts for event goals, never for a level goal.
/// </summary>
public partial class ChainObstacle : Obstacle
{
    private List<ChainBreakablePiece> _pieces = new();
    private Template<PieceTypeParticleRecolorer>? _onMatchedEffectTemplate;

    public IReadOnlyList<ChainBreakablePiece> Links => _pieces;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (InitBreakableParts(_pieces, "Chain"))
            ShowTopLink();
    }

    /// <summary>Each link's picture is the whole chain at that strength, so only the topmost shown one is drawn.</summary>
    private void ShowTopLink()
    {
        for (var i = 0; i < _pieces.Count; i++)
            _pieces[i].SetDrawn(i == HitsRemaining - 1);
    }

    public override void OnTileMatched(object? source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits) { }

    public override bool BlocksFalling() => true;

    public override bool BlocksMatching() => true;

    // The chain lies over its piece: the board makes a piece under a single blocker only when that blocker is on top.
    public override ObstacleLayer GetObstacleLayer() => ObstacleLayer.TOP;

    public override void OnHit(int numHits)
    {
        HitsRemaining -= numHits;
        if (HitsRemaining <= 0)
        {
            OnMatch();
            return;
        }
        PlayRestartSfx(SoundDictionary.CHAIN_HIT);
        if (HitsRemaining < _pieces.Count)
            _pieces[HitsRemaining].Break();
        ShowTopLink();
        for (var i = 0; i < HitsRemaining && i < _pieces.Count; i++)
            _pieces[i].Shake();
    }

    public override void OnMatch()
    {
        PlayRestartSfx(SoundDictionary.CHAIN_MATCH);
        ObstacleBreakEffect.Spawn(_onMatchedEffectTemplate, Node.Parent, Node.Position, PieceType.NONE);
        LeaveBoardCleared();
    }
}
