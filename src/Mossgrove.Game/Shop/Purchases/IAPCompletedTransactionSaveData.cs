/*
 * Tallies finished purchases per product in one JSON object, reached through Instance, which
 * builds the file wrapper on first use. The payout run calls AddTransactionData when a transaction
 * is finished, just before dropping it from the unprocessed list. Extra data that comes before its
 * product has an entry is parked in a second list and joined to the entry when a transaction
 * completes. ProcessUnlinkedExtraData changes both lists without saving, so its caller has to call
 * Save.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Shop;

/// <summary>"IAP_Completed.json": per product, how many transactions were fully paid out, with free-form extra data.</summary>
public sealed class IAPCompletedTransactionSaveData : ISaveData_Object
{
    public const string IAP_COMPLETED_FILE_KEY = "IAP_Completed.json";
    public const string UNIVERSAL_SORTABLE_DATETIME_FORMAT = "u";

    private static SaveData_ObjectJsonFile<IAPCompletedTransactionSaveData>? _saveInterface;

    [JsonIgnore]
    private readonly CultureInfo _provider = CultureInfo.InvariantCulture;

    static IAPCompletedTransactionSaveData() => Statics.Register(() => _saveInterface = null);

    public List<IAPCompletedTransactionData> TransactionDataList { get; set; } = new();

    public List<IAPUnlinkedExtraData> UnlinkedExtraDataList { get; set; } = new();

    public int DataVersion { get; set; }

    public int FormatVersion { get; set; }

    public static IAPCompletedTransactionSaveData Instance => File.Value;

    private static SaveData_ObjectJsonFile<IAPCompletedTransactionSaveData> File =>
        _saveInterface ??= new SaveData_ObjectJsonFile<IAPCompletedTransactionSaveData>(IAP_COMPLETED_FILE_KEY, null);

    public void AssignCurrentVersions() => (DataVersion, FormatVersion) = (0, 0);

    public void AddTransactionData(string productID)
    {
        // The "u" format runs from year down to second, so these strings sort as text in time
        // order.
        var now = Clock.UtcNow.ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, _provider);
        if (GetTransactionData(productID) is { } entry)
        {
            entry.LastPurchaseDateTime = now;
            entry.Quantity++;
        }
        else
        {
            TransactionDataList.Add(new IAPCompletedTransactionData(productID, 1, now, now));
        }
        // Runs once the entry exists, so data parked for this product finds it, and before Save,
        // so one write covers both.
        ProcessUnlinkedExtraData();
        Save();
    }

    public void RemoveTransactionData(string productID)
    {
        if (GetTransactionData(productID) is not { } entry)
            return;
        // A quantity of 3 becomes 2 and keeps its dates; a quantity of 1 removes the entry
        // together with its extra data.
        if (entry.Quantity <= 1)
            TransactionDataList.Remove(entry);
        else
            entry.Quantity--;
        Save();
    }

    public IAPCompletedTransactionData? GetTransactionData(string productID) => TransactionDataList.FirstOrDefault(t => t.ProductID == productID);

    public void SetTransactionDataExtraData(string productID, string extraData)
    {
        if (GetTransactionData(productID) is not { } entry)
        {
            AddUnlinkedExtraData(productID, extraData);
            return;
        }
        if (entry.ExtraData.Contains(extraData))
            return;
        entry.ExtraData.Add(extraData);
        Save();
    }

    public void AddUnlinkedExtraData(string productID, string extraData)
    {
        UnlinkedExtraDataList.Add(new IAPUnlinkedExtraData { ProductID = productID, ExtraData = extraData });
        Save();
    }

    public void ProcessUnlinkedExtraData()
    {
        // Walks backwards because RemoveAt shifts only the items already visited. Data for a
        // product without an entry stays parked, and a text the entry already holds is dropped.
        for (var i = UnlinkedExtraDataList.Count - 1; i >= 0; i--)
        {
            var unlinked = UnlinkedExtraDataList[i];
            if (GetTransactionData(unlinked.ProductID) is not { } entry)
                continue;
            if (!entry.ExtraData.Contains(unlinked.ExtraData))
                entry.ExtraData.Add(unlinked.ExtraData);
            UnlinkedExtraDataList.RemoveAt(i);
        }
    }

    /// <summary>
    /// Yields a product once per matching string, so two matches list the same entry twice. The
    /// match is a case-sensitive substring.
    /// </summary>
    public List<IAPCompletedTransactionData> GetTransactionDataMatchingExtraData(string extraData) =>
        TransactionDataList.SelectMany(t => t.ExtraData.Where(e => e.Contains(extraData, StringComparison.Ordinal)).Select(_ => t)).ToList();

    public bool HasTransactionDataMatchingExtraData(string extraData) =>
        TransactionDataList.Any(t => t.ExtraData.Any(e => e.Contains(extraData, StringComparison.Ordinal)));

    public bool HasTransactions() => TransactionDataList.Count > 0;

    /// <summary>Account deletion: the file goes and the list empties; extra data not yet linked stays.</summary>
    public void DeleteAllData()
    {
        World.Current.Files?.Delete(IAP_COMPLETED_FILE_KEY);
        TransactionDataList.Clear();
        // Held in a local because clearing the wrapper makes the next File access build a new
        // object, which then takes the list over. References to the old Instance are stale
        // afterwards.
        var unlinked = UnlinkedExtraDataList;
        _saveInterface = null;
        File.Value.UnlinkedExtraDataList = unlinked;
    }

    public void Save()
    {
        if (_saveInterface is { } file)
            SaveFailure.TrySave(file.Save);
    }
}
