namespace Mossgrove.Match3;

/// <summary>A treasure bottle: two hits from neighbouring matches or powerups, cracked after the first.</summary>
public sealed class TreasureBottlePieceVariant : MultiHitPieceVariant
{
    protected override string ArtName => "treasure_bottle";

    protected override void Awake()
    {
        base.Awake();
        _hitSoundKey = "treasure_bottle_hit";
        _matchSoundKey = "treasure_bottle_match";
    }
}
