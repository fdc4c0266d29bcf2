namespace Mossgrove.Core;

/// <summary>A renovation task taken out of the game, with the area it belonged to and the stars it cost.</summary>
public sealed class TaskToRemove
{
    private readonly string _taskID;
    private readonly string _areaID;
    private readonly int _taskCost;

    public TaskToRemove(string taskID, string areaID, int taskCost = 1)
    {
        _taskID = taskID;
        _areaID = areaID;
        _taskCost = taskCost;
    }

    public string TaskID => _taskID;
    public string AreaID => _areaID;
    public int TaskCost => _taskCost;
}
