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
        foreach (var problem in ShippedEventChecks.Definition(file, definition, manager))
            yield return problem;
        foreach (var problem in ShippedEventChecks.Ordered(file, new[] { definition.EventDialogKey }))
            yield return problem;
        if (manager.GoalIconDictionary.GetGoalIconParameter(definition.EventGoal, definition.EventSubType)?.GoalIcon == null)
            yield return new ContentProblem(file, "_eventGoal", definition.EventGoal + " has no goal picture to fly");
    }
}
