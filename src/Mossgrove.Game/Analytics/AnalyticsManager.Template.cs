using Mossgrove.Engine;

namespace Mossgrove.Analytics;

public partial class AnalyticsManager
{
    /// <summary>
    /// The hub with the game's resolver and its four back ends, each on its own child node. The hub wakes first,
    /// so the back ends register in this order when they start.
    /// </summary>
    public static Template<AnalyticsManager> Template { get; } = new("AnalyticsManager", (node, hub) =>
    {
        hub._contextResolver = node.AddComponent<ZNTAnalyticsContextResolver>();
        new SceneNode(nameof(FirebaseAnalyticsPlatform), node).AddComponent<FirebaseAnalyticsPlatform>();
        new SceneNode(nameof(EngineAnalyticsPlatform), node).AddComponent<EngineAnalyticsPlatform>();
        new SceneNode(nameof(SingularAnalyticsPlatform), node).AddComponent<SingularAnalyticsPlatform>();
        new SceneNode(nameof(VossarkAnalyticsPlatform), node).AddComponent<VossarkAnalyticsPlatform>();
    });
}
