/*
 * Formats the record as developer text, one section per line, each a comma-separated list of
 * labels and values. DebugText names the top-level fields by hand and leaves the nested records to
 * RecordPairs, which reads their public properties by reflection. A property added to a nested
 * record thus shows up by itself, while a new top-level one appears only once it is added to
 * DebugText.
 */
using System.Reflection;
using System.Text;

namespace Mossgrove.Progression;

public sealed partial record MossgroveMatchMetaData
{
    /// <summary>Developer text of the record by section; empty while a nested record is missing.</summary>
    public string DebugText()
    {
        // RecordPairs calls GetType on what it is given and would throw on null, so both nested
        // records are checked before any text is built.
        if (InventoryData is null || SnackleModeData is null)
            return "";
        var text = new StringBuilder("LevelsCompleted: ").Append(CurrentLevel);
        text.Append("\n ECONOMY: ").Append(Pairs(("NumStars", NumStars), ("NumCoins", NumCoins), ("NumsLives", NumsLives),
            ("LivesRegenStartTime", LivesRegenStartTime), ("OneTimePurchases", OneTimePurchases)));
        text.Append("\n INVENTORY: ").Append(RecordPairs(InventoryData));
        text.Append("\n SYSTEM: ").Append(Pairs(("BonusWinStreak", BonusWinStreak), ("TotalWinStreak", TotalWinStreak),
            ("SuperDiscoBallWinsTowardActive", SuperDiscoBallWinsTowardActive), ("X2MultiplierEndTime", X2MultiplierEndTime),
            ("SnackleModeData", RecordPairs(SnackleModeData))));
        text.Append("\n AREAS: ").Append(Pairs(("CurrentArea", CurrentArea), ("CurrCompletedTasks", CurrCompletedTasks),
            ("CurrAreaRewardGiven", CurrAreaRewardGiven), ("LastCompletedTask", LastCompletedTask), ("LastSeenCompletedTask", LastSeenCompletedTask)));
        text.Append("\n IDLE: ").Append(Pairs(("IsIdleUnlocked", IsIdleUnlocked), ("RetroactivelyAwardedIdleCash", RetroactivelyAwardedIdleCash)));
        return text.ToString();
    }

    /// <summary>
    /// ("NumStars", 3) and ("NumCoins", 50) give "NumStars: 3, NumCoins: 50"; a null value leaves
    /// only its label and colon.
    /// </summary>
    internal static string Pairs(params (string Label, object? Value)[] pairs) => string.Join(", ", pairs.Select(p => $"{p.Label}: {p.Value}"));

    /// <summary>Every field of a nested record as label and value.</summary>
    internal static string RecordPairs(object record) =>
        Pairs(record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetIndexParameters().Length == 0 && p.Name != "EqualityContract")
            .Select(p => (p.Name, p.GetValue(record))).ToArray());
}
