namespace Mossgrove.Match3;

/// <summary>The sound a spawner obstacle plays on the hit whose counter equals <see cref="HitIndex"/>.</summary>
public sealed class IndexedHitSfx
{
    public int HitIndex;
    public string HitSfxName = "";
}
