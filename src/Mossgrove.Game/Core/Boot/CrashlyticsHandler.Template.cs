/*
 * Defines the crash-log component's template, whose setup callback does nothing.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class CrashlyticsHandler
{
    public static Template<CrashlyticsHandler> Template { get; } = new(nameof(CrashlyticsHandler), (_, _) => { });
}
