using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Core;

/// <summary>The lock scene's one action: open the app's store page.</summary>
public sealed partial class ForcedUpdateSceneHandler : SceneActor
{
    public const string StorePathKey = "StorePathAndroid";

    /// <summary>The remote store address when the configuration service is there, else the settings' fixed one.</summary>
    public static string StoreAddress =>
        RemoteConfigHandler.CurrentRemoteConfigHandlerInstance != null
            ? RemoteConfigHandler.GetString(StorePathKey, "", true)
            : ServiceSettings.Current.Get(ServiceKeys.StoreAddress);

    public void StorePageClick() => UrlOpener.Open(StoreAddress);
}
