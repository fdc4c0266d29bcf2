namespace Mossgrove.Match3;

/// <summary>A bar of soap: two hits from neighbouring matches or powerups, cracked after the first.</summary>
public sealed class SoapPieceVariant : MultiHitPieceVariant
{
    protected override string ArtName => "soap";

    protected override void Awake()
    {
        base.Awake();
        _hitSoundKey = "soap_hit";
        _matchSoundKey = "soap_match";
    }
}
