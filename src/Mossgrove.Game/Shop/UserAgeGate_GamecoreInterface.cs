using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>
/// The game's side of the age gate, handed to it at start-up; it follows remote configuration from its creation on.
/// The desktop has no age-signals service, so a new configuration has nothing to change.
/// </summary>
public sealed class UserAgeGate_GamecoreInterface : RemoteConfigInterface
{
    public UserAgeGate_GamecoreInterface() => RemoteConfigHandler.RegisterSystem(this);

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource)
    {
    }
}
