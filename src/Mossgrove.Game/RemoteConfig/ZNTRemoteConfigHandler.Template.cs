using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

public sealed partial class ZNTRemoteConfigHandler
{
    /// <summary>The boot routine's object "RemoteConfigHandler".</summary>
    public static Template<ZNTRemoteConfigHandler> Template { get; } = new("RemoteConfigHandler", (_, _) => { });
}
