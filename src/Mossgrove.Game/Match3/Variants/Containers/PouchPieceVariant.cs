using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A pouch: two hits open it, and instead of leaving the board it turns into the powerup it held.</summary>
public sealed class PouchPieceVariant : MultiHitPieceVariant, IVariantVisuals
{
    private string _secondPouchHitSFX = "";
    private PieceType _burstTypeToBecome = PieceType.BOMB;
    private bool _matched;

    public PieceType BurstTypeToBecome => _burstTypeToBecome;

    protected override string ArtName => "pouch";

    protected override void Awake()
    {
        base.Awake();
        _hitSoundKey = SoundDictionary.POUCH_HIT;
        _matchSoundKey = SoundDictionary.POUCH_MATCH;
        _matched = false;
    }

    /// <summary>The powerup it reveals: one of those the level names, else one of the standard ones, a disco twice as likely.</summary>
    public override void SetExtraDetails(int startState, List<string>? extraDetails)
    {
        var disco = Match3Hooks.IsSuperDiscoBallActive() ? PieceType.SUPER_DISCO : PieceType.DISCO;
        List<PieceType> choices;
        if (extraDetails is { Count: > 0 })
        {
            choices = extraDetails.Select(LevelConfigFile.GetPieceType).Where(Piece.IsPowerup)
                .Select(t => Piece.IsDiscoType(t) ? disco : t).ToList();
            if (choices.Count == 0)
                choices = new List<PieceType>(5) { PieceType.ROCKET_VERTICAL, PieceType.ROCKET_HORIZONTAL, PieceType.BOMB, PieceType.HELICOPTER, disco };
        }
        else
        {
            choices = new List<PieceType>(6) { PieceType.ROCKET_VERTICAL, PieceType.ROCKET_HORIZONTAL, PieceType.BOMB, PieceType.HELICOPTER, PieceType.DISCO, disco };
        }
        _burstTypeToBecome = choices[Chance.Rules.Range(0, choices.Count)];
    }

    public override bool CanBeHit() => !_matched;

    /// <summary>Never leaves the board through a hit: the last one turns it into its powerup.</summary>
    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        if (_matched || !StandardAdmission(source, match))
            return false;
        _particleHitCounter++;
        HitsRemaining -= numHits;
        if (!_changeSpriteThroughAnimation)
            IncrementSprite();
        SpawnHitEffect();
        if (HitsRemaining <= 0)
        {
            SoundManager.TryPlay(_matchSoundKey, false, 0);
            RevealBurst();
            return false;
        }
        _animator?.SetTrigger(RUN_TRIGGER);
        SoundManager.TryPlay(_particleHitCounter == 2 && _secondPouchHitSFX.Length > 0 ? _secondPouchHitSFX : _hitSoundKey, false, 0);
        return false;
    }

    public void RevealBurst()
    {
        _matched = true;
        var piece = Piece;
        piece.SetPieceType(_burstTypeToBecome);
        piece.OnReachedRest();
        piece.GetCurrentPieceVariant()?.OnReachedRest();
    }
}
