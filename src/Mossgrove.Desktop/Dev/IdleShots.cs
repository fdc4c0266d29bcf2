using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Desktop;

/// <summary>The idle page as a player past its opening finds it: businesses open at several levels, skins placed.</summary>
internal static class IdleShots
{
    /// <summary>Records stored before boot, as a player who has played the idle game for a while has them.</summary>
    public static void Grown(World world) => Store(new[] { 4, 2, 1, 0, 0 }, new[] { 3, 2, 1, 1, 0 }, 340, () =>
        MenuShots.AfterMenuAsync(() => MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.CENTER_RIGHT)).Forget());

    /// <summary>The grown grove seen from the home page: the tea house's reward is ready, so the grove's page button shows its bubble.</summary>
    public static void HomeWithReward(World world) => Store(new[] { 4, 2, 1, 0, 0 }, new[] { 3, 2, 1, 1, 0 }, 340, () =>
        MenuShots.AfterMenuAsync(() => KeepClosing().Forget()).Forget());

    // The events' starting cards come one after another over the first seconds; each is closed as it opens.
    private static async Task KeepClosing()
    {
        for (var i = 0; i < 400; i++)
        {
            SeasonShots.CloseDialogs();
            await GameTask.NextFrame();
        }
    }

    /// <summary>Every business as it opens: level 0, nothing placed.</summary>
    public static void LevelZero(World world) => Store(new[] { 0, 0, 0, 0, 0 }, new[] { 0, 0, 0, 0, 0 }, 250, OnPage(null));

    /// <summary>Every business at its last level with every option owned.</summary>
    public static void Full(World world) => Store(new[] { 4, 4, 4, 4, 4 }, new[] { 9, 9, 9, 9, 9 }, 1200, OnPage(null));

    /// <summary>The grown map, then one of its screens opened as its button or tap would open it.</summary>
    public static Action<World> Screen(Action<IdleGame> open) => _ => Store(new[] { 4, 2, 1, 0, 0 }, new[] { 3, 2, 1, 1, 0 }, 900, OnPage(open));

    private static Action OnPage(Action<IdleGame>? open) => () => MenuShots.AfterMenuAsync(() =>
    {
        MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.CENTER_RIGHT);
        if (open is not null)
            Later(() => open(IdleGame.Instance!)).Forget();
    }).Forget();

    private static async Task Later(Action then)
    {
        for (var i = 0; i < 20; i++)
            await GameTask.NextFrame();
        then();
    }

    public static void Info(IdleGame idle) => Switch<BusinessInfoIdleState>(idle, s => s.Business = idle.Businesses[1]);

    public static void Opened(IdleGame idle) => Switch<BusinessUnlockedScreenIdleState>(idle, s => s.Business = idle.Businesses[3]);

    public static void Upgraded(IdleGame idle) => Switch<BusinessUpgradedIdleState>(idle, s => s.Business = idle.Businesses[2]);

    public static void Choose(IdleGame idle) => Switch<ChooseDecorationIdleState>(idle, s => s.SelectedSlot = idle.Businesses[0].DecorateSlots[0]);

    public static void NewSkin(IdleGame idle) => Switch<DecorationUnlockedIconScreenIdleState>(idle, s => s.Skin = idle.GetSkin("bakery", "display", "cake"));

    /// <summary>A won decoration of the running season: its screen carries the season's banner.</summary>
    public static void NewSeasonSkin(IdleGame idle) => Switch<DecorationUnlockedIconScreenIdleState>(idle, s => s.Skin = idle.GetSkin("teahouse", "sign", "frostlantern"));

    /// <summary>The placed skin's screen as its icon screen leaves it: the menu is away already.</summary>
    public static void Placed(IdleGame idle)
    {
        IdleStateHelpers.HideMenu();
        Switch<DecorationUnlockedScreenIdleState>(idle, s => s.Skin = idle.GetSkin("teahouse", "sign", "lantern"));
    }

    public static void Duplicate(IdleGame idle) => Switch<DuplicateSkinScreenIdleState>(idle, s => s.Skin = idle.GetSkin("teahouse", "sign", "leaf"));

    public static void Locked(IdleGame idle) => idle.Businesses[4].BusinessView!.BusinessLevelZeroPopup!.Show();

    public static void Toast(IdleGame idle) => DecorationPointsToast.Instance!.Show(idle.Businesses[2], 40);

    public static void StoreInfo(IdleGame idle)
    {
        Switch<DecorateStoreIdleState>(idle, _ => { });
        // The first decoration on sale: a slot of coins has no card to show.
        DecorateStoreDialog.Instance!.Slots!.First(s => s.CurrentPurchaseable is SkinPurchaseable).OnInfoClicked();
    }

    /// <summary>The camera far south of the tea house, whose reward is ready: the arrow points back up.</summary>
    public static void FarFromReward(IdleGame idle)
    {
        if (IdleScrolling.Instance is { } scrolling)
            scrolling.SnapToPosition(new Point2(0, -99), null);
    }

    private const string CollectionConfig = """
        {"AllCollections": [{"ID": "tea", "DisplayName": "Tea Time", "ChestType": "Gold", "CompletionRewards": [{"EventReward": "Coins", "RewardQuantity": 300}],
          "Items": [
            {"SkinDescription": {"BusinessName": "teahouse", "SlotName": "sign", "SkinName": "leaf"}, "Source": "GREEN_CASH", "Cost": 40},
            {"SkinDescription": {"BusinessName": "teahouse", "SlotName": "sign", "SkinName": "lantern"}, "Source": "GREEN_CASH", "Cost": 120},
            {"SkinDescription": {"BusinessName": "teahouse", "SlotName": "table", "SkinName": "parasol"}, "Source": "COLLECTION_EVENT"},
            {"SkinDescription": {"BusinessName": "bakery", "SlotName": "display", "SkinName": "cake"}, "Source": "GREEN_CASH", "Cost": 200, "UnlockLevel": 60}]}]}
        """;

    /// <summary>A collection's section over the menu, as a collections page would lay it out.</summary>
    public static void Collection(IdleGame idle)
    {
        if (!CollectionsManager.HasInstance || Mossgrove.Engine.World.Current.Scenes.FindActive("MenuDialogs") is not { } layer)
            return;
        CollectionsManager.Instance!.Initialize(Core.SerializeJSON.FromJson<AllIdleCollectionConfigs>(CollectionConfig, null, null, true));
        var shade = Kit.Image(layer, "Shade", "ui/glow", null);
        shade.Colour = UiStyle.Backdrop;
        shade.Box.Stretch();
        var section = CollectionsSection.Build(layer);
        section.Initialize(CollectionsManager.Instance.AllCollections[0], null);
        section.Show();
    }

    private static void Switch<T>(IdleGame idle, Action<T> set) where T : Mossgrove.Core.State
    {
        var state = idle.StateMachine!.GetState<T>()!;
        set(state);
        idle.StateMachine.SetState(state);
    }

    /// <summary>
    /// Stores the businesses' records (level, options owned from the first of each slot on, and any named skins), then
    /// goes on. Unless the caller has set the lessons itself, every lesson of the menu and the grove counts as seen.
    /// </summary>
    public static void Store(int[] levels, int[] owned, int cash, Action then, bool keepLessons = false, string lastEarned = "", params string[] alsoOwned)
    {
        if (!keepLessons)
        {
            MenuShots.Returning(null!, 40, 12);
            // The menu's own introductions were seen on earlier visits, and the map's opening too.
            Prefs.SetInt(Progression.MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
            Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Prefs.GetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, "")
                + $",{Progression.StatDescriptions.PROFILE_TUTORIAL},{Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL},{Tutorial.MainMenuTutorialDescriptions.WIN_STREAK},{Tutorial.MainMenuTutorialDescriptions.FIRST_BUILD},{Tutorial.MainMenuTutorialDescriptions.UNLOCK_IDLE},{IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME},{IdleTutorialDescriptions.UNLOCK_SKIN_NAME}");
        }
        for (var b = 0; b < IdleMapContent.Businesses.Count; b++)
        {
            var entry = IdleMapContent.Businesses[b];
            var record = new BusinessData { Name = entry.Name, UpgradeLevel = levels[b], LastCollectedTime = b % 2 == 0 ? "" : "2999-01-01 00:00:00Z" };
            foreach (var slot in entry.Slots)
            {
                var pick = Math.Min(owned[b], slot.Skins.Count);
                record.DecorationData.Add(new BusinessDecorationData { Name = $"{entry.Name}_{slot.Name}_DECORATION_SLOT", SelectedIndex = pick });
                for (var k = 0; k < slot.Skins.Count; k++)
                {
                    var full = $"{entry.Name}_{slot.Name}_{slot.Skins[k].Name}";
                    record.SkinData.Add(new BusinessSkinData { Name = full + "_SKIN_UNLOCKED", Unlocked = k < pick || alsoOwned.Contains(full) });
                }
            }
            IdleGameDataManager.SaveLocalBusinessData(record);
        }
        IdleGameDataManager.SaveLocalIdleData(new IdleGameData
        {
            CashGreen = cash,
            LastDecorationSlotEarnedFor = lastEarned,
            DecorateStoreSlotData = new[] { new DecorateStoreSlotData { SlotIndex = -1 } },
        });
        then();
    }
}
