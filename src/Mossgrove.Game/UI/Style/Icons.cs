/*
 * Holds the asset paths of shared icons as constants, so screens refer to a picture by role;
 * Booster, for instance, resolves to the rocket picture.
 */
namespace Mossgrove.UI;

/// <summary>The game's icons, by the art library's names.</summary>
public static class Icons
{
    public const string Coin = "icons/coin";
    public const string Star = "icons/star";
    public const string Heart = "icons/heart";
    public const string Gem = "icons/gem";
    public const string Hammer = "icons/hammer";
    public const string Home = "icons/home";
    public const string Booster = "icons/booster_rocket";
    public const string Infinity = "icons/infinity";
    public const string Cash = "icons/cash";
    public const string Lock = "icons/lock";
}
