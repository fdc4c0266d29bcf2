using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// Owns every live-event organizer, one per event id, filed into one collection by its state. It loads the
/// definitions at start and after remote changes, advances the organizers one phase per frame while the main menu is
/// shown, keeps the last level's goal counts, pays purchase results out, saves event records to the cloud under
/// "EVENTS" and answers the rest of the game's questions about events. It never sets an organizer's state itself.
/// The game's content fills its definitions and dictionaries through <see cref="ContentProvider"/> when it wakes.
/// </summary>
public sealed partial class EventManager : SceneActor
{
    public const string LOG_TAG = "<color=cyan>[EventManager]</color> ";
    public const string LAST_GAME_EVENT_PROGRESS = "LAST_GAME_EVENT_PROGRESS";
    public const string EVENT_IAP_RESULTS = "EVENT_IAP_RESULTS";
    public const string SUBSCRIBER_KEY = "EVENTS";
    public const string EVENTS_COLLECTION_NAME = "events";
    public const string EVENTS_VERSION_NAME = "{0}_VERSION";
    public const string LEADERBOARD_MODE_DATA_PREFIX = "LeaderboardMode";
    public const float TIME_DELAY_BETWEEN_PRIORITIES = 0.25f;
    public const float TIME_DELAY_INTERNAL_PRIORITIES = 0.2f;

    private static EventManager? _instance;

    static EventManager() => Statics.Register(() => (_instance, ContentProvider) = (null, null));

    public static EventManager? Instance => _instance != null ? _instance : null;

    /// <summary>Fills the definitions, dictionaries and custom rewards handler of a new manager.</summary>
    public static Action<EventManager>? ContentProvider { get; set; }

    private readonly List<BaseEventDataBlueprint?> _localEvents = new();
    private readonly List<BaseEventDataBlueprint> _overriddenEvents = new();
    private readonly List<BaseEventDataBlueprint> _remoteEvents = new();
    private readonly EventIconDictionaryBlueprint _eventIconDictionary = new() { Name = "EventIconDictionary" };
    private readonly PopupDialogDictionaryBlueprint _eventDialogDictionary = new() { Name = "EventDialogDictionary" };
    private readonly EventGoalIconDictionaryBlueprint _goalIconDictionary = new() { Name = "EventGoalIconDictionary" };
    private readonly EventRewardIconDictionaryBlueprint _rewardIconDictionary = new() { Name = "EventRewardIconDictionary" };
    private EventLeaderboardMetadataManager? _leaderboardMetadataManager;

    public List<BaseEventDataBlueprint?> LocalEvents => _localEvents;
    public IReadOnlyList<BaseEventDataBlueprint> OverriddenEvents => _overriddenEvents;
    public IReadOnlyList<BaseEventDataBlueprint> RemoteEvents => _remoteEvents;
    public EventIconDictionaryBlueprint EventIconDictionary => _eventIconDictionary;
    public PopupDialogDictionaryBlueprint EventDialogDictionary => _eventDialogDictionary;
    public EventGoalIconDictionaryBlueprint GoalIconDictionary => _goalIconDictionary;
    public EventRewardIconDictionaryBlueprint RewardIconDictionary => _rewardIconDictionary;
    public EventLeaderboardMetadataManager? LeaderboardMetadataManager => _leaderboardMetadataManager;

    private CustomRewardsHandler? _customRewardsHandler;

    /// <summary>The game's handler of idle skins, custom rewards and tokens; none leaves those rewards ungiven.</summary>
    public CustomRewardsHandler? CustomRewardsHandler { get => _customRewardsHandler; set => _customRewardsHandler = value; }

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        Log.Info(LOG_TAG + "Current device time UTC: " + Clock.UtcNow.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        _leaderboardMetadataManager = Node.AddComponent<EventLeaderboardMetadataManager>();
        CreateNew();
        ContentProvider?.Invoke(this);
    }

    protected override void Start() => SubscribeToCloudHandler();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    protected override void Update()
    {
        if (_shouldRunUpdate)
        {
            RunPhase();
            DeleteEventRemoteData().Forget();
        }
        ProcessIAPPayouts();
    }
}
