using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Core;

/// <summary>
/// The clock of the timed rules: the device clock, measured from the real time since start-up, plus the
/// difference to a daytime server taken once at wake. The query runs off the main thread and is bounded by a
/// short time-out; until it answers, and when it fails, the offset is zero. With no server set the clock counts
/// as synchronised at once.
/// </summary>
public sealed partial class TimeSync : SceneActor
{
    public const string SERVER_DATETIME_FORMAT = "yy-MM-dd HH:mm:ss";
    public const string OVERRIDE_SERVER_DATETIME_FORMAT = "dd/MM/yyyy h:mm tt";
    public const double DefaultTimeoutSeconds = 3;

    private static readonly CultureInfo _provider = CultureInfo.InvariantCulture;

    private bool _skipTimeSync;
    private bool _didSyncTime;
    private DateTime _deviceTimeAtStartup = DateTime.MinValue;
    private TimeSpan _serverTimeOffset = TimeSpan.Zero;
    private TimeSpan _debugTimeOffset = TimeSpan.Zero;

    static TimeSync() => Statics.Register(() => Instance = null);

    public static TimeSync? Instance { get; private set; }

    public DateTime DeviceTime => DateTime.SpecifyKind(_deviceTimeAtStartup.AddSeconds(Clock.RealTime), DateTimeKind.Utc);

    public DateTime ServerSyncedTime => DeviceTime + _serverTimeOffset + _debugTimeOffset;

    public DateTime LocalTime => ServerSyncedTime.ToLocalTime();

    public bool DidSyncTime => _didSyncTime;

    public TimeSpan ServerTimeOffset => _serverTimeOffset;

    /// <summary>The developer's shift of the synchronised clock for this run; never stored.</summary>
    public TimeSpan DebugTimeOffset => _debugTimeOffset;

    /// <summary>The query in flight, or done; completed at once when the server is skipped.</summary>
    public Task Synchronisation { get; private set; } = Task.CompletedTask;

    protected override void Awake()
    {
        if (Instance != null)
            return;
        Instance = this;
        // The synchronised clock serves the whole run, not only the boot scene that builds it.
        World.Current.Scenes.KeepAcrossLoads(Node);
        _skipTimeSync |= !ServiceSettings.Current.Has(ServiceKeys.TimeServerHost);
        _deviceTimeAtStartup = Clock.UtcNow.AddSeconds(-Clock.RealTime);
        Synchronisation = GetServerTime();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    private async Task GetServerTime()
    {
        if (_skipTimeSync)
        {
            _didSyncTime = true;
            return;
        }
        var serverTime = DateTime.MinValue;
        var settings = ServiceSettings.Current;
        try
        {
            var port = (int)settings.GetNumber(ServiceKeys.TimeServerPort, DaytimeClient.DefaultPort);
            var timeout = TimeSpan.FromSeconds(settings.GetNumber(ServiceKeys.TimeServerTimeoutSeconds, DefaultTimeoutSeconds));
            var reply = await DaytimeClient.QueryAsync(settings.Get(ServiceKeys.TimeServerHost), port, timeout);
            serverTime = ParseReply(reply);
            _serverTimeOffset = serverTime - DeviceTime;
            _didSyncTime = true;
        }
        catch (Exception e)
        {
            Log.Error("<color=blue>[TimeSync]</color> Failed to get server time, reason: " + e.Message);
        }
        Log.Info("<color=blue>[TimeSync]</color> Server Time: " + serverTime + " Current Device Time: " + DeviceTime + ", Offset: " + _serverTimeOffset);
    }

    /// <summary>The UTC time in the 17 characters from index 7 of a daytime reply; throws for a reply without one.</summary>
    public static DateTime ParseReply(string reply)
    {
        if (reply.Length < 7 + 17)
            throw new FormatException("The time server's reply is too short");
        return DateTime.ParseExact(reply.Substring(7, 17), SERVER_DATETIME_FORMAT, _provider,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
    }

    public static bool IsValidTime(string text) =>
        string.IsNullOrEmpty(text) || DateTime.TryParseExact(text, OVERRIDE_SERVER_DATETIME_FORMAT, _provider, DateTimeStyles.None, out _);

    public static string FormatTime(DateTime time) => time.ToString(OVERRIDE_SERVER_DATETIME_FORMAT, _provider);

    /// <summary>
    /// Moves the synchronised clock for this run, with the developer tools on, so that the events and the other
    /// timed rules see the new time. The server text is the synchronised (UTC) time to read now; a local text given
    /// alone is the same moment on the device's own clock. Both empty puts the clock back. Texts that are not
    /// empty and not in <see cref="OVERRIDE_SERVER_DATETIME_FORMAT"/> change nothing. Returns whether the clock
    /// took the texts.
    /// </summary>
    public bool SetTime_Debug(string serverTime, string deviceTime)
    {
        if (!Mossgrove.Debug.DeveloperTools.Enabled || !IsValidTime(serverTime) || !IsValidTime(deviceTime))
            return false;
        var unshifted = DeviceTime + _serverTimeOffset;
        if (!string.IsNullOrEmpty(serverTime))
            _debugTimeOffset = ParseOverride(serverTime) - unshifted;
        else if (!string.IsNullOrEmpty(deviceTime))
            _debugTimeOffset = ParseOverride(deviceTime) - Clock.Device.UtcOffset - unshifted;
        else
            _debugTimeOffset = TimeSpan.Zero;
        Log.Info("<color=blue>[TimeSync]</color> Developer shift of the clock: " + _debugTimeOffset + ", now " + ServerSyncedTime.ToString("u", _provider));
        return true;
    }

    private static DateTime ParseOverride(string text) =>
        DateTime.SpecifyKind(DateTime.ParseExact(text, OVERRIDE_SERVER_DATETIME_FORMAT, _provider, DateTimeStyles.None), DateTimeKind.Utc);
}
