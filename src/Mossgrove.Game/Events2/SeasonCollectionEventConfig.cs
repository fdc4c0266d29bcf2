using Mossgrove.Events;
using Mossgrove.Idle;

namespace Mossgrove.Events2;

/// <summary>One season's collection: its skins in display order, the pass it runs beside, its art keys and its end rate.</summary>
public sealed class SeasonCollectionEventConfig : EventConfig
{
    public const string DEFAULT_DISPLAY_NAME = "Frostbloom Collection";

    /// <summary>
    /// Stands in a pass id for the year and month of the collection's window, so that one built-in config follows the
    /// month's own season pass every month on a copy of the game that never hears from remote configuration.
    /// </summary>
    public const string MONTH_MARK = "{yyyy_MM}";

    public string DisplayName = DEFAULT_DISPLAY_NAME;
    public SerializableDateTime? SecondChanceStart;
    public List<SeasonCollectionReward>? Rewards;
    public string SeasonPassID = "";
    public SeasonCollectionImages? Images;
    public float CashConversionRate = 0.5f;
    public int MaxCash = 5000;
    public List<EventRewardParameter> CompletionRewards = new();

    public List<SeasonCollectionReward> RewardList => Rewards ??= new List<SeasonCollectionReward>();

    /// <summary>
    /// Fills in the window's month: the pass id's <see cref="MONTH_MARK"/>, and a second-chance start written without
    /// year and month (both 0), which then falls on its day of the window's own month. One built-in config thus
    /// brings the second chance every month.
    /// </summary>
    public void FollowWindowMonth(DateTime windowStart)
    {
        SeasonPassID = SeasonPassID.Replace(MONTH_MARK, windowStart.ToString("yyyy_MM", System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (SecondChanceStart is { Year: 0, Month: 0 } start)
            (start.Year, start.Month) = (windowStart.Year, windowStart.Month);
    }
}

/// <summary>Keys of the event icon library for the season's pictures.</summary>
public sealed class SeasonCollectionImages
{
    public string Token = "";
    public string Hero = "";
    public string CTATopBanner = "";
    public string CTABottomBanner = "";
    public string CTABackground = "";
    public string SeasonPassBackground = "";
    public string PromoBackground = "";
    public string Ribbon = "";
    public string DialogRibbonTop = "";
    public string DialogRibbonBot = "";
}

/// <summary>A skin by its three names; the skin itself is looked up when the config loads.</summary>
public sealed class IdleSkinInfo
{
    public string BusinessName = "";
    public string SlotName = "";
    public string SkinName = "";

    private Skin? _skin;

    /// <summary>
    /// The idle skin of the three names. The idle map lives in the main menu scene: the skin is looked up again once
    /// the map it came from has gone, and while no map exists there is none.
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    public Skin? Skin
    {
        get => _skin is { IsDestroyed: false } ? _skin : _skin = IdleGame.Instance?.GetSkin(BusinessName, SlotName, SkinName);
        set => _skin = value;
    }
}

public sealed class RewardSource
{
    public CollectionItem.SourceType Source;
    public int Cost;
}

public sealed class SecondChanceInfo
{
    public bool UseSecondChance;
    public int Cost;
}

/// <summary>The progress of one season: the pass seen, the second chance, the token ledger, packs bought, completion.</summary>
public sealed class SeasonCollectionEventData
{
    public bool FoundSeasonPass;
    public bool SecondChanceDialogSeen;
    public bool SecondChanceStarted;
    public int TokenCount;
    public List<string> SeasonPurchases = new();
    public bool CompletionRewardsCollected;
    public bool IsCompleted;
}
