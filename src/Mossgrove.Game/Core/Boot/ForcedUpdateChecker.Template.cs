/*
 * Defines the version checker's template, whose setup callback does nothing.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class ForcedUpdateChecker
{
    public static Template<ForcedUpdateChecker> Template { get; } = new(nameof(ForcedUpdateChecker), (_, _) => { });
}
