namespace Mossgrove.Shop;

/// <summary>The game's own payout subtype: tokens of the season collection.</summary>
public class GRVIAPProductSubtypes : IAPProductSubtypes
{
    public const string SUBTYPE_SEASON_TOKENS = "SEASON_TOKENS";
}
