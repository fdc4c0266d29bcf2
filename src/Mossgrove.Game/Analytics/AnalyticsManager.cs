using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>
/// The one analytics entry point. Each report writes one log line and is passed, synchronously and in
/// registration order, to every registered back end. A back end that throws is logged and skipped, so one
/// broken service never costs the others their report nor the caller its frame.
/// </summary>
public partial class AnalyticsManager : SceneActor
{
    public const string IAP_STORE_VISITED = "IAP_STORE_VISITED";

    private readonly List<AnalyticsPlatform> _platforms = new();
    private AnalyticsContextResolverBase? _contextResolver;

    static AnalyticsManager() => Statics.Register(() => Instance = null);

    /// <summary>The hub in use; empty until the hub's component wakes. A later hub replaces an earlier one.</summary>
    public static AnalyticsManager? Instance { get; private set; }

    public AnalyticsContextResolverBase? ContextResolver => _contextResolver;

    public IReadOnlyList<AnalyticsPlatform> Platforms => _platforms;

    protected override void Awake()
    {
        Instance = this;
        World.Current.Scenes.KeepAcrossLoads(RootOf(Node));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Appends a back end; no duplicate check, so a back end registered twice hears everything twice.</summary>
    public void RegisterPlatform(AnalyticsPlatform platform)
    {
        Log.Info("Registering analytics platform: " + platform.Node.Name);
        _platforms.Add(platform);
    }

    public bool ExcludesType(string type) => _contextResolver != null && _contextResolver.ExcludesType(type);

    public string GetAnalyticSceneName() => _contextResolver == null ? "" : _contextResolver.GetSceneAnalyticName();

    public string GetAnalyticNameFromType(string type) =>
        _contextResolver == null ? type : _contextResolver.GetAnalyticNameFromType(type);

    public static string TrimPrefix(string type, string prefix) =>
        type.StartsWith(prefix, StringComparison.Ordinal) ? type[prefix.Length..] : type;

    /// <summary>One log line (null for none), then the call to every back end, in order.</summary>
    private void FanOut(string? logLine, Action<AnalyticsPlatform> call)
    {
        if (logLine is not null)
            Log.Info(logLine);
        var count = _platforms.Count;
        for (var i = 0; i < count; i++)
        {
            var platform = _platforms[i];
            try
            {
                call(platform);
            }
            catch (Exception e)
            {
                Log.Error($"[AnalyticsManager] {platform.GetType().Name} failed to report: {e.Message}");
            }
        }
    }

    private static string Line(string operation) => "AnalyticsManager " + operation;

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static SceneNode RootOf(SceneNode node)
    {
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }
}
