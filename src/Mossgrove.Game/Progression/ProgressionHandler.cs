/*
 * Keeps coins, stars, one-time purchases and the hint switch under settings keys, through typed
 * wrappers that the lives, level and streak code of the class uses as well. A balance change reads
 * the stored number, works out the new one, reports it and then writes it. The protected fields
 * hold the tuning values, among them the balances of a player who has nothing stored yet. Awake
 * registers the instance, moves old lives data over and gives the runtime access to the time the
 * lives are full.
 */
using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// The player's meta state and the only place where it changes. Every value lives in the settings store and is
/// read back from there on each query; every earn and spend sends one analytics record.
/// </summary>
public abstract partial class ProgressionHandler : SceneActorSingleton<ProgressionHandler>
{
    public const string COINS_CURRENCY_NAME = "coins";
    public const string STARS_CURRENCY_NAME = "stars";
    public const string HEARTS_CURRENCY_NAME = "hearts";
    public const string COIN_CACHE = "CoinsCache";
    public const string CURRENCY_3 = "Currency3";
    /// <summary>
    /// Separates product IDs in the purchase list, so an ID must not contain a comma or it reads
    /// back as two.
    /// </summary>
    public const char SAVE_STRING_DELIMITER = ',';

    public const string NUM_COINS = "NUM_COINS";
    public const string NUM_STARS = "NUM_STARS";
    public const string NUM_CURRENCY_2 = "NUM_CURRENCY_2";
    public const string ONE_TIME_PURCHASES = "ONE_TIME_PURCHASES";
    public const string HINTS_ENABLED = "HINTS_ENABLED";
    public const string LAST_GAME_MODE = "LAST_GAME_MODE";
    public const string NUM_COINS_SPENT = StatDescriptions.NUM_COINS_SPENT;
    public const string GAMEPLAY_SOURCE = "gameplay";

    /// <summary>
    /// Minutes per life: with a maximum of 5, going from none to full takes 150 minutes.
    /// </summary>
    protected int _minutesForLivesRegen = 30;
    protected int _maxLives = 5;
    /// <summary>
    /// Read as the balance until NUM_COINS is first written, so changing it also changes what such
    /// players hold.
    /// </summary>
    protected int _startingCoins = 1000;
    protected int _startingStars;
    protected int _refillLivesCost = 900;
    protected GameLevelsConfigBlueprint _gameLevelsConfig = new();
    public bool UseWinStreaks;
    protected List<DebugInt> _debugInts = new();
    protected List<DebugString> _debugStrings = new();
    protected List<DebugBool> _debugBools = new();
    /// <summary>
    /// Links a level's coin variant to a currency and a ratio. GetLevelReward takes the first
    /// match, and pays CURRENCY_1 at a ratio of 1 when there is none.
    /// </summary>
    protected List<LevelRewardCurrency> _levelRewardCurrencies = new();
    /// <summary>
    /// When false, IsInRandomMode returns false at once and leaves the started-run mark untouched.
    /// </summary>
    protected bool _doRandomMode = true;

    public int RefillLivesCost => _refillLivesCost;

    protected override void Awake()
    {
        // Only the registered copy migrates, or a duplicate on its way out would award lives a second time.
        if (!SetInstance())
            return;
        // Comes after the instance check and deletes the old key as it runs, so the missing lives
        // are awarded once.
        TryRemoveRegenerationEndTimeLocalStore();
        // Hands over the method and not its result, so the end time is worked out from the current
        // lives whenever the runtime asks.
        ApplicationRuntime.LivesRegenerationEndTime = GetLivesRegenerationEndTime;
    }

    public string GetString(string key, string defaultVal) => Prefs.GetString(key, defaultVal);
    public int GetInt(string key, int defaultVal) => Prefs.GetInt(key, defaultVal);
    /// <summary>
    /// Booleans are stored as integers: above 0 is true, and the default is turned into 1 or 0
    /// first.
    /// </summary>
    public bool GetBool(string key, bool defaultVal) => Prefs.GetInt(key, defaultVal ? 1 : 0) > 0;
    public void SetString(string key, string? val) => Prefs.SetString(key, val);
    public void SetInt(string key, int val) => Prefs.SetInt(key, val);
    public void SetBool(string key, bool val) => Prefs.SetInt(key, val ? 1 : 0);

    public int GetNumCoins() => GetInt(NUM_COINS, _startingCoins);

    /// <summary>
    /// The strings are in another order than in the full overload: subsource comes first and source
    /// last. Both are strings, so a swap compiles and only mislabels the analytics record.
    /// </summary>
    public void AddCoins(string subsource, int coinsToAdd, string source) => AddCoins(coinsToAdd, source, subsource, 0, "", "");

    /// <summary>Unbounded: a negative amount may take the balance below 0.</summary>
    public void AddCoins(int coinsToAdd, string source, string subsource, int itemCount, string details, string transactionID)
    {
        // A zero amount sends no record and writes nothing, so a player on the starting balance
        // still has no stored value.
        if (coinsToAdd == 0)
            return;
        // The record carries the balance after the change: 1000 coins plus 50 reports 1050.
        var balance = GetNumCoins() + coinsToAdd;
        AnalyticsManager.Instance?.SendEarnVirtualCurrency(COINS_CURRENCY_NAME, source, subsource, coinsToAdd, balance, "hardCurrency",
            "", "", itemCount, details, transactionID);
        SetInt(NUM_COINS, balance);
    }

    public void SpendCoins(string subsource, int coinsToSpend, string source) => SpendCoins(coinsToSpend, source, subsource, "", 0, "", "");

    /// <summary>Refuses, silently, a spend the balance does not cover; callers check first.</summary>
    public void SpendCoins(int coinsToSpend, string source, string subsource, string itemName, int itemCount, string details, string transactionID)
    {
        var balance = GetNumCoins() - coinsToSpend;
        // Spending the whole balance is allowed, as 900 - 900 leaves 0. With 800 coins a cost of
        // 900 gives -100, and nothing is reported, stored or returned to tell the caller.
        if (coinsToSpend == 0 || balance < 0)
            return;
        AnalyticsManager.Instance?.SendSpendVirtualCurrency(COINS_CURRENCY_NAME, source, subsource, coinsToSpend, balance, "hardCurrency",
            "", itemName, itemCount, details, transactionID);
        SetInt(NUM_COINS, balance);
        // Reached only by an accepted spend, so refused ones stay out of the level's statistics;
        // without current statistics the increment is skipped.
        InGameStats.Current?.Increment(NUM_COINS_SPENT, coinsToSpend);
    }

    public int GetNumStars() => GetInt(NUM_STARS, _startingStars);

    public void AddStars(string subsource, int starsToAdd) => AddStars(starsToAdd, subsource);

    public void AddStars(int starsToAdd, string subsource)
    {
        if (starsToAdd == 0)
            return;
        // As with coins, there is no lower limit here; only SpendStars refuses to go below 0.
        var balance = GetNumStars() + starsToAdd;
        AnalyticsManager.Instance?.SendEarnVirtualCurrency(STARS_CURRENCY_NAME, GAMEPLAY_SOURCE, subsource, starsToAdd, balance, "", "", "", 0, "", "");
        SetInt(NUM_STARS, balance);
    }

    public void SpendStars(int starsToSpend, string subsource)
    {
        // Follows the rule of SpendCoins, but leaves the level's statistics alone.
        var balance = GetNumStars() - starsToSpend;
        if (starsToSpend == 0 || balance < 0)
            return;
        AnalyticsManager.Instance?.SendSpendVirtualCurrency(STARS_CURRENCY_NAME, GAMEPLAY_SOURCE, subsource, starsToSpend, balance, "", "", "", 0, "", "");
        SetInt(NUM_STARS, balance);
    }

    public void AddOneTimePurchase(string productID)
    {
        var list = GetOneTimePurchases();
        // Appends without looking for duplicates: "a" and then "b" gives "a,b", and "a" bought
        // again gives "a,b,a". GetOneTimePurchasesHashSet folds repeats together.
        SetString(ONE_TIME_PURCHASES, list.Length == 0 ? productID : list + SAVE_STRING_DELIMITER + productID);
    }

    public string GetOneTimePurchases() => GetString(ONE_TIME_PURCHASES, "");

    public HashSet<string> GetOneTimePurchasesHashSet()
    {
        var list = GetOneTimePurchases();
        // Splitting an empty string yields one empty entry, so without this check a player with no
        // purchases would get a set of one.
        return list.Length == 0 ? new HashSet<string>() : new HashSet<string>(list.Split(SAVE_STRING_DELIMITER));
    }

    public void SetHintsEnabled(bool enabled) => SetBool(HINTS_ENABLED, enabled);

    /// <summary>The player's hint switch: on unless "HINTS_ENABLED" holds 0 or less.</summary>
    public virtual bool GetHintsEnabled() => GetInt(HINTS_ENABLED, 1) > 0;

    /// <summary>None when no level was entered yet; callers fall back to "Match3".</summary>
    public string GetLastGameMode() => GetString(LAST_GAME_MODE, "");
}
