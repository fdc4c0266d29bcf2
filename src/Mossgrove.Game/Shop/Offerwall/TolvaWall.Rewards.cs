/*
 * Asks the service for earned currency and keeps what it reports as a JSON queue in the player's
 * progression. CheckForRewards leads through RequestCurrency to OnCurrencyResponse, which appends
 * a reward; GetNextRewardDueAndSaveAsGiven removes the oldest when its dialog closes. Peeking
 * removes nothing, so a reward stays stored until then. Each load replaces RewardBaseValues with
 * the stored text, so a change has to be saved before the next load.
 */
using System.Diagnostics;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Newtonsoft.Json;

namespace Mossgrove.Shop;

public sealed partial class TolvaWall
{
    public const string CURRENCY_STORAGE_KEY = "OFFERWALL_CURRENCY_INFO";
    /// <summary>
    /// How many transaction IDs are remembered; a repeat is recognised only while its ID is among
    /// them.
    /// </summary>
    public const int MAX_TRANSACTION_LIST = 10;

    public CurrencyRewardData? RewardBaseValues { get; private set; }

    public static void CheckForRewards()
    {
        if (CurrentTolvaWallInstance is not { Initialized: true, CurrentOfferWallConfig: { } config })
            return;
        foreach (var currency in config.CurrencyTypes ?? Array.Empty<string>())
            RequestCurrency(currency);
    }

    public static void RequestCurrency(string CurrencySelection)
    {
        if (CurrentTolvaWallInstance is { Initialized: true, _sdk: { } sdk })
            sdk.RequestCurrency((CurrencySelection ?? "").ToLowerInvariant());
    }

    /// <summary>
    /// While the wall is disabled or its configuration is being fetched this is false, though the
    /// rewards stay stored. IsEnabled comes first because it proves that the instance exists.
    /// </summary>
    public static bool HasRewardDue() => IsEnabled() && CurrentTolvaWallInstance!.Queue().RewardList!.Count > 0;

    /// <summary>
    /// Returns a copy, so the caller cannot alter the queued entry.
    /// </summary>
    public static CurrencyRewardInfo? PeekNextRewardDue() => HasRewardDue() ? CurrentTolvaWallInstance!.Queue().RewardList![0].Copy() : null;

    /// <summary>
    /// Takes the first reward off the stored queue once the player has it. The reward goes whatever the wall's state:
    /// the settings are cleared while they are fetched again, and a reward credited then must not come back.
    /// </summary>
    public static CurrencyRewardInfo? GetNextRewardDueAndSaveAsGiven()
    {
        if (CurrentTolvaWallInstance is not { } wall)
            return null;
        wall.LoadRewardBaseValues();
        var list = wall.RewardBaseValues!.RewardList!;
        if (list.Count == 0)
            return null;
        var first = list[0];
        list.RemoveAt(0);
        wall.SaveRewardBaseValues();
        return first.Copy();
    }

    private CurrencyRewardData Queue()
    {
        if (RewardBaseValues is null)
            LoadRewardBaseValues();
        // Loading fills in both lists when they are missing, which is why callers use them without
        // a null check.
        return RewardBaseValues!;
    }

    public void LoadRewardBaseValues()
    {
        var text = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetString(CURRENCY_STORAGE_KEY, "{}") : "{}";
        try
        {
            RewardBaseValues = JsonConvert.DeserializeObject<CurrencyRewardData>(string.IsNullOrEmpty(text) ? "{}" : text) ?? new CurrencyRewardData();
        }
        catch (JsonException)
        {
            // Text that cannot be parsed counts as an empty queue.
            RewardBaseValues = new CurrencyRewardData();
        }
        RewardBaseValues.RewardList ??= new();
        RewardBaseValues.PreviousTransactionList ??= new();
    }

    public void SaveRewardBaseValues()
    {
        // Without a ProgressionHandler the change lives only in memory, and the next load discards
        // it.
        if (!ProgressionHandler.HasInstance)
            return;
        var text = RewardBaseValues?.RewardList is null ? "{}" : JsonConvert.SerializeObject(RewardBaseValues, Formatting.Indented);
        ProgressionHandler.Instance!.SetString(CURRENCY_STORAGE_KEY, text);
    }

    private void OnCurrencyResponse(OfferwallCurrencyResponse response)
    {
        LoadRewardBaseValues();
        DebugLog("TOLVA WALL> Currency to give '" + response.CurrencyId + "'");
        // Nothing is queued for zero or less, and the transaction ID is not remembered either.
        if (response.DeltaOfCoins <= 0)
        {
            DebugLog("TOLVA WALL> 0 " + response.CurrencyId + " for transaction '" + response.LatestTransactionId + "'");
            return;
        }
        // The fraction of the amount is cut off, not rounded: 12.9 becomes 12.
        var reward = new CurrencyRewardInfo
        {
            TransactionID = response.LatestTransactionId,
            CurrencyID = response.CurrencyId,
            TotalDue = (int)Math.Truncate(response.DeltaOfCoins),
        };
        var queue = RewardBaseValues!;
        // IDs stay listed after their reward is handed out, so a late repeat of a paid transaction
        // is caught too.
        if (queue.PreviousTransactionList!.Contains(reward.TransactionID))
        {
            var text = "Duplicate transaction found for '" + reward.CurrencyID + "' with value " + reward.TotalDue;
            DebugLog("TOLVA WALL> Error! " + text);
            SendBugReport(text, new StackTrace().ToString());
            return;
        }
        queue.RewardList!.Add(reward);
        queue.PreviousTransactionList.AddLast(reward.TransactionID);
        // With ten IDs stored, a new one makes eleven and the oldest is dropped. The list and the
        // queue are then saved together.
        while (queue.PreviousTransactionList.Count > MAX_TRANSACTION_LIST)
            queue.PreviousTransactionList.RemoveFirst();
        SaveRewardBaseValues();
    }

    private void OnCurrencyError(string currencyId, OfferwallError error)
    {
        LoadRewardBaseValues();
        DebugLog("TOLVA WALL> Currency request FAILED for type '" + currencyId + "'");
    }
}
