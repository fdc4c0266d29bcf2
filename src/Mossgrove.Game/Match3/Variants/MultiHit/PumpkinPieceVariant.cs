namespace Mossgrove.Match3;

/// <summary>A pumpkin: two hits from neighbouring matches or powerups, cracked after the first.</summary>
public sealed class PumpkinPieceVariant : MultiHitPieceVariant
{
    protected override string ArtName => "pumpkin";

    protected override void Awake()
    {
        base.Awake();
        _hitSoundKey = "pumpkin_hit";
        _matchSoundKey = "pumpkin_match";
    }
}
