using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Holds the remote popup ordering ("POPUP_ORDERING_DATA"), re-read on the frame after each configuration response.</summary>
public sealed class PopupOrderingDataRemoteConfig : SceneActor
{
    public const string POPUP_ORDERING_DATA_KEY = "POPUP_ORDERING_DATA";

    private static PopupOrderingDataRemoteConfig? _instance;

    static PopupOrderingDataRemoteConfig() => Statics.Register(() => _instance = null);

    private bool _refreshConfigData = true;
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

    protected override void Update()
    {
        if (!_refreshConfigData)
            return;
        _refreshConfigData = false;
        RefreshConfig();
    }

    private void RefreshConfig()
    {
        var hash = StartupLinks.ConfigAssignmentHash?.Invoke() ?? "";
        if (_lastConfigHash == hash)
            return;
        _lastConfigHash = hash;
        var text = StartupLinks.GetJson?.Invoke(POPUP_ORDERING_DATA_KEY, "") ?? "";
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            _config = PlainJson.FromJson<PopupOrderingData>(text);
            _hasUpdateFromRemote = _config is not null;
        }
        catch (FormatException e)
        {
            // A malformed value leaves the ordering in force.
            Log.Error($"[PopupOrderingDataRemoteConfig] Cannot read {POPUP_ORDERING_DATA_KEY}: {e.Message}");
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
