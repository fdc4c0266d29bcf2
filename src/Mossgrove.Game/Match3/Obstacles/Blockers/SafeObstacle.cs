using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A strongbox of five hits that only powerups and in-level consumables dent. It frees its tiles on the last hit
/// and lingers until its pictures are gone, so the break can play out over the board.
/// </summary>
public sealed partial class SafeObstacle : Obstacle
{
    public const string SHAKE_TRIGGER = "SHAKE";
    public const int SAFE_HITS = 5;

    private List<SpriteRenderer> _pieceRenderers = new();
    private Animator? _animator;
    private HitEffectCycle _onHitEffects = HitEffectCycle.None;
    private ObstacleFx.Effect? _onMatchedEffectTemplate;
    private bool _matched;

    /// <summary>The stage shown: its index is the hits left less one; -1 once none is.</summary>
    public int ShownStage => _pieceRenderers.FindIndex(r => r.Node.ActiveSelf);

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = SAFE_HITS;
        ShowWornStage(_pieceRenderers, _pieceRenderers.Count);
    }

    public override bool BlocksFalling() => true;

    public override void OnTileMatched(object? source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits) { }

    public override void OnHit(int numHits)
    {
        if (_matched)
            return;
        HitsRemaining -= numHits;
        _onHitEffects.Play(Node.Position);
        if (HitsRemaining <= 0)
        {
            OnMatch();
            return;
        }
        _animator?.SetTrigger(SHAKE_TRIGGER);
        PlaySingleInstanceSfx(SoundDictionary.SAFE_HIT);
        ShowWornStage(_pieceRenderers, HitsRemaining);
    }

    public override void OnMatch()
    {
        PlaySingleInstanceSfx(SoundDictionary.SAFE_MATCH);
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.SAFE, GetColorType(), 1);
        _onMatchedEffectTemplate?.Invoke(Node.Position);
        foreach (var tile in Tiles)
            tile.RemoveObstacle(this);
        foreach (var renderer in _pieceRenderers)
            renderer.Node.SetActive(false);
        _matched = true;
        RemoveHelicopterTarget();
        CountObstacleMatched();
    }

    protected override void Update()
    {
        if (_matched && !_pieceRenderers.Exists(r => r.Node.ActiveSelf))
            Destroy(Node);
    }
}
