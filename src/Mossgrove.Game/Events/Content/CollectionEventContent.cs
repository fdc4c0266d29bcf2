/*
 * Connects the shipped collection events to the event manager. The static constructor registers a
 * reader for each shipped path, and Register then loads the definitions through those paths, adds
 * icon and dialog templates for each theme, sets the default reward dialogs and fills in the goal
 * and reward entries. The keys come from CollectionEventTheme and the art paths and name keys from
 * EventContentArt, so a new event needs its path in ShippedEvents and a theme whose keys match
 * those its definition names.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// What the game ships of collection events: the three definitions (their JSON files under events/, read as a
/// remote definition is), their icons and dialogs by key, the reward dialogs, and the goal, reward and chest
/// dictionaries with every picture and name.
/// </summary>
public static class CollectionEventContent
{
    public static readonly IReadOnlyList<string> ShippedEvents = new[] { "events/AppleHarvest", "events/RaindropRally", "events/RocketRally" };

    /// <summary>The reward dialog keys the organizers' reward popups queue under, in the dialog dictionary.</summary>
    public static readonly IReadOnlyList<string> RewardDialogKeys = new[]
    {
        EventRewardDialog.POPUP_KEY, InteractableEventRewardDialog.INTERACTABLE_POPUP_KEY, GRVChestEventRewardDialog.POPUP_KEY,
    };

    /// <summary>
    /// Runs once, before the first use of any static member here, and after ShippedEvents has been
    /// set. Until then the paths have no registered reader, so code that loads a shipped definition
    /// by path depends on this class having been used first.
    /// </summary>
    static CollectionEventContent()
    {
        // Each pass has its own path variable, so each reader keeps the path it was registered
        // with. The file is read when the reader is called, not here.
        foreach (var path in ShippedEvents)
            Resources.RegisterBlueprint(path, () => ReadDefinition(path));
    }

    /// <summary>A shipped definition from its file, read as a remote one is; a file that cannot be read gives an empty definition, logged.</summary>
    public static CollectionEventDataBlueprint ReadDefinition(string path)
    {
        var definition = new CollectionEventDataBlueprint();
        var text = Resources.Load<TextAsset>(path)?.Text;
        if (text == null)
        {
            Log.Error("<color=cyan>[CollectionEventContent]</color> No shipped event at " + path);
            return definition;
        }
        try
        {
            // Only a FormatException is caught here; any other exception goes on to the caller.
            PlainJson.FromJsonOverwrite(text, definition);
        }
        catch (FormatException e)
        {
            Log.Error("<color=cyan>[CollectionEventContent]</color> Unreadable shipped event " + path + ": " + e.Message);
        }
        return definition;
    }

    /// <summary>Fills the event manager's definitions and dictionaries; the reward dialogs go to the dialog factory.</summary>
    public static void Register(EventManager manager)
    {
        // A handler set beforehand is kept; the game's own is added only when there is none.
        manager.CustomRewardsHandler ??= manager.Node.AddComponent<GRV_CustomRewardsHandler>();
        // A definition is skipped when the manager already holds one with the same EventID, so the
        // one already listed wins. Null entries in the list are tolerated by the comparison.
        foreach (var path in ShippedEvents)
            if (Resources.Load<CollectionEventDataBlueprint>(path) is { } definition && manager.LocalEvents.All(d => d?.EventID != definition.EventID))
                manager.LocalEvents.Add(definition);
        foreach (var theme in CollectionEventTheme.All)
        {
            // Keys are built from the theme's Key: "orchard" gives "orchard_progress_bar" and
            // "orchard_radial". A change of Key therefore has to be matched in the definition that
            // names them.
            manager.EventIconDictionary.Add(theme.ProgressBarIconKey, EventProgressBar.Template(theme));
            manager.EventIconDictionary.Add(theme.RadialIconKey, CollectionEventRadialEventIcon.Template(theme));
            // Both branches register under the same two dialog keys, so a definition names its
            // dialogs alike whichever kind it gets; for Rocket, the one theme with ChasePrize set,
            // "rocket_event_dialog" leads to the chase-prize dialog. The chase-prize bar is added
            // beside the ordinary one, under its own key.
            if (theme.ChasePrize)
            {
                manager.EventIconDictionary.Add(IdleChasePrizeEventProgressBar.IconKey(theme), IdleChasePrizeEventProgressBar.Template(theme));
                manager.EventDialogDictionary.Add(theme.EventDialogKey, IdleChasePrizeCollectionEventDialog.Template(theme));
                manager.EventDialogDictionary.Add(theme.StartingDialogKey, IdleChasePrizeCollectionEventStartingDialog.Template(theme));
            }
            else
            {
                manager.EventDialogDictionary.Add(theme.EventDialogKey, CollectionEventDialog.Template(theme));
                manager.EventDialogDictionary.Add(theme.StartingDialogKey, CollectionEventStartingDialog.Template(theme));
            }
            manager.EventDialogDictionary.Add(theme.LevelDialogKey, LevelCollectionEventDialog.Template(theme));
        }
        manager.EventDialogDictionary.Add(EventRewardDialog.POPUP_KEY, GRVEventRewardDialog.Template);
        manager.EventDialogDictionary.Add(InteractableEventRewardDialog.INTERACTABLE_POPUP_KEY, InteractableEventRewardDialog.Template);
        manager.EventDialogDictionary.Add(GRVChestEventRewardDialog.POPUP_KEY, GRVChestEventRewardDialog.Template);
        // The same three templates are also the factory's defaults, so a replacement dialog has to
        // be changed both here and under its key above.
        EventDialogFactory.DefaultEventRewardDialog = Mould<IEventRewardDialog>.From(GRVEventRewardDialog.Template);
        EventDialogFactory.DefaultInteractableEventRewardDialog = Mould<IEventRewardDialog>.From(InteractableEventRewardDialog.Template);
        EventDialogFactory.DefaultChestEventRewardDialog = Mould<IEventRewardDialog>.From(GRVChestEventRewardDialog.Template);
        FillGoals(manager.GoalIconDictionary);
        FillRewards(manager.RewardIconDictionary);
    }

    /// <summary>
    /// Only completes entries that the blueprint already lists; a goal with art but no entry is not
    /// added. The goal type must parse, with matching case, and have art, otherwise the entry keeps
    /// its icon and name. "RedGems" gets the sprite "pieces/red" and the text for "goal_redgems".
    /// The text is looked up now, so a later change of language does not reach it by itself.
    /// </summary>
    private static void FillGoals(EventGoalIconDictionaryBlueprint goals)
    {
        foreach (var entry in goals.Match3Goals)
            if (Enum.TryParse<Match3EventGoalTypes>(entry.GoalType, out var goal) && EventContentArt.Match3Goals.TryGetValue(goal, out var sprite))
            {
                entry.GoalIcon = UiStyle.Sprite(sprite);
                entry.GoalName = EventStrings.Get(EventContentArt.GoalNameKey(entry.GoalType));
            }
        foreach (var entry in goals.DefaultGoals)
            if (Enum.TryParse<DefaultEventGoalTypes>(entry.GoalType, out var goal) && EventContentArt.DefaultGoals.TryGetValue(goal, out var sprite))
            {
                entry.GoalIcon = UiStyle.Sprite(sprite);
                entry.GoalName = EventStrings.Get(EventContentArt.GoalNameKey(entry.GoalType));
            }
    }

    private static void FillRewards(EventRewardIconDictionaryBlueprint rewards)
    {
        foreach (var entry in rewards.RewardIcons)
        {
            // Types without a case of their own, such as Coins or InfiniteLives, share the
            // infinite-or-fixed icon, and so will any newly added type until it gets a case. None
            // deliberately has no icon.
            entry.RewardIconMould = entry.RewardType switch
            {
                EventRewardType.GreenCash => Mould<BaseEventRewardIcon>.From(GreenCashEventRewardIcon.Template),
                EventRewardType.x2Multiplier => Mould<BaseEventRewardIcon>.From(MultiplierEventRewardIcon.Template),
                EventRewardType.Currency_3 => Mould<BaseEventRewardIcon>.From(Events2.SeasonCollectionTokenRewardIcon.Template),
                EventRewardType.IdleSkin => Mould<BaseEventRewardIcon>.From(Idle.IdleSkinEventRewardIcon.Template),
                EventRewardType.None => null,
                _ => Mould<BaseEventRewardIcon>.From(InfiniteOrFixedEventRewardIcon.Template),
            };
            // A type without a name key keeps the name it had. When the key exists but the text
            // table lacks it, EventStrings.Get returns the key itself, which then shows as the
            // name.
            if (EventContentArt.RewardNames.TryGetValue(entry.RewardType, out var key))
                entry.RewardName = EventStrings.Get(key);
        }
        foreach (var chest in rewards.ChestIcons)
        {
            // Unlike the reward icons, the template is made for the particular chest type. The
            // name key is built from the enum member in lower case, so renaming a member also
            // changes the key that the text table must hold.
            chest.ChestIconMould = Mould<BaseEventRewardIcon>.From(ChestEventRewardIcon.Template(chest.ChestType));
            chest.ChestName = EventStrings.Get("chest_name_" + chest.ChestType.ToString().ToLowerInvariant());
        }
    }
}
