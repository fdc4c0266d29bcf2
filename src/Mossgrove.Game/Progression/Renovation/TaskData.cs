using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// One task of an area scene: the objects its result shows and the ones it replaces, the reveal's trigger and
/// sounds, an optional idle animation, and the tasks that must be done before it can be bought.
/// </summary>
public sealed class TaskData : SceneActor
{
    public string TaskID = "";
    internal readonly List<TaskData> _parentTaskData = new();
    internal readonly List<SceneNode> _taskSceneNodesToEnable = new();
    internal readonly List<SceneNode> _taskSceneNodesToDisable = new();
    internal string _taskAnimationTriggerName = "";
    internal string _taskStartingSFX = "";
    internal string _taskEndingSFX = "";
    internal PostTaskAnimationTrigger? _postTaskAnimationTriggers;
    internal TaskItemData _taskItemData = new();

    public IReadOnlyList<TaskData> ParentTaskData => _parentTaskData;
    public IReadOnlyList<SceneNode> TaskSceneNodesToEnable => _taskSceneNodesToEnable;
    public IReadOnlyList<SceneNode> TaskSceneNodesToDisable => _taskSceneNodesToDisable;
    public string TaskAnimationTriggerName => _taskAnimationTriggerName;
    public string TaskStartingSFX => _taskStartingSFX;
    public string TaskEndingSFX => _taskEndingSFX;
    public PostTaskAnimationTrigger? PostTaskAnimationTriggers => _postTaskAnimationTriggers;
    public TaskItemData TaskItemData => _taskItemData;

    /// <summary>Authoring defaults: an id from the scene root and the task's own node, and the own node as its result.</summary>
    public void ApplyAuthoringDefaults()
    {
        if (TaskID.Length == 0)
        {
            var root = Node;
            while (root.Parent is not null)
                root = root.Parent;
            TaskID = root.Name + "_" + Node.Name;
        }
        if (_taskSceneNodesToEnable.Count == 0)
            _taskSceneNodesToEnable.Add(Node);
    }

    public bool AreaParentsIn(IReadOnlySet<string> completed) => _parentTaskData.All(p => completed.Contains(p.TaskID));
}
