/*
 * Makes the leaderboard content known to the engine and to an EventManager. The static constructor
 * registers a loader for the shipped event, which ReadDefinition fills from JSON, and Register
 * then loads that blueprint and adds it to the local events. The icon and dialog templates go into
 * the manager's dictionaries by key through two small helpers. Entries already present are kept,
 * so registering on the same manager again adds nothing twice.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// What the game ships of event leaderboards: the weekly win-streak event (its JSON file under events/), the bar a
/// collection event wears in its leaderboard phase, the win-streak icon, and every leaderboard dialog by key.
/// </summary>
public static class LeaderboardEventContent
{
    public const string ShippedEvent = "events/WeeklyWinStreak";

    /// <summary>The popup keys the leaderboards queue: the collection starting dialog and both results screens.</summary>
    public static readonly IReadOnlyList<string> QueuedDialogKeys = new[]
    {
        GRVEventLeaderboardStartingDialog.POPUP_KEY, GRVEventLeaderboardResultsDialog.POPUP_KEY, GRVWeeklyWinStreakResultsDialog.POPUP_KEY,
    };

    static LeaderboardEventContent()
    {
        // Runs before the first method call here or the first read of QueuedDialogKeys, so
        // Register can rely on the loader. Reading the constant ShippedEvent does not trigger it,
        // since constants are compiled into their users.
        Resources.RegisterBlueprint(ShippedEvent, () => ReadDefinition(ShippedEvent));
    }

    public static LeaderboardEventDataBlueprint ReadDefinition(string path)
    {
        var definition = new LeaderboardEventDataBlueprint();
        var text = Resources.Load<TextAsset>(path)?.Text;
        if (text == null)
        {
            // A missing text is logged and gives a blueprint with its default values, so callers
            // get an object and not null.
            Log.Error("<color=cyan>[LeaderboardEventContent]</color> No shipped event at " + path);
            return definition;
        }
        try
        {
            PlainJson.FromJsonOverwrite(text, definition);
        }
        catch (FormatException e)
        {
            // Only a FormatException is absorbed here; the blueprint is returned as it stands by
            // then, and other exceptions reach the caller.
            Log.Error("<color=cyan>[LeaderboardEventContent]</color> Unreadable shipped event " + path + ": " + e.Message);
        }
        return definition;
    }

    public static void Register(EventManager manager)
    {
        // The event is matched by id, so a local event that already has this id stays and the
        // shipped one is left out. Null entries in the list are tolerated.
        if (Resources.Load<LeaderboardEventDataBlueprint>(ShippedEvent) is { } definition && manager.LocalEvents.All(d => d?.EventID != definition.EventID))
            manager.LocalEvents.Add(definition);
        // The bar's key and template both depend on the theme, so each theme in All gets its own
        // entry.
        foreach (var theme in CollectionEventTheme.All)
            Icon(manager, IdleChasePrizeLeaderboardEventProgressBar.IconKey(theme), IdleChasePrizeLeaderboardEventProgressBar.Template(theme));
        Icon(manager, WinStreakLeaderboardEventIcon.ICON_KEY, WinStreakLeaderboardEventIcon.Template);
        Icon(manager, LeaderboardEventIcon.ICON_KEY, LeaderboardEventIcon.Template);
        Dialog(manager, GRVEventLeadboardDialog.POPUP_KEY, GRVEventLeadboardDialog.Template);
        Dialog(manager, GRVEventLeaderboardResultsDialog.POPUP_KEY, GRVEventLeaderboardResultsDialog.Template);
        Dialog(manager, GRVEventLeaderboardStartingDialog.POPUP_KEY, GRVEventLeaderboardStartingDialog.Template);
        Dialog(manager, GRVWeeklyWinStreakEventLeaderboardDialog.POPUP_KEY, GRVWeeklyWinStreakEventLeaderboardDialog.Template);
        Dialog(manager, GRVWeeklyWinStreakResultsDialog.POPUP_KEY, GRVWeeklyWinStreakResultsDialog.Template);
        // One dialog class serves three keys, and each key brings its own three step texts, so a
        // key and its template must be built with the same constant.
        Dialog(manager, EventLeaderboardInstructionsDialog.COLLECTION_KEY, EventLeaderboardInstructionsDialog.Template(EventLeaderboardInstructionsDialog.COLLECTION_KEY,
            new[] { "leaderboard_step_collect", "leaderboard_step_climb", "leaderboard_step_prizes" }));
        Dialog(manager, EventLeaderboardInstructionsDialog.HELICOPTER_KEY, EventLeaderboardInstructionsDialog.Template(EventLeaderboardInstructionsDialog.HELICOPTER_KEY,
            new[] { "leaderboard_step_collect", "leaderboard_step_climb", "leaderboard_step_prizes" }));
        Dialog(manager, EventLeaderboardInstructionsDialog.WIN_STREAK_KEY, EventLeaderboardInstructionsDialog.Template(EventLeaderboardInstructionsDialog.WIN_STREAK_KEY,
            new[] { "winstreak_step_win", "winstreak_step_best", "winstreak_step_prizes" }));
    }

    private static void Icon<T>(EventManager manager, string key, Template<T> template) where T : BaseEventIcon, new()
    {
        // The first template under a key wins; a later one is ignored without an error.
        if (!manager.EventIconDictionary.HasIcon(key))
            manager.EventIconDictionary.Add(key, template);
    }

    private static void Dialog<T>(EventManager manager, string key, Template<T> template) where T : UI.BasePopupDialogController, new()
    {
        if (!manager.EventDialogDictionary.HasDialog(key))
            manager.EventDialogDictionary.Add(key, template);
    }
}
