/*
 * Counts the admitted hits on a two-stage obstacle and answers each with a picture, a particle
 * burst and a sound. BuildVisuals fills the two lists that OnMatched indexes by hit count, while
 * Start sets the hit budget to 1 + 1 = 2. IsValidMatch reads the same running count, so the first
 * admitted hit opens the gem to ordinary matches.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A gem locked in rock: powerups must crack the rock first, then any hit (a neighbouring match too) frees and
/// breaks the gem.
/// </summary>
public sealed class RockGemPieceVariant : PieceVariant, IVariantVisuals
{
    public const string RUN_TRIGGER = "RUN";

    private int _numBurstHits = 1;
    private int _numMatchHits = 1;
    private List<Sprite?> _visualsList = new();
    private List<Template<PieceTypeParticleRecolorer>?> _matchParticles = new();
    private SpriteRenderer? _rend;
    private Animator? _animator;
    private int _currHits;
    private int _particleHitCounter;

    protected override void Awake()
    {
        base.Awake();
        MatchOnAdjacent = true;
        _rend ??= Node.GetComponent<SpriteRenderer>();
        _animator ??= Node.GetComponent<Animator>();
    }

    protected override void Start()
    {
        _currHits = 0;
        HitsRemaining = _numBurstHits + _numMatchHits;
    }

    /// <summary>Powerup hits never ask this, so they always count; matches count only once the rock is cracked.</summary>
    public override bool IsValidMatch(PieceType matchedColor) => _currHits >= _numBurstHits || Piece.IsPowerup(matchedColor);

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        // A refused hit leaves before any counter moves, so a source or match that already counted
        // cannot advance the rock.
        if (!StandardAdmission(source, match))
            return false;
        // The budget drops by numHits but both counters rise by one per call, so a single call
        // with numHits 2 uses up a fresh gem.
        HitsRemaining -= numHits;
        _currHits++;
        _particleHitCounter++;
        // Entry 0 is the starting picture, so hit 1 shows picture 1 with particle 0, and hit 2
        // finds no further picture and spawns particle 1.
        if (_rend != null && _particleHitCounter < _visualsList.Count)
            _rend.Sprite = _visualsList[_particleHitCounter];
        if (_particleHitCounter >= 1 && _particleHitCounter <= _matchParticles.Count)
            ObstacleBreakEffect.Spawn(_matchParticles[_particleHitCounter - 1], Piece?.Node.Parent, Node.Position, PieceType.NONE);
        if (HitsRemaining <= 0)
        {
            SoundManager.TryPlayRestart("rock_gem_match");
            return true;
        }
        _animator?.SetTrigger(RUN_TRIGGER);
        SoundManager.TryPlay("rock_gem_hit", false, 0);
        return false;
    }

    public void BuildVisuals(SpriteRenderer renderer)
    {
        _rend = renderer;
        renderer.Sprite = BoardArt.Get("specials/rock_gem_2");
        _visualsList.Add(renderer.Sprite);
        _visualsList.Add(BoardArt.Get("specials/rock_gem_1"));
        _matchParticles.Add(MultiHitPieceVariant.ChipEffect("rock_gem"));
        _matchParticles.Add(MultiHitPieceVariant.BreakEffect("rock_gem"));
        var node = renderer.Node;
        _animator = node.Animator(a => a.On(RUN_TRIGGER, Clips.Shake(node, 0.3f, 0.06f)));
    }
}
