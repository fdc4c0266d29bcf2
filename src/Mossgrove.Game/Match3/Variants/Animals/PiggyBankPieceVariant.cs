using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A piggy bank in ice: only powerups and consumables hit it, each hit cracking the ice away, and the last one
/// breaks the bank. Its start state sets how much ice it wears.
/// </summary>
public sealed partial class PiggyBankPieceVariant : MultiHitPieceVariant, IVariantVisuals
{
    private ObstacleFx.Effect? _onMatchedEffect;

    protected override string ArtName => "piggy_bank";

    public override void SetExtraDetails(int startState, List<string>? extraDetails) =>
        _numHits = startState < 0 ? 1 : Math.Min(startState + 1, Math.Max(1, _visualsList.Count));

    protected override void Start()
    {
        HitsRemaining = _numHits;
        IncrementSprite();
    }

    /// <summary>The picture of the hits left; the ice goes first.</summary>
    public override void IncrementSprite()
    {
        var index = HitsRemaining - 1;
        if (_rend != null && index >= 0 && index < _visualsList.Count)
            _rend.Sprite = _visualsList[index];
    }

    /// <summary>Only powerup hits count (the hammer breaks with a bomb's type); a match beside it does nothing.</summary>
    public override bool IsValidMatch(PieceType matchedColor) => Piece.IsPowerup(matchedColor);

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        if (!StandardAdmission(source, match))
            return false;
        _particleHitCounter++;
        HitsRemaining -= numHits;
        IncrementSprite();
        SpawnHitEffect();
        SoundManager.TryPlay(HitsRemaining switch
        {
            2 => SoundDictionary.ICE_CRACK_SFX_KEY,
            1 => SoundDictionary.ICE_BREAK_SFX_KEY,
            _ => SoundDictionary.PIGGY_BANK_MATCH,
        }, false, 0);
        if (HitsRemaining > 0)
            return false;
        var p = Node.Position;
        _onMatchedEffect?.Invoke(new Point2(p.X, p.Y));
        return true;
    }

    public override VariantExplodeAnimationSystem? GetVariantExplodeAnimationSystem()
    {
        if (GameModeBase.Instance?.GameSettings?.PiggyBankExplodeAnimationSystemTemplate is not { } template)
            return null;
        var system = template.Instantiate(null);
        system.Node.Position = Node.Position;
        system.SetUp();
        return system;
    }
}
