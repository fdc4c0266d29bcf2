/*
 * Keeps the subtype words in one place as constants, so that the code crediting a payout and the
 * catalogue text can agree on them.
 */
using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>The payout subtypes the purchase manager credits; the single-item ones end in the item's number.</summary>
public class IAPProductSubtypes : SceneActor
{
    public const string SUBTYPE_COINS = "Coins";
    public const string SUBTYPE_POWERUPS = "Powerups";
    public const string SUBTYPE_INFINITEPOWERUPS = "InfinitePowerups";
    public const string SUBTYPE_BOOSTS = "Boosts";
    public const string SUBTYPE_INFINITEBOOSTS = "InfiniteBoosts";
    public const string SUBTYPE_LIVES = "Lives";
    public const string SUBTYPE_INFINITELIVES = "InfiniteLives";
    /// <summary>
    /// "Powerup" is also the start of "Powerups", so a plain prefix test matches both; the same
    /// holds for the boosts.
    /// </summary>
    public const string SUBTYPE_POWERUP = "Powerup";
    public const string SUBTYPE_INFINITEPOWERUP = "InfinitePowerup";
    public const string SUBTYPE_BOOST = "Boost";
    public const string SUBTYPE_INFINITEBOOST = "InfiniteBoost";
}
