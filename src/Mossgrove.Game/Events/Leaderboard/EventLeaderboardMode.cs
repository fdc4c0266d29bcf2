/*
 * Holds one event's leaderboard definition and player record, and moves them between Prefs, the
 * cloud and memory. Load reads the stored data, settles on a definition and gives a new record its
 * board id; after that, changes are made in _runningData and written whole by Save. A cloud record
 * enters through UpdateSaveData and replaces the record alone. The storage methods depend on
 * GetDataKey, which has no key until Load has set the event id.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.Events;

/// <summary>
/// Gives an organizer a server leaderboard: its definition, the player's record under "{0}_SaveData" and the board as
/// last answered. It posts scores, joins the board, fetches it, claims the rank tier's rewards at the end and queues
/// the leaderboard's starting and results popups. Every server call answers none on failure; nothing here throws
/// for it.
/// </summary>
public partial class EventLeaderboardMode
{
    public const string FORMATTED_DEBUG_TAG = "<color=cyan>[LeaderboardCollectionEvent]</color> For {0}: ";
    public const string FORMATTED_SAVE_KEY = "{0}_SaveData";
    public const string DEFAULT_LEADERBOARD_ID = "LeaderboardMode_Default";
    public const string DEFAULT_DEFINITION_RESOURCE = "DefaultLeaderboardModeData";

    /// <summary>Makes the mode of a collection event; none makes the level-formatted one.</summary>
    public static Func<EventLeaderboardMode>? Create { get; set; }

    private BaseEventOrganizer _baseEventOrganizer = null!;
    /// <summary>
    /// Definition and record travel together here and are stored as one text. It is protected so
    /// that a derived mode can form its own board id.
    /// </summary>
    protected LeaderboardModeRunningData _runningData = new();
    private CloudServiceHandler? _cloudServiceHandler;
    private bool _autoJoin;
    /// <summary>
    /// While this is empty GetDataKey returns null, so Save and DeleteData do nothing and
    /// GetRunningData finds no data.
    /// </summary>
    private string _leaderboardEventId = "";
    private string _debugTag = "";
    /// <summary>
    /// The last answer to a post, join or fetch; null before the first one and after a failed one.
    /// </summary>
    private FullLeaderboardData? _boardData;
    private bool _didInitialSetUp;
    private List<EventRewardParameter>? _rewards;
    private bool _doingClaim;

    /// <summary>
    /// Remote is set when the server's claim gives a rank, local when AcceptRewards runs; one alone
    /// does not complete the event.
    /// </summary>
    public bool IsCompleted => _runningData.SaveData is { DidClaimRewardsLocal: true, DidClaimRewardsRemote: true };

    public FullLeaderboardData? BoardData => _boardData;

    public LeaderboardModeCollectionEventData? Definition => _runningData.LeaderboardDefinition;

    public LeaderboardModeSaveData Record => _runningData.SaveData;

    public string LeaderboardId => GetLeaderboardID();

    /// <summary>
    /// Evaluated at each use, because the handler can be destroyed after Load has stored it. Null
    /// tells callers to skip the server call.
    /// </summary>
    private ILeaderboardService? Service => _cloudServiceHandler is { IsDestroyed: false } h ? h.LeaderboardService : null;

    /// <summary>
    /// Returns false without a definition or without a handler. In the second case the definition
    /// and record are still loaded and usable locally.
    /// </summary>
    public virtual bool Load(BaseEventOrganizer organizer, string leaderboardEventId, bool autoJoin)
    {
        _baseEventOrganizer = organizer;
        _cloudServiceHandler = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance : null;
        _autoJoin = autoJoin;
        _debugTag = string.Format(CultureInfo.InvariantCulture, FORMATTED_DEBUG_TAG, organizer.EventID);
        _leaderboardEventId = leaderboardEventId;
        // Must follow the assignments above: reading builds its key from _leaderboardEventId and
        // its error text from _debugTag.
        var stored = GetRunningData();
        // Unreadable stored text also counts as new, so such a record starts over with a fresh
        // board id.
        var isNew = stored == null;
        _runningData = stored ?? new LeaderboardModeRunningData();
        // A stored definition without a board (written before any definition was known) counts as none.
        if (_runningData.LeaderboardDefinition is { } kept && string.IsNullOrEmpty(kept.LeaderboardID))
            _runningData.LeaderboardDefinition = null;
        // Made into a list because it may be searched twice; otherwise each text would be parsed,
        // and each error logged, a second time.
        var remote = RemoteDefinitions().ToList();
        // The event's own remote definition, matched without regard to case, wins over the stored
        // one. The order is own remote, stored, remote default, local default, so the defaults
        // only fill a gap.
        if (remote.FirstOrDefault(d => (d.EventID ?? "").ToUpperInvariant() == leaderboardEventId.ToUpperInvariant()) is { } own)
        {
            _runningData.LeaderboardDefinition = own;
            Log.Info(_debugTag + "Loaded REMOTE leaderboard definition for " + leaderboardEventId);
        }
        if (_runningData.LeaderboardDefinition == null
            && remote.FirstOrDefault(d => string.Equals(d.EventID, DEFAULT_LEADERBOARD_ID, StringComparison.OrdinalIgnoreCase)) is { } fallback)
        {
            _runningData.LeaderboardDefinition = fallback;
            Log.Info(_debugTag + "Loaded REMOTE DEFAULT leaderboard definition for " + leaderboardEventId);
        }
        // A missing resource gives null text, which ReadDefinition turns into no definition.
        if (_runningData.LeaderboardDefinition == null && ReadDefinition(Resources.Load<TextAsset>(DEFAULT_DEFINITION_RESOURCE)?.Text) is { } local)
        {
            _runningData.LeaderboardDefinition = local;
            Log.Info(_debugTag + "Loaded LOCAL DEFAULT leaderboard definition for " + leaderboardEventId);
        }
        if (_runningData.LeaderboardDefinition == null)
        {
            Log.Warning(organizer.EventID + " could not load leaderboard definition");
            return false;
        }
        // A stored record keeps its id, even an empty one; Activate fills that in when joining.
        if (isNew)
            SetFormattedLeaderboardID();
        if (_cloudServiceHandler != null)
            LocalEventBoards.Describe(organizer, _runningData.GetBaseLeaderboardID());
        return _cloudServiceHandler != null;
    }

    /// <summary>The remote leaderboard definitions in order; an unreadable one is logged and skipped.</summary>
    private static IEnumerable<LeaderboardModeCollectionEventData> RemoteDefinitions()
    {
        // Without an event manager the sequence is empty and Load falls back to the stored or
        // local definition.
        foreach (var text in EventManager.Instance?.EventLeaderboardDatas ?? Array.Empty<string>())
            if (ReadDefinition(text) is { } definition)
                yield return definition;
    }

    public static LeaderboardModeCollectionEventData? ReadDefinition(string? text)
    {
        // Empty text is an ordinary "none" and is not logged; malformed text is logged below and
        // gives null as well.
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return PlainJson.FromJson<LeaderboardModeCollectionEventData>(text);
        }
        catch (FormatException e)
        {
            Log.Error("<color=cyan>[LeaderboardCollectionEvent]</color> An unreadable leaderboard definition is skipped: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Uses the base id unchanged, with null becoming empty; derived modes may form another. It
    /// does not save, so Activate calls Save straight after it.
    /// </summary>
    public virtual void SetFormattedLeaderboardID() => _runningData.SetLeaderboardID(_runningData.GetBaseLeaderboardID() ?? "");

    /// <summary>
    /// Returns a fixed text when no definition is loaded and an empty string when the id is null,
    /// so callers get a non-null string.
    /// </summary>
    public string GetLeaderboardID() => _runningData.LeaderboardDefinition == null ? "name is missing" : _runningData.GetLeaderboardID() ?? "";

    public string? GetStartingDialogKey() => Definition?.StartingDialogKey;
    public string? GetEventDialogKey() => Definition?.EventDialogKey;
    public string? GetRewardClaimDialogKey() => Definition?.RewardClaimDialogKey;
    public string? GetInstructionsDialogKey() => Definition?.InstructionDialogKey;

    public int GetTotalScore() => _runningData.SaveData?.Score ?? 0;

    /// <summary>
    /// Null both when no board is held and when the user has no row on it; the bar and icon treat
    /// the two alike.
    /// </summary>
    public LeaderboardInfo? GetUserInfo(string? userId) => _boardData?.Entries.FirstOrDefault(e => e.UserId == userId);

    /// <summary>
    /// An event id of "Spring" gives the key "Spring_SaveData".
    /// </summary>
    public string? GetDataKey() => string.IsNullOrEmpty(_leaderboardEventId) ? null
        : string.Format(CultureInfo.InvariantCulture, FORMATTED_SAVE_KEY, _leaderboardEventId);

    /// <summary>
    /// Reads back from Prefs, not from memory, so changes not yet saved are left out. The
    /// definition is left out too, matching what UpdateSaveData accepts.
    /// </summary>
    public string? GetSaveData() => GetRunningData() is { } data ? PlainJson.ToJson(data.SaveData) : null;

    /// <summary>A record from the cloud replaces the local one; the definition stays the device's.</summary>
    public void UpdateSaveData(string newData)
    {
        LeaderboardModeSaveData? record;
        try
        {
            record = PlainJson.FromJson<LeaderboardModeSaveData>(newData);
        }
        catch (FormatException e)
        {
            Log.Error(_debugTag + "An unreadable cloud leaderboard record is dropped: " + e.Message);
            return;
        }
        if (record == null)
            return;
        var data = _runningData ?? GetRunningData();
        if (data == null)
            return;
        // The record is replaced, not merged: a local score of 30 and a cloud score of 20 leave
        // 20.
        data.SaveData = record;
        _runningData = data;
        Save();
    }

    public void Save()
    {
        // Writes the definition along with the record, which lets the next Load fall back on it
        // when no remote one matches.
        if (GetDataKey() is { } key)
            Prefs.SetString(key, PlainJson.ToJson(_runningData));
    }

    public void DeleteData()
    {
        // Removes the stored text only. _runningData stays in memory, and a later Save would write
        // it back.
        if (GetDataKey() is { } key && Prefs.HasKey(key))
            Prefs.DeleteKey(key);
    }

    public void CompleteEvent() => DeleteData();

    /// <summary>
    /// Load does not save, so this is what puts its chosen definition and new board id into Prefs.
    /// </summary>
    public void SetUpStateDependencies() => Save();

    /// <summary>
    /// The stored running data: the current form when the text says "Version", else the older flat form upgraded
    /// (written in the new form at the next save). An unreadable text counts as none.
    /// </summary>
    public LeaderboardModeRunningData? GetRunningData()
    {
        if (GetDataKey() is not { } key)
            return null;
        var text = Prefs.GetString(key, "");
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            // The form is told from the raw text because the two need different types: {"Score":5}
            // has no "Version" and goes through ConvertSaveData, ending up as SaveData.Score 5.
            if (text.Contains("Version", StringComparison.Ordinal))
            {
                var data = PlainJson.FromJson<LeaderboardModeRunningData>(text);
                // Text without a record gets an empty one, since score and flags are read through
                // SaveData without null checks.
                if (data != null)
                    data.SaveData ??= new LeaderboardModeSaveData();
                return data;
            }
            return ConvertSaveData(PlainJson.FromJson<LeaderboardModeSaveData_V0>(text));
        }
        catch (FormatException e)
        {
            Log.Error(_debugTag + "The stored leaderboard record cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Moves the flat fields into the nested record one by one. A field left out here would be lost
    /// at the next save.
    /// </summary>
    public static LeaderboardModeRunningData? ConvertSaveData(LeaderboardModeSaveData_V0? old) => old == null ? null : new LeaderboardModeRunningData
    {
        LeaderboardDefinition = old.LeaderboardDefinition,
        SaveData = new LeaderboardModeSaveData
        {
            FormattedLeaderboardID = old.FormattedLeaderboardID,
            Score = old.Score,
            Activated = old.Activated,
            DidClaimRewardsLocal = old.DidClaimRewardsLocal,
            DidClaimRewardsRemote = old.DidClaimRewardsRemote,
        },
    };
}
