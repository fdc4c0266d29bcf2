using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>The designed levels: how many there are, the debug tools' maximum, and levels the random mode never picks.</summary>
public sealed class GameLevelsConfigBlueprint : Blueprint
{
    private int _maxLevel = 1;
    private int _debugMaxLevel = 1;
    private IReadOnlyList<int> _excludedLevelIndices = Array.Empty<int>();

    /// <summary>The number of designed levels; past it the random-level mode begins.</summary>
    public int MaxLevel { get => _maxLevel; init => _maxLevel = value; }

    public int DebugMaxLevel { get => _debugMaxLevel; init => _debugMaxLevel = value; }

    /// <summary>Must leave at least one level between 1 and <see cref="MaxLevel"/>.</summary>
    public IReadOnlyList<int> ExcludedLevelIndices { get => _excludedLevelIndices; init => _excludedLevelIndices = value; }
}
