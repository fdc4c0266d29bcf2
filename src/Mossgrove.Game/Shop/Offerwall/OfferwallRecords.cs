namespace Mossgrove.Shop;

/// <summary>The remote settings of the offerwall, "OfferWallSettings".</summary>
public sealed class OfferWallRemoteConfigSettings
{
    public int Version;
    public bool Enabled;
    public string BucketPath = "";
    public string DataTag = "";
    public int MinLevelForDisplay;
}

/// <summary>The downloaded configuration, "offer-wall-config.json".</summary>
public sealed class OfferWallConfig
{
    public int Version;
    public bool EnableWall;
    public string iOSPlacementId = "";
    public string AndroidPlacementId = "";
    public string[]? CurrencyTypes;
    public int CurrencyIndex;
    public string ButtonLocalizationTable = "";
    public string ButtonLocalizationID = "";
    public bool VerboseCrashReportInfo = true;
}

/// <summary>One earned reward waiting to be handed to the player.</summary>
public sealed class CurrencyRewardInfo
{
    public string CurrencyID { get; set; } = "";
    public string TransactionID { get; set; } = "";
    public int TotalDue { get; set; }

    public CurrencyRewardInfo Copy() => new() { CurrencyID = CurrencyID, TransactionID = TransactionID, TotalDue = TotalDue };
}

/// <summary>The stored reward queue, oldest first, and the last rewarded transactions that guard against duplicates.</summary>
public sealed class CurrencyRewardData
{
    public List<CurrencyRewardInfo>? RewardList { get; set; } = new();
    public LinkedList<string>? PreviousTransactionList { get; set; } = new();
}
