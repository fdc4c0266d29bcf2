/*
 * Tests the shipped collection events together with the icons, names and sprites they are shown
 * with. Check sets up an EventManager, loads and tests each event file, and collects the
 * definitions that loaded. AlwaysOne then moves the world's manual clock through the coming days
 * to look for a gap between those events, and Dictionaries looks through the manager's reward,
 * chest and goal entries and the themes' sprites. The clock is shared with the rest of the world,
 * so AlwaysOne has to put it back.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Match3;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>
/// The shipped collection events load as remote definitions do and pass the same test; each repeats for ever from
/// level 1, and together they leave no hour without one; every dialog they queue is in the popup order before its
/// cutoff; every reward type has an icon and a name, every goal type a picture and a name.
/// </summary>
public sealed class CollectionEventRule : IContentRule
{
    public string Name => "the shipped collection events run, open only known dialogs and show every reward and goal";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        // The manager must be registered with the collection content before the checks below,
        // which read its goal and reward dictionaries.
        var manager = new SceneNode("EventManager").AddComponent<EventManager>();
        CollectionEventContent.Register(manager);
        var definitions = new List<CollectionEventDataBlueprint>();
        foreach (var path in CollectionEventContent.ShippedEvents)
        {
            var file = path + ".json";
            // The pattern turns away a failed load as well as missing or empty steps. Such an
            // event is left out of the definitions, so it cannot cover any hour in AlwaysOne.
            if (Resources.Load<CollectionEventDataBlueprint>(path) is not { CollectionEventSteps.Length: > 0 } definition)
            {
                yield return new ContentProblem(file, "", "does not load as a collection event with steps");
                continue;
            }
            definitions.Add(definition);
            foreach (var problem in ShippedEventChecks.Definition(file, definition, manager))
                yield return problem;
            var keys = new[] { definition.StartingDialogKey, definition.EventDialogKey }.Concat(CollectionEventContent.RewardDialogKeys);
            foreach (var problem in ShippedEventChecks.Ordered(file, keys))
                yield return problem;
            if (manager.GoalIconDictionary.GetGoalIconParameter(definition.EventGoal, definition.EventSubType)?.GoalIcon == null)
                yield return new ContentProblem(file, "_eventGoal", definition.EventGoal + " has no goal picture to fly");
        }
        foreach (var problem in AlwaysOne(definitions))
            yield return problem;
        foreach (var problem in Dictionaries(manager))
            yield return problem;
    }

    /// <summary>Hour by hour over two rounds of the rotation from today, some shipped event runs.</summary>
    private static IEnumerable<ContentProblem> AlwaysOne(List<CollectionEventDataBlueprint> definitions)
    {
        // The calendar can be moved only on a manual clock, which ContentVerifier supplies; with
        // any other device this check reports nothing.
        if (World.Current.Time.Device is not ManualClock clock)
            yield break;
        var start = clock.UtcNow;
        // 24 * 20 makes 480 probes one hour apart, from hour 0 to hour 479 after the start.
        for (var hour = 0; hour < 24 * 20; hour++)
        {
            clock.SetCalendar(start.AddHours(hour));
            if (!definitions.Any(d => d.IsEventRunning()))
            {
                // The clock goes back before the yield, since the caller runs in between and may
                // stop reading there. Ending at the first gap keeps one long gap from filling the
                // report with a problem for each hour.
                clock.SetCalendar(start);
                yield return new ContentProblem("events", "_startTimeUTC", $"no collection event runs {hour} hours after {start:u}");
                yield break;
            }
        }
        clock.SetCalendar(start);
    }

    private static IEnumerable<ContentProblem> Dictionaries(EventManager manager)
    {
        foreach (var entry in manager.RewardIconDictionary.RewardIcons.Where(e => e.RewardType != EventRewardType.None))
        {
            if (entry.RewardIconMould == null)
                yield return new ContentProblem("strings/en/events.json", entry.RewardType.ToString(), "has no reward icon");
            // A name that still begins with the key's prefix counts as missing, since it is a key
            // and not a text for players.
            if (string.IsNullOrEmpty(entry.RewardName) || entry.RewardName.StartsWith("reward_name_", StringComparison.Ordinal))
                yield return new ContentProblem("strings/en/events.json", entry.RewardType.ToString(), "has no reward name");
            // The picture is looked up only for an entry with an icon, so one without is not
            // reported twice.
            if (entry.RewardIconMould != null && !Art.TryGet(BaseEventRewardIcon.SpriteOf(new EventRewardParameter { EventReward = entry.RewardType }), out _))
                yield return new ContentProblem("art", entry.RewardType.ToString(), "has no picture");
        }
        foreach (var chest in manager.RewardIconDictionary.ChestIcons)
            if (chest.ChestIconMould == null || !Art.TryGet(ChestEventRewardIcon.ChestSprite(chest.ChestType, open: false), out _))
                yield return new ContentProblem("art/icons", chest.ChestType.ToString(), "has no chest icon");
        var goals = manager.GoalIconDictionary;
        // GetNames orders by value, so Skip(2) leaves out the two lowest members; a new member
        // placed among them would change which goals are tested. The two default goals are added
        // by name.
        var wanted = Enum.GetNames<Match3EventGoalTypes>().Skip(2).Concat(new[] { nameof(DefaultEventGoalTypes.CompleteLevels), nameof(DefaultEventGoalTypes.WatchAds) });
        foreach (var goal in wanted)
        {
            var entry = goals.GetGoalIconParameter(goal, null);
            // An icon drawn with the plain white pixel counts as having no picture. A goal with no
            // entry at all fails both this test and the next.
            if (entry?.GoalIcon == null || entry.GoalIcon.Texture == Texture.WhitePixel)
                yield return new ContentProblem("art/goals", goal, "has no goal picture");
            // The name needs the {0} placeholder, as that is where the count is put in.
            if (entry == null || !entry.GoalName.Contains("{0}", StringComparison.Ordinal))
                yield return new ContentProblem("strings/en/events.json", EventContentArt.GoalNameKey(goal), "has no goal name with its count");
        }
        foreach (var theme in CollectionEventTheme.All)
            foreach (var sprite in new[] { theme.Bar, theme.Banner, theme.Medallion, theme.Prop })
                if (!Art.TryGet(sprite, out _))
                    yield return new ContentProblem("art/events", sprite, "is missing");
    }
}
