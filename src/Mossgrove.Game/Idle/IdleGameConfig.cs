using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Idle;

/// <summary>
/// The idle game's authored tuning: the upgrade table every business climbs, when the businesses open, the currencies'
/// icons and sounds, the map's scrolling, the store's timing and the table of skin names used while the map is not loaded.
/// </summary>
public sealed partial class IdleGameConfig
{
    public ScrollSettings ScrollSettings = new();

    public List<CurrencyInfo> CurrencyIcons = new();

    /// <summary>The decorate bubble placed at slots that bring none of their own.</summary>
    public Template<DecorationBubble>? DecorateBubbleTemplate;

    public List<UpgradeRequirements> UpgradeRequirements = new()
    {
        new(0, 30),
        new(50, 50),
        new(100, 100),
        new(200, 200),
    };

    /// <summary>The renovation area (0 = first) whose completion earns the one-time cash for areas finished before the idle game.</summary>
    public int AreaUnlockIndex = 2;

    /// <summary>Completed match-3 levels at which every business unlocks.</summary>
    public int UnlockAfterLeveIndex = 20;

    public float SecondsBetweenSlotPurchases = 60;

    /// <summary>Every business of the map, registered as cloud objects before the map first loads.</summary>
    public List<string> AllBusinessNames = new();

    public int SkinUnloadsBeforeFreeResources = 30;

    public bool UseEndOFContentInDecorateStore;

    /// <summary>String table of skin names; empty when there is none.</summary>
    public string SkinDisplayNameTable = "";

    public string SkinDisplayNameEntryKeyPrefix = "GRV_Idle_";

    public bool UseCollectionsUnlockTutorial;

    public bool UseClassicDecorateSture = true;

    public string? GetCurrencyIcon(Currency currency) => CurrencyInfoOf(currency)?.Icon;

    public string? GetCollectSFX(Currency currency) => CurrencyInfoOf(currency)?.CollectSFX;

    /// <summary>The first entry for a currency, found by a plain walk: the map's views ask for their icon every frame.</summary>
    private CurrencyInfo? CurrencyInfoOf(Currency currency)
    {
        foreach (var info in CurrencyIcons)
        {
            if (info.CurrencyType == currency)
                return info;
        }
        return null;
    }

    /// <summary>The skin's name from the name table, for when the map is not loaded; the reward's own skin name without an entry.</summary>
    public string GetSkinDisplayNameFromEventReward(EventRewardParameter reward, object? args)
    {
        if (string.IsNullOrEmpty(SkinDisplayNameTable))
            return reward.IdleSkinName;
        var joined = $"{reward.IdleBusinessName}_{reward.IdleDecorationName}_{reward.IdleSkinName}";
        var key = SkinDisplayNameEntryKeyPrefix + string.Concat(joined.Where(c => !char.IsWhiteSpace(c)));
        if (!Strings.Has(SkinDisplayNameTable, key))
            return reward.IdleSkinName;
        var text = args is null ? Strings.Get(SkinDisplayNameTable, key) : Strings.Get(SkinDisplayNameTable, key, args);
        return text.Length > 0 ? text : key;
    }
}
