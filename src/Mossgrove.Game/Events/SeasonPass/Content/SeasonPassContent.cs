using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// What the game ships of the season pass. One season is authored (events/SeasonPass.json); every calendar month
/// runs its own copy of it, with its own id, colour theme, hero and two of the idle game's skins, so that a copy of
/// the game that never hears from remote configuration still has a new pass each month. The months before and after
/// the current one are loaded too: the last one's claim span, and the next one waiting for it.
/// </summary>
public static class SeasonPassContent
{
    public const string ShippedSeason = "events/SeasonPass";
    public const string IAP_ID = "SeasonPass";

    /// <summary>The skins a month's pass offers and shows, two a month in turn: business, slot, skin of the idle map.</summary>
    public static readonly IReadOnlyList<(string Business, string Slot, string Skin)> SeasonSkins = new[]
    {
        ("teahouse", "sign", "lantern"), ("bakery", "display", "cake"), ("flowerstall", "cart", "wagon"), ("beehive", "stand", "dipper"),
        ("seednursery", "glasshouse", "greenhouse"), ("teahouse", "table", "parasol"), ("bakery", "awning", "scalloped"),
        ("flowerstall", "bouquet", "sunflowers"), ("beehive", "hive", "boxhive"), ("seednursery", "pots", "sapling"),
    };

    public static string EventIdOf(DateTime month) => "SeasonPass_" + month.ToString("yyyy_MM", CultureInfo.InvariantCulture);

    private static int MonthNumber(DateTime month) => month.Year * 12 + month.Month - 1;

    /// <summary>The months turn through the five themes in order.</summary>
    public static SeasonPassThemeOption ThemeOf(DateTime month) => (SeasonPassThemeOption)(MonthNumber(month) % SeasonPassTheme.All.Count);

    /// <summary>The month's pass, read from the shipped season as a remote definition is; none when the file cannot be read.</summary>
    public static SeasonPassEventBlueprint? ForMonth(DateTime month)
    {
        var text = Resources.Load<TextAsset>(ShippedSeason)?.Text;
        if (text == null)
        {
            Log.Error("<color=cyan>[SeasonPassContent]</color> No shipped season at " + ShippedSeason);
            return null;
        }
        var first = new DateTime(month.Year, month.Month, 1, 0, 0, 0, DateTimeKind.Utc);
        var n = MonthNumber(first);
        for (var i = 0; i < 2; i++)
        {
            var (business, slot, skin) = SeasonSkins[(n * 2 + i) % SeasonSkins.Count];
            text = text.Replace("{skin" + i + "_business}", business, StringComparison.Ordinal).Replace("{skin" + i + "_slot}", slot, StringComparison.Ordinal)
                .Replace("{skin" + i + "_skin}", skin, StringComparison.Ordinal);
        }
        var theme = SeasonPassTheme.Of(ThemeOf(first));
        var definition = new SeasonPassEventBlueprint();
        try
        {
            PlainJson.FromJsonOverwrite(text, definition);
        }
        catch (FormatException e)
        {
            Log.Error("<color=cyan>[SeasonPassContent]</color> Unreadable shipped season " + ShippedSeason + ": " + e.Message);
            return null;
        }
        definition.ForMonth(EventIdOf(first), first, theme, IdleSkinsOf(n));
        definition.LoadDefaults();
        return definition;
    }

    // The month's first skin stands in the pass's header and on the left-hand places, its second on the right-hand ones; the
    // icon keeps the crown.
    private static SeasonPassIdleSkinSkinningData[] IdleSkinsOf(int monthNumber)
    {
        SeasonPassIdleSkinSkinningData Skin(int i, FullIconAssetDirection facing, params IdleSkinLocation[] places)
        {
            var (business, slot, skin) = SeasonSkins[(monthNumber * 2 + i) % SeasonSkins.Count];
            return new SeasonPassIdleSkinSkinningData
            {
                IdleBusinessName = business,
                IdleDecorationName = slot,
                IdleSkinName = skin,
                FullIconDirection = facing,
                CloseupIconDirection = CloseupIconAssetDirection.STATIC,
                SkinLocations = places,
            };
        }
        return new[]
        {
            Skin(0, FullIconAssetDirection.STATIC, IdleSkinLocation.HEADER, IdleSkinLocation.STARTING_DIALOG_LEFT,
                IdleSkinLocation.PREMIUM_DIALOG_SLOT_1, IdleSkinLocation.MOVES_LEFT, IdleSkinLocation.SHOP_LEFT),
            Skin(1, FullIconAssetDirection.STATIC, IdleSkinLocation.STARTING_DIALOG_RIGHT, IdleSkinLocation.EVENT_DIALOG_RIGHT,
                IdleSkinLocation.PREMIUM_DIALOG_SLOT_2, IdleSkinLocation.MOVES_RIGHT, IdleSkinLocation.SHOP_RIGHT),
        };
    }

    /// <summary>Last month's pass, this month's and next month's.</summary>
    public static IEnumerable<SeasonPassEventBlueprint> Months(DateTime now)
    {
        var month = new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach (var offset in new[] { -1, 0, 1 })
            if (ForMonth(month.AddMonths(offset)) is { } definition)
                yield return definition;
    }

    /// <summary>Adds the months' passes, the icon and the five screens, and the heroes and headers of the five themes.</summary>
    public static void Register(EventManager manager)
    {
        foreach (var definition in Months(EventClock.Now))
            if (manager.LocalEvents.All(d => d?.EventID != definition.EventID))
                manager.LocalEvents.Add(definition);
        if (!manager.EventIconDictionary.HasIcon(SeasonPassRadialEventIcon.ICON_KEY))
            manager.EventIconDictionary.Add(SeasonPassRadialEventIcon.ICON_KEY, SeasonPassRadialEventIcon.Template);
        var dialogs = manager.EventDialogDictionary;
        if (!dialogs.HasDialog(GRVSeasonPassEventDialog.POPUP_KEY))
        {
            dialogs.Add(GRVSeasonPassEventDialog.POPUP_KEY, GRVSeasonPassEventDialog.Template);
            dialogs.Add(SeasonPassEventStartingDialog.POPUP_KEY, SeasonPassEventStartingDialog.Template);
            dialogs.Add(SeasonPassInstructionsDialog.POPUP_KEY, SeasonPassInstructionsDialog.Template);
            dialogs.Add(SeasonPassEventRewardDialog.SEASON_PASS_POPUP_KEY, SeasonPassEventRewardDialog.Template);
            dialogs.Add(ZNT_PremiumPassUnlockDialog.POPUP_KEY, ZNT_PremiumPassUnlockDialog.Template);
        }
        // Won levels fly into the pass's icon as the goal of completed levels, under the pass's own subtype.
        var goals = manager.GoalIconDictionary;
        if (goals.GetGoalIconParameter(nameof(DefaultEventGoalTypes.CompleteLevels), nameof(DefaultEventGoalSubTypes.SeasonPass1)) == null)
        {
            var entry = new DefaultEventGoalIconParameter { GoalName = EventStrings.Get(EventContentArt.GoalNameKey(nameof(DefaultEventGoalTypes.CompleteLevels))), GoalIcon = UiStyle.Sprites(EventContentArt.DefaultGoals[DefaultEventGoalTypes.CompleteLevels]) };
            entry.SetGoalType(DefaultEventGoalTypes.CompleteLevels);
            entry.SetSubGoalType(DefaultEventGoalSubTypes.SeasonPass1);
            goals.DefaultGoals.Add(entry);
        }
        var sprites = manager.SeasonPassSkinnablesDictionary;
        if (sprites.TutorialCharacters.Count > 0)
            return;
        sprites.DefaultTutorialCharacterSprite = UiStyle.Sprites("mascot/portrait");
        sprites.DefaultSeasonPassHeaderBackgroundSprite = UiStyle.Sprites(SeasonPassTheme.Blue.Header);
        foreach (var theme in SeasonPassTheme.All)
        {
            sprites.TutorialCharacters.Add(new TutorialCharacterData { TutorialCharacterName = theme.CharacterKey, TutorialCharacterSprite = UiStyle.Sprites(theme.Character) });
            sprites.HeaderBackgrounds.Add(new SeasonPassHeaderBackgroundData { SeasonPassEventID = theme.HeaderKey, SeasonPassHeaderBackgroundSprite = UiStyle.Sprites(theme.Header) });
        }
    }
}
