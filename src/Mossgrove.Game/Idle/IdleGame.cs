using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.Tutorial;

namespace Mossgrove.Idle;

/// <summary>
/// The root of the idle map: its businesses in scan order (the first stands for the whole map's lock), the live idle
/// record, the two balances the map shows, and the look-ups every other part of the idle game uses. Present only while
/// the main menu's idle map exists; code elsewhere falls back to the stored record.
/// </summary>
public partial class IdleGame : SceneActor
{
    public const string IDLE_REWARD_KEY = "idle";
    public const string COIN_CACHE_KEY = "Idle_Coins";
    public const string CASH_GREEN_CACHE_KEY = "Idle_CashGreen";

    private static IdleGame? _instance;
    private static bool _isIdleRunning;

    static IdleGame() => Statics.Register(() =>
    {
        _instance = null;
        _isIdleRunning = false;
    });

    public static IdleGame? Instance => _instance != null ? _instance : null;

    public static bool HasInstance => _instance != null;

    /// <summary>True from the first main-menu start-up of the process on.</summary>
    public static bool IsIdleRunning
    {
        get => _isIdleRunning;
        set => _isIdleRunning = value;
    }

    private IdleScrolling? _idleScrolling;
    public List<Business> Businesses = new();
    private TutorialHook? _tutorialHook;
    public int SkinUnloads;
    public StateMachine? StateMachine;
    public IdleGameData IdleGameData = null!;

    public TutorialHook? TutorialHook => _tutorialHook;

    public IdleScrolling? Scrolling => _idleScrolling;

    /// <summary>The idle configuration the save manager holds; the shipped one while there is no manager.</summary>
    public static IdleGameConfig Configuration => IdleGameDataManager.HasInstance ? IdleGameDataManager.Instance!.Config : IdleGameConfig.Shipped;

    public IdleGameConfig Config => Configuration;

    protected override void Awake()
    {
        _instance = this;
        StateMachine ??= GetComponentInChildren<StateMachine>(true);
        var stored = IdleGameDataManager.GetIdleGameData();
        if (stored is null)
            CreateIdleGameData();
        else
            IdleGameData = stored;
        foreach (var business in Businesses)
            business.SetUp();
    }

    // Retired skins hand out their compensation only here, once every business holds its record and the queue is awake.
    protected override void Start()
    {
        foreach (var business in Businesses)
            business.CheckForDeprecation();
        foreach (var business in Businesses)
            business.Show();
        // The map opens on the first business's reward spot, where its snaps bring it too: centred on the building
        // instead, the view showed the Bakery half in at its right edge, under the map's column of buttons.
        if (Businesses.Count > 0)
            _idleScrolling?.JumpToBusinessReward(Businesses[0]);
        TotalSkinCount.RunCalculation();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    public void SaveLocal(bool setDiffFlag)
    {
        if (setDiffFlag)
            IdleGameData.DiffFlag = 1;
        IdleGameDataManager.SaveLocalIdleData(IdleGameData);
    }

    /// <summary>A fresh record replaces the live one; it is stored but not marked for the cloud.</summary>
    public void CreateIdleGameData()
    {
        IdleGameData = IdleGameData.CreateNew();
        SaveLocal(false);
    }

    /// <summary>The balance as the player sees and may spend it: what is stored less what is still flying to the counter.</summary>
    public virtual int GetCurrencyValue(Currency currency)
    {
        if (!ProgressionHandler.HasInstance || currency == Currency.NONE)
            return 0;
        return currency == Currency.COINS
            ? ProgressionHandler.Instance!.GetNumCoins() - Cache(COIN_CACHE_KEY)
            : IdleGameData.CashGreen - Cache(CASH_GREEN_CACHE_KEY);
    }

    /// <summary>
    /// Credits a positive or debits a negative amount. Green cash has no floor: spenders test the balance first. With
    /// <paramref name="delayIncrement"/> the amount is held as in flight until the caller's flight lands.
    /// </summary>
    public virtual void IncrementCurrency(Currency currency, int val, string source, string subsource, bool delayIncrement)
    {
        switch (currency)
        {
            case Currency.CASH_GREEN:
                IdleGameData.CashGreen += val;
                var hub = AnalyticsManager.Instance;
                if (val > 0)
                    hub?.SendEarnVirtualCurrency("cash", source, subsource, val, IdleGameData.CashGreen, "softCurrency", "idleCurrency", "", 0, "", "");
                else if (val < 0)
                {
                    hub?.SendSpendVirtualCurrency("cash", source, subsource, -val, IdleGameData.CashGreen, "softCurrency", "idleCurrency", "", 0, "", "");
                    if (ProgressionHandler.HasInstance)
                        ProgressionHandler.Instance!.AddProfileStatValue(ProfileStatType.CURRENCY_2_SPENT, -val);
                }
                if (delayIncrement)
                    AddToCashCache(val);
                SaveLocal(true);
                break;
            case Currency.COINS:
                if (ProgressionHandler.HasInstance)
                    ProgressionHandler.Instance!.AddCurrency(CurrencyType.CURRENCY_1, val, source, subsource, "", val, "", "");
                if (delayIncrement)
                    AddToCoinCache(val);
                break;
        }
    }

    public void AddToCoinCache(int amount) => InGameStats.Current?.Increment(COIN_CACHE_KEY, amount);

    public void SubtractFromCoinCache(int amount) => InGameStats.Current?.Increment(COIN_CACHE_KEY, -amount);

    public void AddToCashCache(int amount) => InGameStats.Current?.Increment(CASH_GREEN_CACHE_KEY, amount);

    public virtual void SubtractFromCashCache(int amount) => InGameStats.Current?.Increment(CASH_GREEN_CACHE_KEY, -amount);

    private static int Cache(string key) => InGameStats.Current?.Get(key, 0) ?? 0;

    /// <summary>Stores one decorate-store slot; the placeholder of a fresh record gives way to the first slot stored.</summary>
    public void UpdateDecorateStoreData(int index, DecorateStoreSlotData data)
    {
        var slots = IdleGameData.DecorateStoreSlotData;
        if (slots.Length == 1 && slots[0].SlotIndex == -1)
            IdleGameData.DecorateStoreSlotData = new[] { data };
        else
        {
            var at = Array.FindIndex(slots, s => s.SlotIndex == index);
            if (at >= 0)
                slots[at] = data;
            else
                IdleGameData.DecorateStoreSlotData = slots.Append(data).ToArray();
        }
        SaveLocal(true);
    }

    /// <summary>The stored slot of that index, or a new one that is stored only when the store passes it back.</summary>
    public DecorateStoreSlotData GetDecorateStoreSlotData(int index) =>
        IdleGameData.DecorateStoreSlotData.FirstOrDefault(s => s.SlotIndex == index) ?? new DecorateStoreSlotData { SlotIndex = index };

    /// <summary>
    /// Opens every business at once when enough levels are completed; the first opening pays the starting cash, and since
    /// the first business is locked only until then, it is paid once per player.
    /// </summary>
    public virtual void UnlockBusinesses(int levelsCompleted)
    {
        if (levelsCompleted < Configuration.UnlockAfterLeveIndex || Businesses.Count == 0)
            return;
        var firstWasLocked = Businesses[0].IsLocked();
        foreach (var business in Businesses)
        {
            if (business.IsLocked())
                business.Unlock();
        }
        if (firstWasLocked)
            IncrementCurrency(Currency.CASH_GREEN, 250, IdleAnalytics.IDLE_SOURCE, IdleAnalytics.UNLOCK_BUSINESS_TUTORIAL, false);
    }

    public Business? GetNextReward() => Businesses.FirstOrDefault(b => b.HasRewardAvailable());

    public void AutoScrollToNextReward()
    {
        if (GetNextReward() is { } business)
            _idleScrolling?.SnapToBusinessReward(business);
    }

    public Business? GetBusiness(string businessName) =>
        Businesses.FirstOrDefault(b => string.Equals(b.BusinessName, businessName, StringComparison.OrdinalIgnoreCase));

    public Skin? GetSkin(string businessName, string decorationName, string skinName) =>
        GetBusiness(businessName)?.GetDecoration(decorationName)?.GetSkin(skinName);

    public Skin? GetSkin(SkinDescription description) => GetSkin(description.BusinessName, description.SlotName, description.SkinName);

    /// <summary>The skin an idle-skin reward names; each miss logs which name found nothing.</summary>
    public Skin? FindSkinFromEventReward(EventRewardParameter idleReward)
    {
        var business = Businesses.LastOrDefault(b => b.BusinessName.ToLowerInvariant() == idleReward.IdleBusinessName.ToLowerInvariant());
        if (business is null)
        {
            Log.Error("[IdleGame] Cannot find a Business with BusinessName " + idleReward.IdleBusinessName);
            return null;
        }
        var slot = business.DecorateSlots.LastOrDefault(d => d.DecorateSlotName.ToLowerInvariant() == idleReward.IdleDecorationName.ToLowerInvariant());
        if (slot is null)
        {
            Log.Error("[IdleGame] Cannot find a Decoration with DecorateSlotName " + idleReward.IdleDecorationName);
            return null;
        }
        var skin = slot.SkinOptions.FirstOrDefault(s => s.DecorateOptionName.ToLowerInvariant() == idleReward.IdleSkinName.ToLowerInvariant());
        if (skin is null)
            Log.Error("[IdleGame] Cannot find a Skin with DecorateOptionName " + idleReward.IdleSkinName);
        return skin;
    }

    /// <summary>The close-up picture of the skin an event reward grants; none while the map is not loaded.</summary>
    public static Sprite? GetSkinFromEventReward(EventRewardParameter reward) => Instance?.FindSkinFromEventReward(reward)?.GetCloseupIcon();

    /// <summary>The storage name of the business that owns a rewarded skin; none when the skin is not on the map.</summary>
    public virtual string? GetSkinBusinessStorageName(EventRewardParameter reward) =>
        FindSkinFromEventReward(reward)?.Business?.GetBusinessStorageName();

    public void Show()
    {
        if (_idleScrolling != null)
            _idleScrolling.Enabled = true;
    }

    /// <summary>
    /// Makes the glyphs of every text shown on the map, pixels included, in one go as the map comes into focus. Text
    /// outside the view is culled, so it was otherwise first drawn as a drag brought it in: each business's name and
    /// level scrolled into view put new glyphs on a glyph page mid-drag, and the page had to go onto the card again.
    /// </summary>
    public void MakeGlyphsAhead()
    {
        if (!World.Current.IsDrawn)
            return;
        foreach (var label in GetComponentsInChildren<Label>())
            label.MakeGlyphsAhead();
    }

    public void Hide()
    {
        if (_idleScrolling != null)
            _idleScrolling.Enabled = false;
    }

    /// <summary>Counts a released skin visual; after enough of them, art that nothing uses any more is let go.</summary>
    public void OnSkinUnload()
    {
        SkinUnloads++;
        if (SkinUnloads < Configuration.SkinUnloadsBeforeFreeResources)
            return;
        // Skin pictures live on the art library's shared pages for the whole run, so the sweep only restarts the count.
        SkinUnloads = 0;
    }

    public void OnSkinUnlocked(Skin skin) => PresentSkin<DecorationUnlockedIconScreenIdleState>(skin);

    public void OnDuplicateSkinUnlocked(Skin skin) => PresentSkin<DuplicateSkinScreenIdleState>(skin);

    private void PresentSkin<TState>(Skin skin) where TState : SkinScreenIdleState
    {
        if (StateMachine?.GetState<TState>() is not { } state)
        {
            // A map without its screens still shows the new look in place.
            skin.Slot?.Show();
            return;
        }
        state.Skin = skin;
        StateMachine.SetState(state);
    }

    public void GoToPrizeScreenState() => StateMachine?.SetState<PrizeScreenIdleState>();

    /// <summary>Developer reset: a fresh record and fresh businesses, written to the device and the cloud.</summary>
    public void ResetIdleProgress()
    {
        CreateIdleGameData();
        foreach (var business in Businesses)
            business.CreateBusinessData();
        if (CollectionsManager.HasInstance)
            CollectionsManager.Instance!.ResetProgress();
        if (IdleGameDataManager.HasInstance)
            _ = IdleGameDataManager.Instance!.DebugSaveAllData(true, "", true, false);
    }
}
