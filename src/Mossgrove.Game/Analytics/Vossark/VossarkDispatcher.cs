using System.Diagnostics;
using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>
/// The client's dispatching core: events stay pending, in a cache file too, until the service accepts them or
/// refuses them with HTTP status 400 or 401; any other failure keeps them for the next send. At most one request
/// is out at a time. The file is replaced by a temporary one renamed over it, so a kill mid-save keeps the old copy.
/// </summary>
public sealed partial class VossarkDispatcher : VossarkIntervalDispatcherBase<VossarkDispatcherConfig>
{
    public const string CACHED_EVENTS_FILE_NAME = "cachedVossarkEvents.json";
    public const string EVENTS_KEY = "events";

    private readonly object _lock = new();
    private readonly VossarkRequestPayloadFormatter _payloadFormatter = new();
    private string _savePath = "";
    private SafeFile? _files;
    private Stopwatch _stopwatch = new();
    private VossarkRequest _request = new();
    private int _numberOfEventsCurrentlySending;
    private bool _isInitialized;
    private bool _unsavedEvents;

    /// <summary>The text this run last read the cache file with or wrote it with; null until then, and once the file was kept aside.</summary>
    private string? _written;

    [Serializable]
    public sealed class SerializedEventData
    {
        public string Type = "";
        public string Data = "";
    }

    public event EventHandler<VossarkResponseReceivedEventArgs>? ResponseReceived;

    public event EventHandler<VossarkSignedEventDataEventArgs>? SignedEventData
    {
        add => _payloadFormatter.SignedEventData += value;
        remove => _payloadFormatter.SignedEventData -= value;
    }

    public event EventHandler<VossarkCommonDataInjectedEventArgs>? CommonDataInjected
    {
        add => _payloadFormatter.CommonDataInjected += value;
        remove => _payloadFormatter.CommonDataInjected -= value;
    }

    public bool IsInitialized => _isInitialized;

    public int NumberOfEventsCurrentlySending => _numberOfEventsCurrentlySending;

    /// <summary>The cache file's full path; empty before initialisation or without a data folder.</summary>
    public string SavePath => _savePath;

    public void Initialize(VossarkDispatcherConfig config, IVossarkTimeService timeService, IVossarkUserData userData,
        IAppInformation? appInformation) =>
        Initialize(config, timeService.GetTimestampInMilliseconds, userData.GetUserData, appInformation);

    public void Initialize(VossarkDispatcherConfig config, Func<long> getTimestampFunc, Func<Dictionary<string, object?>> getUserDataFunc,
        IAppInformation? appInformation)
    {
        appInformation ??= new AppInformation();
        base.Initialize(config, getTimestampFunc, getUserDataFunc);
        _files = World.Current.Files;
        if (_files is not null)
        {
            try
            {
                var folder = _files.Resolve(config.CachedEventsFolder);
                Directory.CreateDirectory(folder);
                _savePath = Path.Combine(folder, CACHED_EVENTS_FILE_NAME);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Log.Error("[Vossark] The event cache folder cannot be used: " + e.Message);
                _files = null;
            }
        }
        _written = null;
        _stopwatch = new Stopwatch();
        _request = new VossarkRequest();
        _numberOfEventsCurrentlySending = 0;
        _request.Initialize(HandleVossarkResponse);
        _payloadFormatter.Initialize(config.AppId, config.AppSecret, appInformation.GetPlatform(), appInformation.GetVersion());
        LoadProcess();
        _isInitialized = true;
    }

    public override bool CanSendEvents() => _numberOfEventsCurrentlySending == 0 && _pendingEvents.Count > 0;

    public override void LogEvent(IVossarkEvent analyticsEvent)
    {
        Log.Info($"Logging Event: {analyticsEvent.GetType().Name}");
        base.LogEvent(analyticsEvent);
        _unsavedEvents = true;
    }

    /// <summary>Sends the oldest events (up to the batch limit unless told otherwise); they stay pending until the reply.</summary>
    public override void SendEvents(bool ignoreMaxBatchSize, bool ignoreDebugDisable)
    {
        if (!ignoreDebugDisable && VossarkDebugManager.Instance != null && VossarkDebugManager.Instance.DisableAllEvents)
        {
            RemovePendingEvents(_numberOfEventsCurrentlySending);
            _numberOfEventsCurrentlySending = 0;
            return;
        }
        var pending = _pendingEvents.ToList();
        var count = ignoreMaxBatchSize || _config is null ? pending.Count : Math.Min(pending.Count, _config.MaxBatchSize);
        count = Math.Max(count, 0);
        _numberOfEventsCurrentlySending = count;
        if (count == 1)
            SendEvent(pending[0]);
        else if (count > 1)
            SendEventBatch(pending.GetRange(0, count));
    }

    public override void SendEvent(IVossarkEvent analyticsEvent)
    {
        Log.Info($"Sending event: {analyticsEvent.GetType().Name}");
        var form = _payloadFormatter.FormatData(analyticsEvent.GetEventData(), true);
        _payloadFormatter.InjectCommonData(form);
        _payloadFormatter.SignEventData(form, null);
        _request.Send(form, _config?.IngestionEndpoint ?? "");
    }

    public override void SendEventBatch(IEnumerable<IVossarkEvent> events)
    {
        var datas = events.Select(e => (IEnumerable<KeyValuePair<string, object?>>)e.GetEventData()).ToList();
        if (datas.Count == 0)
            return;
        var batch = new Dictionary<string, object?>(StringComparer.Ordinal) { [EVENTS_KEY] = datas };
        var form = _payloadFormatter.FormatData(batch, true);
        _payloadFormatter.InjectCommonData(form);
        _payloadFormatter.SignEventData(form, null);
        _request.Send(form, _config?.BatchIngestionEndpoint ?? "");
    }

    public List<IVossarkEvent> GetPendingEvents() => _pendingEvents.ToList();

    public override void UpdatePendingEvents(Action<List<IVossarkEvent>>? action)
    {
        base.UpdatePendingEvents(action);
        _unsavedEvents |= action is not null;
    }

    public void RemovePendingEvents(int count)
    {
        if (_pendingEvents.Count < count)
        {
            Log.Info($"Tried to remove {count} but {_pendingEvents.Count} were found.");
            _pendingEvents.Clear();
        }
        else
        {
            _pendingEvents.RemoveRange(0, count);
        }
        SaveProcess();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused && _isInitialized)
            SaveProcess();
    }

    /// <summary>
    /// Accepted, or refused with status 400 or 401: the in-flight events go. Anything else keeps them, and the
    /// cache file is rewritten so that they survive a kill as well as a pause.
    /// </summary>
    private void HandleVossarkResponse(VossarkResponse response)
    {
        if (_pendingEvents.Count < _numberOfEventsCurrentlySending)
            Log.Warning("Pending Events were removed while a request was being processed. This can happen when the game is forced to shutdown.");
        if (response.Success)
        {
            RemovePendingEvents(_numberOfEventsCurrentlySending);
        }
        else if (response.StatusCode is 400 or 401)
        {
            Log.Info($"Removing {_numberOfEventsCurrentlySending} events due to error: {response.Error}");
            RemovePendingEvents(_numberOfEventsCurrentlySending);
        }
        else
        {
            // Kept for the next send, and written now when the file lacks some of them: a kill before the next
            // pause must not lose what failed. An offline game does not rewrite an unchanged file every second.
            if (_unsavedEvents)
                SaveProcess();
        }
        _numberOfEventsCurrentlySending = 0;
        ResponseReceived?.Invoke(this, new VossarkResponseReceivedEventArgs(response));
        Log.Info($"HandleVossarkResponse() - Success: {response.Success}");
    }
}
