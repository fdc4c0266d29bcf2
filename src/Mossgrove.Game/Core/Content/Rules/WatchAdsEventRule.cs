using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>
/// The shipped watch-ads event loads as a remote definition does and passes the same check, repeats for ever from
/// level 1, names only icons and dialogs the game has, queues its dialog in the popup order before the cutoff, and
/// has a picture to fly into its icon.
/// </summary>
public sealed class WatchAdsEventRule : IContentRule
{
    private const string Ordering = "config/PopupOrderingDefault";

    public string Name => "the shipped watch-ads event runs for ever, opens a known dialog and has its goal picture";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        var manager = new SceneNode("EventManager").AddComponent<EventManager>();
        CollectionEventContent.Register(manager);
        WatchAdsEventContent.Register(manager);
        var file = WatchAdsEventContent.ShippedEvent + ".json";
        if (Resources.Load<WatchAdsEventDataBlueprint>(WatchAdsEventContent.ShippedEvent) is not { TypedEventSteps.Length: > 0 } definition)
        {
            yield return new ContentProblem(file, "", "does not load as a watch-ads event with steps");
            yield break;
        }
        if (!definition.RemoteConfigIsValid(manager.EventIconDictionary, manager.EventDialogDictionary))
            yield return new ContentProblem(file, "_eventIconKey", "names an icon or dialog the dictionaries lack");
        var report = definition.Validate();
        if (!report.StartsWith("The event \"", StringComparison.Ordinal))
            yield return new ContentProblem(file, "", report.Replace('\n', ' '));
        if (definition.RepeatAmount >= 0)
            yield return new ContentProblem(file, "_repeatAmount", "must repeat without end");
        if (definition.RequiredLevel != 1)
            yield return new ContentProblem(file, "_requiredLevel", "must be 1, so the player meets it from the first level");
        var order = PlainJson.FromJson<PopupOrderingData>(Resources.Load<TextAsset>(Ordering)?.Text) ?? new PopupOrderingData();
        var cutoff = order.PopupCutoffs.Count == 0 ? order.PopupKeysInOrder.Count : order.PopupKeysInOrder.IndexOf(order.PopupCutoffs[0]);
        var at = order.PopupKeysInOrder.IndexOf(definition.EventDialogKey);
        if (at < 0 || at >= cutoff)
            yield return new ContentProblem(Ordering + ".json", definition.EventDialogKey, $"is queued by {file} but is not in the order before the cutoff");
        if (manager.GoalIconDictionary.GetGoalIconParameter(definition.EventGoal, definition.EventSubType)?.GoalIcon == null)
            yield return new ContentProblem(file, "_eventGoal", definition.EventGoal + " has no goal picture to fly");
    }
}
