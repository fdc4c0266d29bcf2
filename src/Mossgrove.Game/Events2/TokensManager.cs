using Mossgrove.Engine;

namespace Mossgrove.Events2;

/// <summary>
/// The one way the game earns, spends and counts season tokens; they live in the running season collection's
/// progress. An empty source is "mainGame". Arguments go count, subsource, source (the event's own go source first).
/// </summary>
public class TokensManager : SceneActor
{
    public const string SEASON_COLLECTION_REWARD_KEY = "season_collection";
    public const string SEASON_COLLECTION_SEASON_PASS_REWARD_KEY = "season_collection_season_pass";
    private const string DefaultSource = "mainGame";

    private static TokensManager? _instance;

    static TokensManager() => Statics.Register(() => _instance = null);

    public static TokensManager? Instance => _instance != null ? _instance : null;

    public static bool HasInstance => _instance != null;

    /// <summary>Set whenever tokens are added in this run of the game; the collection's lesson waits for it.</summary>
    public bool GainedTokens { get; private set; }

    protected override void Awake()
    {
        if (_instance == null || _instance.IsDestroyed)
            _instance = this;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public SeasonCollectionEvent? GetRunningEvent() => EventsManager.Instance?.GetEvent<SeasonCollectionEvent>();

    public virtual void AddTokens(int count, string subsource, string source)
    {
        if (GetRunningEvent() is not { } e)
            return;
        e.AddTokens(count, Source(source), subsource);
        GainedTokens = true;
    }

    public void SpendTokens(int count, string subsource, string source) => GetRunningEvent()?.RemoveTokens(count, Source(source), subsource);

    public void ClearTokens(string subsource, string source) => GetRunningEvent()?.ClearTokens(Source(source), subsource);

    public int GetTokenCount() => GetRunningEvent()?.GetTokenCount() ?? 0;

    public void Reset() => GainedTokens = false;

    private static string Source(string? source) => string.IsNullOrEmpty(source) ? DefaultSource : source;
}
