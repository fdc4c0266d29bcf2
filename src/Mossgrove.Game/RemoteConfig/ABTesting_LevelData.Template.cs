/*
 * Gives the component a template whose setup callback does nothing.
 */
using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

public sealed partial class ABTesting_LevelData
{
    public static Template<ABTesting_LevelData> Template { get; } = new(nameof(ABTesting_LevelData), (_, _) => { });
}
