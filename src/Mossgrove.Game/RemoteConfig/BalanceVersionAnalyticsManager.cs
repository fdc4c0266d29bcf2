namespace Mossgrove.RemoteConfig;

/// <summary>
/// Seam for the balance-version reporter of the level move-count test, which replaces this file. With no
/// test settings and no local version the balance version is 0.
/// </summary>
public static class BalanceVersionAnalyticsManager
{
    public static int GetBalanceVersion() => 0;
}
