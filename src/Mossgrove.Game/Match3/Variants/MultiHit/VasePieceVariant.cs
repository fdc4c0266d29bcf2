namespace Mossgrove.Match3;

/// <summary>A vase: two hits from neighbouring matches or powerups, cracked after the first.</summary>
public sealed class VasePieceVariant : MultiHitPieceVariant
{
    protected override string ArtName => "vase";

    protected override void Awake()
    {
        base.Awake();
        _hitSoundKey = "vase_hit";
        _matchSoundKey = "vase_match";
    }
}
