using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Idle;

/// <summary>
/// Brings the collected-items statistic up to every skin copy owned, for players who won skins before the statistic
/// counted them. The statistic travels with the cloud while the "done" mark stays on the device, so only the amount by
/// which the owned copies exceed the statistic is added: a reinstall or a second device never counts them again.
/// </summary>
public static class TotalSkinCount
{
    public const string RAN_KEY = "WasTotalSkinCountCalculated";

    public static void RunCalculation()
    {
        var ran = Prefs.GetInt(RAN_KEY, -1);
        if (ran != 0 && ran != -1)
            return;
        if (IdleGame.Instance is not { } idle || !ProgressionHandler.HasInstance)
            return;
        var owned = 0;
        foreach (var business in idle.Businesses)
        {
            foreach (var slot in business.DecorateSlots)
            {
                foreach (var skin in slot.SkinOptions)
                {
                    if (skin.IsUnlocked())
                        owned += skin.DuplicateCount + 1;
                }
            }
        }
        var progression = ProgressionHandler.Instance!;
        var missing = owned - progression.GetProfileStatValue(ProfileStatType.ITEMS_1_COLLECTED);
        if (missing > 0)
            progression.AddProfileStatValue(ProfileStatType.ITEMS_1_COLLECTED, missing);
        Prefs.SetInt(RAN_KEY, 1);
    }
}
