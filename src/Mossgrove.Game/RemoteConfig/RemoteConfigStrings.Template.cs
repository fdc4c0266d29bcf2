/*
 * Creates the RemoteConfigStrings object with debug values off and a debug list of its own.
 */
using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

public sealed partial class RemoteConfigStrings
{
    public static Template<RemoteConfigStrings> Template { get; } = new("RemoteConfigStrings", (_, strings) =>
    {
        strings._useDebugValues = false;
        strings._debugValues = new List<DebugVal>();
    });
}
