using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.RemoteConfig;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>
/// What every shipped event definition must hold, whatever its kind: it passes the remote definitions' own test and
/// its authoring check, repeats for ever (nobody updates a desktop copy's configuration) from one of the first levels,
/// and every dialog it queues stands in the popup order before the first cutoff.
/// </summary>
public static class ShippedEventChecks
{
    private const string Ordering = "config/PopupOrderingDefault";

    /// <param name="monthly">The definition is one month's copy of a season the game makes for every month, so it need not repeat itself.</param>
    /// <summary>The last level from which a shipped event may start; the offers that would crowd a new player's first visit wait until then.</summary>
    public const int LATEST_REQUIRED_LEVEL = 10;

    public static IEnumerable<ContentProblem> Definition(string file, BaseEventDataBlueprint definition, EventManager manager, bool monthly = false)
    {
        if (!definition.RemoteConfigIsValid(manager.EventIconDictionary, manager.EventDialogDictionary))
            yield return new ContentProblem(file, "_eventIconKey", "names an icon or dialog the dictionaries lack");
        var report = definition.Validate();
        if (!report.StartsWith("The event \"", StringComparison.Ordinal))
            yield return new ContentProblem(file, "", report.Replace('\n', ' '));
        if (definition.RepeatAmount >= 0 && !monthly)
            yield return new ContentProblem(file, "_repeatAmount", "must repeat without end");
        if (definition.RequiredLevel < 1 || definition.RequiredLevel > LATEST_REQUIRED_LEVEL)
            yield return new ContentProblem(file, "_requiredLevel", $"must be from 1 to {LATEST_REQUIRED_LEVEL}, so the player meets it in the first levels");
    }

    /// <summary>
    /// Each key stands before the first cutoff both in the order the game reads from its built-in configuration
    /// (which it uses while that value says so) and in the default file it falls back on; or, for a key that waits
    /// for a later round, anywhere in both.
    /// </summary>
    public static IEnumerable<ContentProblem> Ordered(string file, IEnumerable<string?> keys, bool beforeCutoff = true)
    {
        var orders = new List<(string File, PopupOrderingData Order)>
        {
            (Ordering + ".json", PlainJson.FromJson<PopupOrderingData>(Resources.Load<TextAsset>(Ordering)?.Text) ?? new PopupOrderingData()),
        };
        if (RemoteConfigHandler.ReadBuiltInTable().TryGetValue(PopupOrderingDataRemoteConfig.POPUP_ORDERING_DATA_KEY, out var builtIn))
            orders.Add((RemoteConfigHandler.BuiltInRoot + RemoteConfigHandler.BuiltInFolder + " " + PopupOrderingDataRemoteConfig.POPUP_ORDERING_DATA_KEY,
                PlainJson.FromJson<PopupOrderingData>(builtIn.Data) ?? new PopupOrderingData()));
        foreach (var key in keys.Where(k => !string.IsNullOrEmpty(k)))
        {
            foreach (var (orderFile, order) in orders)
            {
                var cutoff = order.PopupCutoffs.Count == 0 || !beforeCutoff ? order.PopupKeysInOrder.Count : order.PopupKeysInOrder.IndexOf(order.PopupCutoffs[0]);
                var at = order.PopupKeysInOrder.IndexOf(key!);
                if (at < 0 || at >= cutoff)
                    yield return new ContentProblem(orderFile, key!, $"is queued by {file} but is not in the order" + (beforeCutoff ? " before the cutoff" : ""));
            }
        }
    }
}
