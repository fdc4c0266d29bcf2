using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class TimeSync
{
    public static Template<TimeSync> Template { get; } = new(nameof(TimeSync), (_, _) => { });

    /// <summary>A clock that never asks the server, whatever the settings say.</summary>
    public static Template<TimeSync> Skipped { get; } = new(nameof(TimeSync), (_, sync) => sync._skipTimeSync = true);
}
