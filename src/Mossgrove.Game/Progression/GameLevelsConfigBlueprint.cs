using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>The designed levels: how many there are, the debug tools' maximum, and levels the random mode never picks.</summary>
public sealed class GameLevelsConfigBlueprint : Blueprint
{
    /// <summary>The number of designed levels; past it the random-level mode begins.</summary>
    public int MaxLevel { get; init; } = 1;

    public int DebugMaxLevel { get; init; } = 1;

    /// <summary>Must leave at least one level between 1 and <see cref="MaxLevel"/>.</summary>
    public IReadOnlyList<int> ExcludedLevelIndices { get; init; } = Array.Empty<int>();
}
