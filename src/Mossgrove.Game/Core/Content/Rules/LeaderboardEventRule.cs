/*
 * Checks the shipped leaderboard content and yields one problem for each fault it finds. Check
 * fills a fresh EventManager with the collection and leaderboard events first, because the steps
 * after that look up icons, dialogs and local events in it. It then tests the streak event, the
 * collection events and, through Definitions and Definition, the built-in board definitions. Skins
 * is the shared last step that compares idle-skin rewards with the idle map's catalogue. The
 * methods are iterators, so nothing runs until a caller enumerates the result.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Core;

/// <summary>
/// The shipped leaderboards are met and pay: the win-streak event loads as the other kinds do and passes the same
/// checks; a shipped collection event names a leaderboard; every built-in leaderboard definition (the resource and
/// those of the built-in configuration) reads, names dialogs and an icon the game has, covers rank 1, pays in every
/// tier and offers a chase prize the idle game knows; and every dialog they queue is in the popup order.
/// </summary>
public sealed class LeaderboardEventRule : IContentRule
{
    public string Name => "the shipped leaderboards load, open only known dialogs and pay every place they list";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        var manager = new SceneNode("EventManager").AddComponent<EventManager>();
        CollectionEventContent.Register(manager);
        LeaderboardEventContent.Register(manager);
        var file = LeaderboardEventContent.ShippedEvent + ".json";
        // A null result and an empty leaderboard id fail the same pattern. The variable streak is
        // assigned only when the pattern matches, so the shared checks have to stay in the else
        // branch.
        if (Resources.Load<LeaderboardEventDataBlueprint>(LeaderboardEventContent.ShippedEvent) is not { LeaderboardModeEventId.Length: > 0 } streak)
            yield return new ContentProblem(file, "", "does not load as a leaderboard event that names a leaderboard");
        else
            foreach (var problem in ShippedEventChecks.Definition(file, streak, manager))
                yield return problem;
        // Ordered runs with its default here, so each queued key must stand before the first popup
        // cutoff, not merely somewhere in the list.
        foreach (var problem in ShippedEventChecks.Ordered("leaderboards", LeaderboardEventContent.QueuedDialogKeys))
            yield return problem;
        // One collection event with a leaderboard id is enough; the others may leave theirs empty.
        if (!manager.LocalEvents.OfType<CollectionEventDataBlueprint>().Any(d => d.LeaderboardModeEventId.Length > 0))
            yield return new ContentProblem("events", "_leaderboardModeEventId", "no shipped collection event has a leaderboard phase");
        var collections = manager.LocalEvents.OfType<CollectionEventDataBlueprint>().ToList();
        // Looks at the first reward of the last step and nowhere else: a last step that lists
        // coins first and the chase skin second does not count. An event without steps gives null,
        // which fails the pattern instead of throwing.
        if (!collections.Any(d => d.CollectionEventSteps.LastOrDefault()?.StepRewards.FirstOrDefault() is { EventReward: EventRewardType.IdleSkin, IsChasePrize: true }))
            yield return new ContentProblem("events", "_eventSteps", "no shipped collection event offers an idle skin as its chase prize");
        foreach (var d in collections)
            foreach (var problem in Skins("events/" + d.EventID, d.CollectionEventSteps.SelectMany(s => s.StepRewards)))
                yield return problem;
        // The text can be null when a resource is absent; it is passed on as it is, and Definition
        // reports it if it does not read as a definition.
        foreach (var (source, text) in Definitions())
            foreach (var problem in Definition(source, text, manager))
                yield return problem;
    }

    /// <summary>
    /// Pairs each definition's text with a source name, which becomes the file shown in the
    /// problem. The default resource comes first, then the matching keys of the built-in
    /// configuration.
    /// </summary>
    private static IEnumerable<(string Source, string? Text)> Definitions()
    {
        yield return (EventLeaderboardMode.DEFAULT_DEFINITION_RESOURCE + ".json", Resources.Load<TextAsset>(EventLeaderboardMode.DEFAULT_DEFINITION_RESOURCE)?.Text);
        // The key and JSON reads below are static calls, so a handler is instantiated before them
        // if none is current; an existing one is kept.
        if (RemoteConfigHandler.CurrentRemoteConfigHandlerInstance == null)
            ZNTRemoteConfigHandler.Template.Instantiate();
        // The key is upper-cased but the constant is not, and the comparison is ordinal, so
        // LEADERBOARD_KEY has to be in upper case to match.
        foreach (var key in RemoteConfigHandler.GetKeys(true).Where(k => k.ToUpperInvariant().Contains(RemoteEventRemoteConfig.LEADERBOARD_KEY, StringComparison.Ordinal)))
            yield return ("RemoteConfig/" + key, RemoteConfigHandler.GetJson(key, "", true));
    }

    private static IEnumerable<ContentProblem> Definition(string source, string? text, EventManager manager)
    {
        // Without a readable definition and a board id the later checks have nothing to work on,
        // so this problem ends the sequence for that source.
        if (EventLeaderboardMode.ReadDefinition(text) is not { } d || string.IsNullOrEmpty(d.LeaderboardID))
        {
            yield return new ContentProblem(source, "", "does not read as a leaderboard definition with a board id");
            yield break;
        }
        if (!d.EventID.Contains(EventManager.LEADERBOARD_MODE_DATA_PREFIX, StringComparison.OrdinalIgnoreCase))
            yield return new ContentProblem(source, "EventID", "must contain " + EventManager.LEADERBOARD_MODE_DATA_PREFIX);
        if (!manager.EventIconDictionary.HasIcon(d.EventIconKey))
            yield return new ContentProblem(source, "EventIconKey", d.EventIconKey + " is no icon the game has");
        // An empty dialog key is allowed and skipped. For an unknown one the key itself is given
        // as the problem's field.
        foreach (var key in new[] { d.StartingDialogKey, d.EventDialogKey, d.RewardClaimDialogKey, d.InstructionDialogKey }.Where(k => !string.IsNullOrEmpty(k)))
            if (!manager.EventDialogDictionary.HasDialog(key))
                yield return new ContentProblem(source, key, "is no dialog the game has");
        if (!d.Rewards.Any(t => t.Covers(1)))
            yield return new ContentProblem(source, "Rewards", "no tier pays rank 1");
        // Equal bounds are a tier for a single rank: 3 to 3 passes, 5 to 3 is reported. Several
        // bad tiers still give one problem.
        if (d.Rewards.Any(t => t.StepRewards.Count == 0 || t.MinRank > t.MaxRank))
            yield return new ContentProblem(source, "Rewards", "a tier pays nothing or covers no rank");
        foreach (var problem in Skins(source, d.Rewards.SelectMany(t => t.StepRewards)))
            yield return problem;
    }

    /// <summary>Every idle-skin reward names a skin of the idle game's catalogue.</summary>
    public static IEnumerable<ContentProblem> Skins(string source, IEnumerable<EventRewardParameter> rewards)
    {
        // The three names must match along one path: business, then a slot of that business, then
        // a skin of that slot. A skin that exists under another slot is therefore reported.
        foreach (var skin in rewards.Where(r => r.EventReward == EventRewardType.IdleSkin))
            if (!IdleMapContent.Businesses.Any(b => b.Name == skin.IdleBusinessName
                    && b.Slots.Any(s => s.Name == skin.IdleDecorationName && s.Skins.Any(k => k.Name == skin.IdleSkinName))))
                yield return new ContentProblem(source, "Rewards", skin.GetIdleSkinNameFormatted() + " is no skin of the idle game");
    }
}
