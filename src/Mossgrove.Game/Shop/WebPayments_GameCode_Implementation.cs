using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>
/// The game's side of the web checkout, handed to it at start-up; it follows remote configuration from its creation on.
/// No web checkout runs on the desktop, so a new configuration has nothing to change.
/// </summary>
public sealed class WebPayments_GameCode_Implementation : RemoteConfigInterface
{
    public WebPayments_GameCode_Implementation() => RemoteConfigHandler.RegisterSystem(this);

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource)
    {
    }
}
