using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>The age gate. The desktop has no age-signals service; age counts as allowed, as on every unsupported platform.</summary>
public static class UserAgeGateSystem
{
    public static bool IsAgeAllowed { get; private set; } = true;

    static UserAgeGateSystem() => Statics.Register(() => IsAgeAllowed = true);

    public static void CreateAndRun(bool allowAgeOnUnsupportedPlatforms) => IsAgeAllowed = allowAgeOnUnsupportedPlatforms;

    public static void RefreshConfig(string json)
    {
    }
}
