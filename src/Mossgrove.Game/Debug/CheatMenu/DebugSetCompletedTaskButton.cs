using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Debug;

/// <summary>
/// A task of the current area with a mark when it is done. Tasks are completed by playing the renovation, so its
/// presses change nothing; the mark follows the stored progress.
/// </summary>
public sealed partial class DebugSetCompletedTaskButton : SceneActor
{
    private Label? _taskNameText;
    private Image? _taskCompleteImage;
    private TaskData? _taskData;
    private Action? _updateCompletedTaskIcons;

    public string TaskID => _taskData?.TaskID ?? "";

    public bool IsMarked => _taskCompleteImage != null && _taskCompleteImage.Node.ActiveSelf;


    public void InitializeButton(TaskData? taskData, Action updateIcons)
    {
        _taskData = taskData;
        _updateCompletedTaskIcons = updateIcons;
        if (_taskNameText != null)
            _taskNameText.Text = Label(taskData);
    }

    /// <summary>The task's name, or which part of its data is missing.</summary>
    public static string Label(TaskData? taskData)
    {
        if (taskData == null)
            return "UNSET TASK DATA";
        if (taskData.TaskItemData == null)
            return "UNSET TASK ITEM DATA";
        if (taskData.TaskItemData.TaskName is null)
            return "UNSET TASK NAME A";
        return taskData.TaskItemData.TaskName.Length == 0 ? "UNSET TASK NAME B" : taskData.TaskItemData.TaskName;
    }

    public void SetUpdateIconsCallback(Action callback) => _updateCompletedTaskIcons = callback;

    public void UpdateTaskIcon(bool activated)
    {
        if (_taskCompleteImage != null)
            _taskCompleteImage.Node.SetActive(activated);
    }

    public void SetCompletedTask()
    {
    }

    public void ResetCompletedTasks()
    {
    }

    public void SetAllTasksCompleted()
    {
    }
}
