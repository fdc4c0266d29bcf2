namespace Mossgrove.Match3;

/// <summary>An oyster: two hits from neighbouring matches or powerups, cracked after the first.</summary>
public sealed class OysterPieceVariant : MultiHitPieceVariant
{
    protected override string ArtName => "oyster";

    protected override void Awake()
    {
        base.Awake();
        _hitSoundKey = "oyster_hit";
        _matchSoundKey = "oyster_match";
    }
}
