/*
 * Names the sound ids as constants, so a mistyped name fails to compile. Each value must equal its
 * key in the sound dictionary, so change both together.
 */
namespace Mossgrove.Match3;

/// <summary>Sound ids the board plays (the sound dictionary's names).</summary>
internal static class BoardSounds
{
    public const string SWAP_ID = "swap";
    public const string SWAP_BACK_ID = "swap_back";
    public const string NORMAL_MATCH = "normal_match";
    public const string ROCKET_FORMED = "rocket_burst_formed";
    public const string HELICOPTER_FORMED = "helicopter_burst_formed";
    public const string BOMB_FORMED = "bomb_burst_formed";
    public const string DISCO_FORMED = "disco_burst_formed";
}
