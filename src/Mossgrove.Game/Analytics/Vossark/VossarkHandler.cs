/*
 * Keeps a single handler alive across scenes and drives the dispatcher from it. Awake claims the
 * static instance, Initialize builds the dispatcher, and from then on SendEvent logs events that
 * Update flushes whenever DelayTimer has elapsed. IsInitialized is set last, and SendEvent accepts
 * nothing before it. The static members find the handler through CurrentVossarkHandlerInstance, so
 * they must cope with null.
 */
using System.Diagnostics;
using Mossgrove.Engine;
using Mossgrove.Tutorial;
using TutorialState = Mossgrove.Tutorial.TutorialManager.TutorialState;

namespace Mossgrove.Analytics;

/// <summary>
/// The game's side of the event client. Initialised once by the boot routine with the player id, it owns the
/// dispatcher, feeds it the user fields of every event, sends every pending event on a short timer, and is the
/// one entry through which events reach the client.
/// </summary>
public sealed partial class VossarkHandler : SceneActor
{
    public const string REMOTE_CONFIG_KEY = "VossarkLogToBugTracker";

    /// <summary>
    /// Static because loading events can be queued before any handler exists.
    /// </summary>
    private static Queue<ActionEvent>? LoadingEventQueue;
    private static readonly Stopwatch LoadingSegmentTimer = new();

    private TutorialManager? mCurrentTutorialManager;
    private VossarkConfigSettings? _testConfigSettings;
    private VossarkConfigSettings? _storeConfigSettings;
    private VossarkConfigData? mConfig;
    private VossarkDispatcher? mCurrentDispatcher;
    private VossarkTimeService? mCurrentTimeService;
    private VossarkUserData? mCurrentUserData;
    private bool _logToBugTracker;
    private DateTime _nextEventSendTime;
    private TimeSpan _delayTimeSpan;

    /// <summary>
    /// These statics would outlive the handler, so one registered reset clears the instance, the
    /// queue and the stopwatch together.
    /// </summary>
    static VossarkHandler() => Statics.Register(() =>
    {
        CurrentVossarkHandlerInstance = null;
        LoadingEventQueue = null;
        LoadingSegmentTimer.Reset();
    });

    public static VossarkHandler? CurrentVossarkHandlerInstance { get; private set; }

    public bool IsInitialized { get; private set; }

    public VossarkDispatcher? Dispatcher => mCurrentDispatcher;

    public VossarkConfigSettings? TestConfigSettings => _testConfigSettings;

    /// <summary>Seconds between two timed sends of every pending event.</summary>
    public float DelayTimer { get; set; } = 1f;

    public float CurrentDelayTime { get; private set; }

    public bool LogsToBugTracker => _logToBugTracker;

    protected override void Awake()
    {
        // The first handler wins; a later one destroys its own node and leaves the instance alone.
        if (CurrentVossarkHandlerInstance != null && !ReferenceEquals(CurrentVossarkHandlerInstance, this))
        {
            Destroy(Node);
            return;
        }
        CurrentVossarkHandlerInstance = this;
        // The root is passed because the handler's node may sit below others, and a child cannot
        // outlast its parent.
        World.Current.Scenes.KeepAcrossLoads(RootOf(Node));
    }

    protected override void Start()
    {
        _delayTimeSpan = TimeSpan.FromSeconds(DelayTimer);
        _nextEventSendTime = Clock.LocalNow + _delayTimeSpan;
    }

    protected override void Update()
    {
        CurrentDelayTime += Clock.UnscaledDeltaTime;
        if (CurrentDelayTime < DelayTimer)
            return;
        // Subtracting instead of zeroing keeps the surplus, so the rhythm does not drift: at a
        // delay of 1 s, 1.03 s leaves 0.03 s for the next round.
        CurrentDelayTime -= DelayTimer;
        _nextEventSendTime = Clock.LocalNow + _delayTimeSpan;
        // SendPendingEvents ignores the batch limit, so this asks for the whole list at once.
        // Before Initialize there is no dispatcher and the tick does nothing.
        mCurrentDispatcher?.SendPendingEvents(false);
    }

    protected override void OnDestroy()
    {
        // The tutorial manager would otherwise keep calling a destroyed handler.
        if (mCurrentTutorialManager != null)
            mCurrentTutorialManager.RemoveAnalyticsListener(TutorialEventFunc);
        // A duplicate destroyed in Awake also comes through here and must not clear the surviving
        // instance.
        if (ReferenceEquals(CurrentVossarkHandlerInstance, this))
            CurrentVossarkHandlerInstance = null;
    }

    /// <summary>Once per run, from the boot routine: creates and starts the client.</summary>
    public void Initialize(string playerID)
    {
        // Only the current instance may start the client, and only once; a second run would add
        // another dispatcher and listen to the tutorial twice.
        if (!ReferenceEquals(CurrentVossarkHandlerInstance, this) || IsInitialized)
            return;
        if (_storeConfigSettings is null)
        {
            Log.Error("Missing Store Config Settings for Vossark");
            // IsInitialized stays false, so a later call can still succeed once settings are
            // present.
            return;
        }
        var c = _storeConfigSettings.Config;
        mConfig = new VossarkConfigData(c.BatchIngestionEndpoint, c.IngestionEndpoint, c.MaxBatchSize, c.AppId, c.AppSecret,
            c.CachedEventsFolder, c.SendEventsIntervalSeconds);
        mCurrentDispatcher = Node.AddComponent<VossarkDispatcher>();
        mCurrentTimeService = new VossarkTimeService();
        mCurrentUserData = new VossarkUserData(playerID);
        Log.Info("Initializing Vossark...");
        mCurrentDispatcher.Initialize(mConfig, mCurrentTimeService, mCurrentUserData, null);
        mCurrentDispatcher.ResponseReceived += OnResponseReceived;
        // HasInstance is asked first; without a tutorial manager the client still starts, only
        // without tutorial events.
        mCurrentTutorialManager ??= TutorialManager.HasInstance ? TutorialManager.Instance : null;
        mCurrentTutorialManager?.AddAnalyticsListener(TutorialEventFunc);
        VossarkDebugManager.Instance?.Initialize(mCurrentDispatcher);
        IsInitialized = true;
    }

    private void OnResponseReceived(object? sender, VossarkResponseReceivedEventArgs args) { }

    /// <summary>Hands one event to the client; before initialisation it is dropped.</summary>
    public static void SendEvent(IVossarkEvent? analyticsEvent)
    {
        var handler = CurrentVossarkHandlerInstance;
        if (analyticsEvent is null || handler == null || handler.mCurrentDispatcher == null)
            return;
        // The dispatcher exists slightly before setup is complete; an event arriving in between is
        // reported to the tracker, if that is on, and dropped.
        if (!handler.IsInitialized)
        {
            LogToBugTracker(analyticsEvent, "NOT INITIALIZED");
            return;
        }
        // LogEvent must come first: it stamps the time and user fields, and the mirror below
        // builds the event map, which is then kept as it is.
        handler.mCurrentDispatcher.LogEvent(analyticsEvent);
        LogToBugTracker(analyticsEvent, "");
    }

    private static SceneNode RootOf(SceneNode node)
    {
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }
}
