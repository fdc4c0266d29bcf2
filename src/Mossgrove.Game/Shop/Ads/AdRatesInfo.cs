namespace Mossgrove.Shop;

/// <summary>
/// One row of interstitial pacing: every <see cref="failures_per_ad"/>-th request for a level from
/// <see cref="range_min"/> to <see cref="range_max"/> (-1: no end) shows one; a negative count shows none.
/// </summary>
public sealed class AdRatesInfo
{
    public int failures_per_ad = 2;
    public int range_min = -1;
    public int range_max = -1;
    public bool allow_with_continue;
}
