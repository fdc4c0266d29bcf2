using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>A task's row in the build menu: icon, name and price in stars.</summary>
public sealed class TaskItemData : Blueprint
{
    internal string? _taskIcon;
    internal string? _taskName;
    internal int _taskCost = 1;

    /// <summary>Sprite name of the icon.</summary>
    public string? TaskIcon => _taskIcon;

    public string? TaskName => _taskName;

    public int TaskCost => _taskCost;
}
