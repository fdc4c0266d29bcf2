/*
 * Holds the state shared by the manager's loading and saving, and derives its status, storage keys
 * and time texts. Subscribers must be registered before Init, which takes the list of keys to load
 * from them. After that load, Init registers the player's id on the server, provided the
 * progression flag is not yet set and there is a live session. Status is not stored as a whole:
 * CompareSetupStatus has Current rebuild it from the manager's fields and the connection's present
 * objects.
 */
using System.Globalization;
using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Server;

/// <summary>
/// The cloud storage and leaderboard service on the game server: loads the subscribers' objects after sign-in
/// and merges them by version and update time, saves one request at a time with a short queue, and reads and
/// writes the leaderboards.
/// </summary>
public sealed partial class NakamaDataManager : SceneActor, ICloudIOService, ILeaderboardService
{
    /// <summary>
    /// The values are single bits so that they can be combined: HAS_INTERNET |
    /// HAS_NAKAMA_CONNECTION is 2 + 8 = 10. A new flag needs the next free power of two.
    /// </summary>
    [Flags]
    public enum SetupStatus
    {
        NONE = 0,
        HAS_PROGRESSION_HANDLER = 1,
        HAS_INTERNET = 2,
        IS_LOADED = 4,
        HAS_NAKAMA_CONNECTION = 8,
        SAVE_IN_PROGRESS = 16,
    }

    public const string LOG_CODE = "<color=#77DD77>[NakamaDataManager] </color>";
    public const int DEFAULT_READ_PERMISSIONS = 1;
    public const int DEFAULT_WRITE_PERMISSIONS = 1;
    public const string ANALYTICS_COLLECTION_NAME = "analytics";
    public const string ANALYTICS_VOSSARK_ID_KEY_NAME = "vossarkID";
    /// <summary>
    /// Filled in by UpdateTimeKey with the collection and the key. The result names an entry in
    /// Prefs, so changing this text makes times stored under the old names unreachable.
    /// </summary>
    public const string LAST_CLOUD_SAVE_UPDATE_TIME = "LAST_{0}_{1}_CLOUD_SAVE_UPDATE_TIME";
    public const double CLOUD_UPDATE_TIME_GRACE_PERIOD = 10.0;
    public const int SAVE_OPERATION_LIMIT = 5;
    public const string EVENTS2_KEY = "EVENTS2";
    public const string IDLE_KEY = "IDLE";
    public const string IDLE_GAME_DATA_KEY = "gamedata";

    /// <summary>
    /// Keys are upper-case and compared ordinally, so a lookup must convert its key with
    /// ToUpperInvariant first, or it misses.
    /// </summary>
    private readonly Dictionary<string, ICloudIOServiceSubscriber> _subscribers = new(StringComparer.Ordinal);
    private bool _isLocalDataAhead;
    private bool _isLoaded;
    private bool _saveInProgress;
    private bool _forceSave;
    private float _operationStartTime;
    /// <summary>
    /// Each entry is a function, not a running task: its save starts when the entry is invoked, so
    /// clearing the list cancels saves that have not begun.
    /// </summary>
    private readonly List<Func<Task>> _saveOperationQueue = new();
    private CancellationTokenSource? _saveCancellationTokenSource;
    private CancellationToken? _saveCancellationToken;

    public IReadOnlyDictionary<string, ICloudIOServiceSubscriber> Subscribers => _subscribers;

    /// <summary>
    /// Looked up on each use, so a replaced handler is picked up. It is null when there is no
    /// instance or when the instance is of another type.
    /// </summary>
    private static NakamaHandler? _nakamaHandler => CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance as NakamaHandler : null;

    private static float Now => (float)Clock.RealTime;

    /// <summary>
    /// True only when all the requested flags are set. With a status of 6 and a request for 10, 6
    /// &amp; 10 gives 2, which is not 10, so the answer is false. Asking for NONE is always true.
    /// </summary>
    public bool CompareSetupStatus(SetupStatus flags) => (Current() & flags) == flags;

    private SetupStatus Current()
    {
        var status = SetupStatus.NONE;
        if (ProgressionHandler.HasInstance)
            status |= SetupStatus.HAS_PROGRESSION_HANDLER;
        // Reads the status recorded by the latest connection check; it does not contact the
        // server.
        if (CloudServiceHandler.HasInstance && CloudServiceHandler.Instance!.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE)
            status |= SetupStatus.HAS_INTERNET;
        if (_isLoaded)
            status |= SetupStatus.IS_LOADED;
        if (_nakamaHandler?.Connection is { Client: not null, Session: not null })
            status |= SetupStatus.HAS_NAKAMA_CONNECTION;
        if (_saveInProgress)
            status |= SetupStatus.SAVE_IN_PROGRESS;
        return status;
    }

    public static void LogMessage(string message, LogType type)
    {
        // Messages of other types are dropped without a trace.
        if (type == LogType.ERROR)
            Log.Error(LOG_CODE + message);
    }

    public static string GetCommaCombinedString(string collection, string key) => collection + "," + key;

    public static string UpdateTimeKey(string collection, string key) => string.Format(CultureInfo.InvariantCulture, LAST_CLOUD_SAVE_UPDATE_TIME, collection, key);

    /// <summary>The six first numbers of the text as year, month, day, hour, minute and second; none with fewer.</summary>
    public static DateTime? ConvertStringToDateTime(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        // Every character that is not a digit becomes a separator, so the punctuation does not
        // matter. A time ending in 07:08:09.5Z yields the fraction as a seventh piece, which the
        // loop below never reaches.
        var pieces = new string(text.Select(c => char.IsAsciiDigit(c) ? c : '|').ToArray()).Split('|', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new List<int>();
        foreach (var piece in pieces)
        {
            if (numbers.Count == 6)
                break;
            // A run of digits too long for an int counts as 0 instead of being left out, so the
            // numbers after it keep their positions.
            var value = int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
            if (value >= 0)
                numbers.Add(value);
        }
        if (numbers.Count < 6)
            return null;
        try
        {
            // The numbers are taken as UTC already. Values outside the calendar, such as month 13
            // or day 0, throw and become null below.
            return new DateTime(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], numbers[5], DateTimeKind.Utc);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    // Update times travel with the device's store as the progression times do, so they share their fixed form.
    private static string TimeText(DateTime time) => ProgressionDates.Write(time);

    private static DateTime ParseTimeText(string text) => ProgressionDates.Read(text);

    private static void StampUpdateTimes(IEnumerable<StorageObjectInfo> objects, string timeText)
    {
        foreach (var o in objects)
            Prefs.SetString(UpdateTimeKey(o.Collection, o.Key), timeText);
    }

    /// <summary>
    /// The first subscriber for a key stays; a later one with the same key, in whatever case, is
    /// ignored silently.
    /// </summary>
    public void SubscribeToIO(ICloudIOServiceSubscriber subscriber) => _subscribers.TryAdd(subscriber.GetSubscriberKey().ToUpperInvariant(), subscriber);

    /// <summary>
    /// Leaves EVENTS2 out of the start-up load. The list is a copy, so later subscriptions do not
    /// alter it.
    /// </summary>
    public List<string> GetAllKeysToLoad() => _subscribers.Keys.Where(k => k != EVENTS2_KEY).ToList();

    public async Task Init()
    {
        _saveCancellationTokenSource = new CancellationTokenSource();
        _isLoaded = false;
        await LoadDataAsync(GetAllKeysToLoad(), false);
        var game = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        // An id written off as offline is not registered: the next start-up tries again.
        if (game is null || game.GetBool(MossgroveProgressionHandler.REGISTERED_NAKAMA_ID_TO_VOSSARK, false)
            || !CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
            return;
        var handler = _nakamaHandler!;
        AnalyticsManager.Instance?.SendSyncId("new_game", $"{handler.Connection.Session!.UserId}_{handler.Connection.Session!.Username}");
        // JsonConvert.ToString writes the id as a JSON literal with the needed quotes and escapes,
        // so the text around it stays valid JSON.
        var id = new StorageObjectInfo("ANALYTICS", ANALYTICS_COLLECTION_NAME, ANALYTICS_VOSSARK_ID_KEY_NAME, "",
            "{\"id\": " + Newtonsoft.Json.JsonConvert.ToString(ApplicationRuntime.GetPlayerID()) + "}");
        await SaveDataAsync(new List<StorageObjectInfo> { id }, false, true);
        // Set after the save has been awaited: if the save throws, the flag stays unset and the
        // next Init tries again.
        game.SetBool(MossgroveProgressionHandler.REGISTERED_NAKAMA_ID_TO_VOSSARK, true);
    }
}
