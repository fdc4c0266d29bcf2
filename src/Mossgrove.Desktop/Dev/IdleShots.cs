using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Desktop;

/// <summary>The idle page as a player past its opening finds it: businesses open at several levels, skins placed.</summary>
internal static class IdleShots
{
    /// <summary>Records stored before boot, as a player who has played the idle game for a while has them.</summary>
    public static void Grown(World world)
    {
        MenuShots.Returning(world, 40, 12);
        var levels = new[] { 4, 2, 1, 0, 0 };
        var owned = new[] { 3, 2, 1, 1, 0 };
        for (var b = 0; b < IdleMapContent.Businesses.Count; b++)
        {
            var entry = IdleMapContent.Businesses[b];
            var record = new BusinessData { Name = entry.Name, UpgradeLevel = levels[b], LastCollectedTime = b % 2 == 0 ? "" : "2999-01-01 00:00:00Z" };
            foreach (var slot in entry.Slots)
            {
                var pick = Math.Min(owned[b], slot.Skins.Count);
                record.DecorationData.Add(new BusinessDecorationData { Name = $"{entry.Name}_{slot.Name}_DECORATION_SLOT", SelectedIndex = pick });
                for (var k = 0; k < slot.Skins.Count; k++)
                    record.SkinData.Add(new BusinessSkinData { Name = $"{entry.Name}_{slot.Name}_{slot.Skins[k].Name}_SKIN_UNLOCKED", Unlocked = k < pick });
            }
            IdleGameDataManager.SaveLocalBusinessData(record);
        }
        IdleGameDataManager.SaveLocalIdleData(new IdleGameData { CashGreen = 340, DecorateStoreSlotData = new[] { new DecorateStoreSlotData { SlotIndex = -1 } } });
        MenuShots.AfterMenuAsync(() => MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.CENTER_RIGHT)).Forget();
    }
}
