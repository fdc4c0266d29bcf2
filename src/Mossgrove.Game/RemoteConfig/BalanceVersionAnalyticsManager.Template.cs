/*
 * Loads the shipped version file into the manager during template setup, for Awake to parse.
 */
using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

public sealed partial class BalanceVersionAnalyticsManager
{
    public static Template<BalanceVersionAnalyticsManager> Template { get; } = new(nameof(BalanceVersionAnalyticsManager), (_, manager) =>
        manager._localBalanceVersionFile = Resources.Load<TextAsset>(LocalBalanceVersionPath));
}
