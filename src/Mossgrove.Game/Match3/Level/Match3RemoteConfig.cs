using System.Text.Json;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The remote-configured tuning of the level flow under "Match3Config": how many free continue offers a player
/// gets. Marked for refresh after every fetch, it re-reads its key on its next frame.
/// </summary>
public sealed class Match3RemoteConfig : SceneActor
{
    public const string KEY = "Match3Config";

    public sealed class Match3Config
    {
        public string test_name = "";
        public string test_group = "";
        public int num_free_coin_offers;
    }

    private static Match3RemoteConfig? _instance;

    static Match3RemoteConfig() => Statics.Register(() =>
    {
        _instance = null;
        ReadJson = null;
        ReportTest = null;
    });

    public static Match3RemoteConfig? Instance => _instance;

    /// <summary>
    /// The remote-configuration service's JSON value of a key (empty when it has none). Null while that service is
    /// not running in this build; the remote-configuration handler connects it.
    /// </summary>
    public static Func<string, string>? ReadJson;

    /// <summary>Reports an A/B test's name and group to analytics.</summary>
    public static Action<string, string>? ReportTest;

    private bool _refreshConfigData = true;
    private Match3Config? _config;

    public Match3Config? Config => _config;

    public static void MarkForRefresh()
    {
        if (_instance != null)
            _instance._refreshConfigData = true;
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

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    protected override void Update() => UpdateTest();

    public void UpdateTest()
    {
        if (_refreshConfigData)
            RefreshConfig();
    }

    public void RefreshConfig()
    {
        _refreshConfigData = false;
        var read = ReadJson;
        if (read is null)
            return;
        _config = null;
        string text;
        try
        {
            text = read(KEY) ?? "";
        }
        catch (Exception e)
        {
            Log.Warning($"[Match3RemoteConfig] {KEY} could not be read: {e.Message}");
            text = "";
        }
        if (text.Length == 0)
            return;
        try
        {
            _config = JsonSerializer.Deserialize<Match3Config>(text, new JsonSerializerOptions { IncludeFields = true });
        }
        catch (JsonException e)
        {
            Log.Warning($"[Match3RemoteConfig] {KEY} is not valid: {e.Message}");
            return;
        }
        if (_config is not null && _config.test_name.Length > 0)
            ReportTest?.Invoke(_config.test_name, _config.test_group);
    }
}
