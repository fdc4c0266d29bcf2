using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Analytics;

public sealed partial class VossarkHandler
{
    /// <summary>The handler with the shipped client settings (hosts and keys from the service settings) and its debug logger.</summary>
    public static Template<VossarkHandler> Template { get; } = new("VossarkHandler", (node, handler) =>
    {
        handler._storeConfigSettings = VossarkConfigSettings.Shipped(ServiceSettings.Current);
        handler._testConfigSettings = new VossarkConfigSettings { Name = "VossarkTestConfigSettings" };
        new SceneNode(nameof(VossarkDebugLogger), node).AddComponent<VossarkDebugLogger>();
    });

    /// <summary>Uses other settings; for tests, before <see cref="Initialize"/>.</summary>
    internal void UseSettings(VossarkConfigSettings settings) => _storeConfigSettings = settings;
}
