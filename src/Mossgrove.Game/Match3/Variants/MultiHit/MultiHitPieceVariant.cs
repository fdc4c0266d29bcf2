using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A special piece broken by a number of hits: each hit that does not break it shows the next picture, plays
/// its effect and wobbles ("RUN"); the last one breaks it. Each kind names its hit and break sounds.
/// </summary>
public abstract partial class MultiHitPieceVariant : PieceVariant, IVariantVisuals
{
    public const string RUN_TRIGGER = "RUN";

    protected int _numHits = 2;
    protected List<Sprite?> _visualsList = new();
    protected List<Template<PieceTypeParticleRecolorer>?> _matchParticles = new();
    protected SpriteRenderer? _rend;
    protected Animator? _animator;
    protected bool _changeSpriteThroughAnimation;
    protected int _particleHitCounter;
    protected string _hitSoundKey = "";
    protected string _matchSoundKey = "";

    public int ParticleHitCounter => _particleHitCounter;

    protected override void Awake()
    {
        base.Awake();
        MatchOnAdjacent = true;
        _rend ??= Node.GetComponent<SpriteRenderer>();
        _animator ??= Node.GetComponent<Animator>();
    }

    protected override void Start() => HitsRemaining = _numHits;

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        if (!StandardAdmission(source, match))
            return false;
        _particleHitCounter++;
        HitsRemaining -= numHits;
        if (!_changeSpriteThroughAnimation)
            IncrementSprite();
        SpawnHitEffect();
        if (HitsRemaining <= 0)
        {
            SoundManager.TryPlayRestart(_matchSoundKey, false, 0);
            return true;
        }
        _animator?.SetTrigger(RUN_TRIGGER);
        SoundManager.TryPlay(_hitSoundKey, false, 0);
        return false;
    }

    public virtual void IncrementSprite()
    {
        if (_rend != null && _particleHitCounter < _visualsList.Count)
            _rend.Sprite = _visualsList[_particleHitCounter];
    }

    /// <summary>The n-th hit plays entry n - 1 of the effect list, at the piece, under the board.</summary>
    protected void SpawnHitEffect()
    {
        if (_particleHitCounter < 1 || _particleHitCounter > _matchParticles.Count)
            return;
        var parent = Piece != null ? Piece.Node.Parent : Node.Parent;
        ObstacleBreakEffect.Spawn(_matchParticles[_particleHitCounter - 1], parent, Node.Position, PieceType.NONE);
    }

    /// <summary>The pictures by hits taken, a chip burst for a hit that does not break it and a full burst for the last.</summary>
    public void BuildVisuals(SpriteRenderer renderer)
    {
        var art = ArtName;
        _rend = renderer;
        // The pictures are numbered by hits left: "_2" intact, "_1" cracked.
        renderer.Sprite = BoardArt.Get($"specials/{art}_2");
        _visualsList.Clear();
        for (var taken = 0; taken < _numHits; taken++)
            _visualsList.Add(BoardArt.Get($"specials/{art}_{Math.Max(1, 2 - taken)}"));
        _matchParticles.Clear();
        for (var hit = 1; hit < _numHits; hit++)
            _matchParticles.Add(ChipEffect(art));
        _matchParticles.Add(BreakEffect(art));
        var node = renderer.Node;
        _animator = node.Animator(a => a.On(RUN_TRIGGER, Clips.Wobble(node, 0.3f, 12f).With(Clips.Pop(node, 0.3f, 0.12f).Tracks[0])));
    }

    /// <summary>The kind's art name: "specials/{name}_2" intact, "_1" damaged, "_shard" for its pieces.</summary>
    protected abstract string ArtName { get; }
}
