/*
 * Adds, spends and clears the season's tokens. Each change follows the same order: alter the count
 * in the progress data, save it, then report the amount together with the balance it left. Without
 * progress data the changes do nothing and the count reads as 0.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;

namespace Mossgrove.Events2;

/// <summary>The token ledger: the count lives in the season's progress and every change is saved and reported.</summary>
public sealed partial class SeasonCollectionEvent
{
    private const string TokenCurrency = "tokens";
    private const string TokenItemType = "specialCurrency";

    public void AddTokens(int count, string source, string subsource)
    {
        if (_data == null)
            return;
        _data.TokenCount += count;
        SaveRunningData(true);
        AnalyticsManager.Instance?.SendEarnVirtualCurrency(TokenCurrency, source, subsource, count, _data.TokenCount, TokenItemType, "", "", 0, "", "");
    }

    /// <summary>No check against the balance: callers test it first.</summary>
    public void RemoveTokens(int count, string source, string subsource)
    {
        if (_data == null)
            return;
        // Changed before the report, which sends the new balance: 50 tokens less 20 is reported as
        // 20 spent, 30 left.
        _data.TokenCount -= count;
        SaveRunningData(true);
        AnalyticsManager.Instance?.SendSpendVirtualCurrency(TokenCurrency, source, subsource, count, _data.TokenCount, TokenItemType, "", "", 0, "", "");
    }

    public void ClearTokens(string source, string subsource)
    {
        if (_data == null)
            return;
        // Kept before the reset because the report needs it: clearing 120 tokens is sent as 120
        // spent, 0 left.
        var amount = _data.TokenCount;
        _data.TokenCount = 0;
        SaveRunningData(true);
        AnalyticsManager.Instance?.SendSpendVirtualCurrency(TokenCurrency, source, subsource, amount, 0, TokenItemType, "", "", 0, "", "");
    }

    public int GetTokenCount()
    {
        if (_data != null)
            return _data.TokenCount;
        Log.Error(Tag + "Event data is null");
        return 0;
    }
}
