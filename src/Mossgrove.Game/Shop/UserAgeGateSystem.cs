using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>The age gate. The desktop has no age-signals service; age counts as allowed, as on every unsupported platform.</summary>
public static class UserAgeGateSystem
{
    public static bool IsAgeAllowed { get; private set; } = true;

    public static UserAgeGate_GamecoreInterface? GameInterface { get; private set; }

    static UserAgeGateSystem() => Statics.Register(() => (IsAgeAllowed, GameInterface) = (true, null));

    public static void CreateAndRun(UserAgeGate_GamecoreInterface GameInterfaceImpl, bool AgeAllowedOnUnsupportedPlatforms) =>
        (GameInterface, IsAgeAllowed) = (GameInterfaceImpl, AgeAllowedOnUnsupportedPlatforms);

    public static void RefreshConfig(string json)
    {
    }
}
