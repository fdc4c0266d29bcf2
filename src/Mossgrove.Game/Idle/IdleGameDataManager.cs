using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.Idle;

/// <summary>
/// Keeps the idle records on the device (the idle game record, one record per business and the list of business keys)
/// and holds the idle configuration; it is also the idle game's cloud owner, "IDLE". Kept across scenes; the first copy
/// to wake serves.
/// </summary>
public sealed partial class IdleGameDataManager : SceneActor, ICloudIOServiceSubscriber
{
    public const string SUBSCRIBER_KEY = "IDLE";
    public const string BUSINESS_KEY = "BUSINESS_{0}";
    public const string IDLE_GAME_KEY = "IDLE_GAME_DATA";
    public const string ALL_BUSINESS_KEYS = "ALL_BUSINESS_KEYS";
    public const char ALL_BUSINESS_KEYS_DELIMITER = ',';

    private static IdleGameDataManager? _instance;

    private static readonly bool ResetRegistered = Statics.Registered(() => _instance = null);

    public static IdleGameDataManager? Instance => _instance != null ? _instance : null;

    public static bool HasInstance => _instance != null;

    private IdleGameConfig _config = IdleGameConfig.Shipped;

    public IdleGameConfig Config => _config;

    /// <summary>The same settings under the name the main menu reads.</summary>
    public IdleGameConfig config => _config;

    /// <summary>Authoring: the configuration the manager holds.</summary>
    public void Configure(IdleGameConfig config) => _config = config;

    protected override void Awake()
    {
        if (Instance is not null)
            return;
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(RootOf(Node));
        // The first cloud load must already know every business object.
        if (!Prefs.HasKey(ALL_BUSINESS_KEYS))
        {
            foreach (var name in _config.AllBusinessNames)
                AddBusinessKey(name);
        }
    }

    protected override void Start()
    {
        if (ReferenceEquals(_instance, this) && CloudServiceHandler.HasInstance)
            CloudServiceHandler.Instance!.CloudIOService.SubscribeToIO(this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>The stored idle game record; none when nothing readable is stored.</summary>
    public static IdleGameData? GetIdleGameData() => ReadRecord<IdleGameData>(Prefs.GetString(IDLE_GAME_KEY, ""), IDLE_GAME_KEY);

    public static void SaveLocalIdleData(IdleGameData data) => Prefs.SetString(IDLE_GAME_KEY, PlainJson.ToJson(data));

    public static BusinessData? GetBusinessData(string businessName)
    {
        var key = string.Format(BUSINESS_KEY, businessName);
        return ReadRecord<BusinessData>(Prefs.GetString(key, ""), key);
    }

    public static void SaveLocalBusinessData(BusinessData data) => Prefs.SetString(string.Format(BUSINESS_KEY, data.Name), PlainJson.ToJson(data));

    public static void AddBusinessKey(string businessName)
    {
        var key = string.Format(BUSINESS_KEY, businessName);
        var all = Prefs.GetString(ALL_BUSINESS_KEYS, "");
        if (!Prefs.HasKey(ALL_BUSINESS_KEYS) || all.Length == 0)
            Prefs.SetString(ALL_BUSINESS_KEYS, key);
        else if (!all.Split(ALL_BUSINESS_KEYS_DELIMITER).Contains(key))
            Prefs.SetString(ALL_BUSINESS_KEYS, all + ALL_BUSINESS_KEYS_DELIMITER + key);
    }

    public static List<string> GetAllBusinessKeys()
    {
        var all = Prefs.GetString(ALL_BUSINESS_KEYS, "");
        return all.Length == 0 ? new List<string>() : all.Split(ALL_BUSINESS_KEYS_DELIMITER).ToList();
    }

    /// <summary>
    /// Green cash won while the map is not loaded goes straight into the stored record, marked for the cloud. On a
    /// device where the map never ran a fresh record is stored first, so the cash is never lost.
    /// </summary>
    public void AddCurrencyImmediate(Currency currency, int amount)
    {
        if (currency != Currency.CASH_GREEN)
            return;
        var data = GetIdleGameData() ?? IdleGameData.CreateNew();
        data.CashGreen += amount;
        data.DiffFlag = 1;
        SaveLocalIdleData(data);
    }

    /// <summary>The stored green cash; other currencies are not kept here.</summary>
    public int GetCurrency(Currency currency) => currency == Currency.CASH_GREEN ? GetIdleGameData()?.CashGreen ?? 0 : 0;

    /// <summary>
    /// A record read from its text; none for empty text. A stored text that does not read is kept aside under its key with
    /// ".damaged" so the next write cannot destroy what is left of it, and counts as no record.
    /// </summary>
    private static T? ReadRecord<T>(string text, string key) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        if (TryRead<T>(text) is { } record)
            return record;
        Log.Warning($"[IdleGameDataManager] {key} could not be read; it is kept aside as {key}.damaged");
        Prefs.SetString(key + ".damaged", text);
        Prefs.DeleteKey(key);
        return null;
    }

    /// <summary>An idle configuration read from its text; none when the text holds none.</summary>
    public static IdleConfig? TryReadConfig(string? text) => TryRead<IdleConfig>(text);

    internal static T? TryRead<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return PlainJson.FromJson<T>(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static SceneNode RootOf(SceneNode node)
    {
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }
}
