/*
 * Holds fixed picture names and composes the ones that depend on a business, slot or skin.
 */
namespace Mossgrove.Idle;

/// <summary>Names of the idle map's pictures.</summary>
public static class IdleArt
{
    public const string Ground = "idle_map/ground";
    public const string EmptySlot = "idle/slot_empty";
    public const string RewardBubble = "idle/reward_bubble";
    public const string TimerBack = "idle/timer_back";
    public const string TimerRing = "idle/timer_ring";
    public const string TimerHalf = "idle/timer_half";

    public static string Building(string business) => $"idle/{business}_base";

    /// <summary>
    /// The parts are joined unchanged: "mill", "roof" and "red" give "idle/mill_roof_red", so they
    /// must match the picture's name exactly.
    /// </summary>
    public static string Skin(string business, string slot, string skin) => $"idle/{business}_{slot}_{skin}";
}
