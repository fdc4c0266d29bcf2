using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The random-level mode: how many won levels complete one run.</summary>
public sealed class SnackleModeBlueprint : Blueprint
{
    public int NumLevelsToComplete { get; init; } = 8;
}
