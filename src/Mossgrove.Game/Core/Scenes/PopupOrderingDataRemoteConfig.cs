/*
 * Passes the popup ordering from the remote configuration to PopupManager by way of two flags.
 * MarkForRefresh only requests a read; the next UpdateTest carries it out, and Take stores the
 * record and raises HasUpdateFromRemote. PopupManager polls that flag, and its call to GetConfig
 * lowers it, so the same record is not reloaded every frame.
 */
using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Core;

/// <summary>Holds the remote popup ordering ("POPUP_ORDERING_DATA"), re-read on the frame after each configuration response.</summary>
public sealed class PopupOrderingDataRemoteConfig : ABTesting_Base
{
    public const string POPUP_ORDERING_DATA_KEY = "POPUP_ORDERING_DATA";

    private static PopupOrderingDataRemoteConfig? _instance;

    static PopupOrderingDataRemoteConfig() => Statics.Register(() => _instance = null);

    private bool _refreshConfigData;
    private PopupOrderingData? _config;
    private string? _lastConfigHash;
    private bool _hasUpdateFromRemote;

    public static PopupOrderingDataRemoteConfig? Instance => _instance != null ? _instance : null;

    public bool HasUpdateFromRemote => _hasUpdateFromRemote;

    public static void MarkForRefresh()
    {
        if (Instance is { } holder)
            holder._refreshConfigData = true;
    }

    /// <summary>
    /// Lowers the update flag but keeps the record, so a later call still returns it.
    /// </summary>
    public PopupOrderingData? GetConfig()
    {
        _hasUpdateFromRemote = false;
        return _config;
    }

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    public override void UpdateTest()
    {
        if (!_refreshConfigData)
            return;
        _refreshConfigData = false;
        RefreshConfig();
    }

    private void RefreshConfig()
    {
        // A missing hash counts as empty text, which still differs from the initial null, so the
        // first refresh goes through.
        var hash = RemoteConfigHandler.configAssignmentHash ?? "";
        if (_lastConfigHash == hash)
            return;
        // Stored before the value is read, so an empty or malformed value is not tried again until
        // the hash changes.
        _lastConfigHash = hash;
        var text = RemoteConfigHandler.GetJson(POPUP_ORDERING_DATA_KEY, "", true);
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            Take(PlainJson.FromJson<PopupOrderingData>(text));
        }
        catch (FormatException e)
        {
            // A malformed value leaves the ordering in force.
            Log.Error($"[PopupOrderingDataRemoteConfig] Cannot read {POPUP_ORDERING_DATA_KEY}: {e.Message}");
        }
    }

    /// <summary>A record read from the remote value becomes the one waiting to be taken.</summary>
    internal void Take(PopupOrderingData? record)
    {
        _config = record;
        // A null record leaves the flag down, so an ordering PopupManager already uses stays in
        // force.
        _hasUpdateFromRemote = record is not null;
        SendAB_Analytic(record);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
