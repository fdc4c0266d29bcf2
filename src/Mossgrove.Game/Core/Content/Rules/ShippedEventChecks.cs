using Mossgrove.Engine;
using Mossgrove.Events;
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

    public static IEnumerable<ContentProblem> Ordered(string file, IEnumerable<string?> keys)
    {
        var order = PlainJson.FromJson<PopupOrderingData>(Resources.Load<TextAsset>(Ordering)?.Text) ?? new PopupOrderingData();
        var cutoff = order.PopupCutoffs.Count == 0 ? order.PopupKeysInOrder.Count : order.PopupKeysInOrder.IndexOf(order.PopupCutoffs[0]);
        foreach (var key in keys.Where(k => !string.IsNullOrEmpty(k)))
        {
            var at = order.PopupKeysInOrder.IndexOf(key!);
            if (at < 0 || at >= cutoff)
                yield return new ContentProblem(Ordering + ".json", key!, $"is queued by {file} but is not in the order before the cutoff");
        }
    }
}
