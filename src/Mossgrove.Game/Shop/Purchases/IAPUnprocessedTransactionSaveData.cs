/*
 * Keeps purchase records in one JSON file, reached through Instance, which creates the file object
 * on first use. A purchase start goes through AddPendingTransactionInformation; AddTransactionData
 * then moves its analytics from the pending dictionary into a new entry at the end of the
 * transaction list. PeekTransactionData gives the first entry, so the oldest is handled first;
 * MarkPayoutDone flags its payouts and RemoveTransactionData drops it. Each of these changes asks
 * for a save at once.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Newtonsoft.Json;

namespace Mossgrove.Shop;

/// <summary>
/// "IAP_Unprocessed.json": the analytics of purchases started and not yet answered, and every purchased
/// transaction with a paid-out flag per payout. It is written before a purchase is acknowledged and after each
/// credit, so a purchase survives the app stopping at any point.
/// </summary>
public sealed class IAPUnprocessedTransactionSaveData : ISaveData_Object
{
    public const string IAP_UNPROCESSED_FILE_KEY = "IAP_Unprocessed.json";

    private static SaveData_ObjectJsonFile<IAPUnprocessedTransactionSaveData>? _saveInterface;

    [JsonIgnore]
    private bool _checkedForMissingExpirationTime;

    static IAPUnprocessedTransactionSaveData() => Statics.Register(() => _saveInterface = null);

    public List<IAPUnprocessedTransactionData> TransactionDataList { get; set; } = new();

    public Dictionary<string, TransactionAnalyticsData> PendingAnalyticsData { get; set; } = new();

    public int DataVersion { get; set; }

    public int FormatVersion { get; set; }

    public static IAPUnprocessedTransactionSaveData Instance =>
        (_saveInterface ??= new SaveData_ObjectJsonFile<IAPUnprocessedTransactionSaveData>(IAP_UNPROCESSED_FILE_KEY, null)).Value;

    public void AssignCurrentVersions() => (DataVersion, FormatVersion) = (0, 0);

    public bool AddPendingTransactionInformation(string productID, TransactionAnalyticsData? analyticsData)
    {
        // Stamping comes before expiry: an empty time counts as past, so in the other order a
        // record without one would be dropped instead of getting its seven days.
        var changed = TryAddMissingPendingTransactionExpirationTime();
        changed |= TryRemoveExpiredPendingAnalyticsData();
        if (changed)
            Save();
        // Expired records are gone by now, so one started eight days ago does not block a new
        // purchase, while one from yesterday does and stays unchanged.
        if (PendingAnalyticsData.ContainsKey(productID))
        {
            Log.Error("[IAP] cannot have two pending purchases with the same productID. This should not be possible");
            return false;
        }
        // Without analytics nothing is recorded, yet the answer is still true, and a second start
        // of the same product is not refused.
        if (analyticsData is not null)
        {
            analyticsData.PendingTransactionExpirationTimeUTC = GetTimeSevenDaysFromNow();
            PendingAnalyticsData[productID] = analyticsData;
        }
        Save();
        return true;
    }

    public void RemovePendingTransactionInformation(string productID)
    {
        PendingAnalyticsData.Remove(productID);
        Save();
    }

    /// <summary>
    /// The pending record wins; otherwise the first recorded transaction of the product answers,
    /// and with neither the result is null.
    /// </summary>
    public TransactionAnalyticsData? GetPendingTransactionAnalyticsData(string productID) =>
        PendingAnalyticsData.TryGetValue(productID, out var pending) ? pending
            : TransactionDataList.FirstOrDefault(t => t.ProductID == productID)?.PurchaseAnalyticsData;

    public void AddTransactionData(string productID, IReadOnlyList<PayoutDefinition> payouts)
    {
        var statuses = payouts.Select(p => new PayoutStatusData(p)).ToList();
        // Remove takes the record out and hands it over in one step, so the single Save below
        // stores the move as a whole. A purchase without a pending record gets general analytics
        // built from its product id.
        if (!PendingAnalyticsData.Remove(productID, out var analytics))
        {
            analytics = new TransactionAnalyticsData
            {
                ItemType = "offer",
                ItemName = productID,
                Source = IAPManager.DefaultAnalyticsSource(),
                Subsource = "subsource",
                GameLocation = "mainGame",
                PendingTransactionExpirationTimeUTC = GetTimeSevenDaysFromNow(),
            };
        }
        TransactionDataList.Add(new IAPUnprocessedTransactionData(productID, statuses, analytics));
        Save();
    }

    public bool HasUnprocessedTransactionData() => TransactionDataList.Count > 0;

    public IAPUnprocessedTransactionData? PeekTransactionData() => TransactionDataList.Count > 0 ? TransactionDataList[0] : null;

    public void MarkPayoutDone(PayoutStatusData status)
    {
        status.PaidOut = true;
        Save();
    }

    public void RemoveTransactionData(IAPUnprocessedTransactionData? transaction)
    {
        if (transaction is null)
            return;
        // The transaction class defines no equality of its own, so this matches by reference: pass
        // the object PeekTransactionData returned, as a copy would remove nothing.
        TransactionDataList.Remove(transaction);
        Save();
    }

    public bool TryAddMissingPendingTransactionExpirationTime()
    {
        if (_checkedForMissingExpirationTime)
            return false;
        // Set even when no time is missing, so the scan runs once per loaded object.
        _checkedForMissingExpirationTime = true;
        var changed = false;
        foreach (var pending in PendingAnalyticsData.Values.Where(p => string.IsNullOrEmpty(p.PendingTransactionExpirationTimeUTC)))
        {
            pending.PendingTransactionExpirationTimeUTC = GetTimeSevenDaysFromNow();
            changed = true;
        }
        return changed;
    }

    public bool TryRemoveExpiredPendingAnalyticsData()
    {
        // The keys are gathered into a list first, so the dictionary is not changed while it is
        // being enumerated.
        var expired = PendingAnalyticsData.Where(p => IsPastExpirationTime(p.Value.PendingTransactionExpirationTimeUTC ?? "")).Select(p => p.Key).ToList();
        foreach (var id in expired)
            PendingAnalyticsData.Remove(id);
        return expired.Count > 0;
    }

    /// <summary>
    /// The "u" form writes a Z without converting, so the time from Now must already be UTC;
    /// fractions of a second are lost.
    /// </summary>
    public static string GetTimeSevenDaysFromNow() => Now().AddDays(7).ToString("u", CultureInfo.InvariantCulture);

    /// <summary>A time that cannot be read counts as past, so a damaged record cannot linger for ever.</summary>
    public static bool IsPastExpirationTime(string timeToCheck) =>
        !DateTime.TryParseExact(timeToCheck, "u", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time) || Now() > time;

    private static DateTime Now() => TimeSync.Instance is { } sync ? sync.ServerSyncedTime : Clock.UtcNow;

    public void Save()
    {
        if (_saveInterface is { } file)
            SaveFailure.TrySave(file.Save);
    }
}
