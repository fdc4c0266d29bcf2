using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>
/// The game's side of the offerwall, handed to it at start-up; it follows remote configuration from its creation on.
/// The offerwall is not offered on the desktop, so a new configuration has nothing to change.
/// </summary>
public sealed class Offerwall_GameCode_Implementation : RemoteConfigInterface
{
    public Offerwall_GameCode_Implementation() => RemoteConfigHandler.RegisterSystem(this);

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource)
    {
    }
}
