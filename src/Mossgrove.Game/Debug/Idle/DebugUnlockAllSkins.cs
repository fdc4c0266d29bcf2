using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>
/// Unlocks every locked skin of the map whose full name holds a pattern (every one for an empty pattern) and queues
/// each to be shown, lifting the limit of skins shown in one visit for the rest of the run.
/// </summary>
public sealed class DebugUnlockAllSkins : DebugRunTool
{
    protected override void Run() => Run("");

    public static void Run(string pattern)
    {
        pattern = pattern.ToLowerInvariant();
        AutoRewards.MAX_REWARDS = 10000;
        if (IdleGame.Instance is not { } idle)
            return;
        foreach (var business in idle.Businesses)
        {
            foreach (var slot in business.DecorateSlots)
            {
                foreach (var skin in slot.SkinOptions)
                {
                    if (skin.IsUnlocked() || skin.GetIcon() is null)
                        continue;
                    if (pattern.Length > 0 && !skin.GetFullName().ToLowerInvariant().Contains(pattern, StringComparison.Ordinal))
                        continue;
                    skin.UnlockData("", "DebugUnlockAllSkins");
                    RewardQueue.Instance?.Enqueue(skin);
                }
            }
        }
    }
}
