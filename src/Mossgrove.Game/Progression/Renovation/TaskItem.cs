/*
 * Binds one task to its menu row. SetTaskInfo fills in the visuals and stores the two callbacks,
 * and Update restyles the price button as the star count changes. A tap either reports too few
 * stars or locks the button and passes the task to the buying callback. The animate methods drive
 * the row's animator, whose finished state, on exit, runs the caller's next step and hides the
 * row. SetTaskInfo has to run before GetTaskCost or a tap, as both read the stored task.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>One row of the build menu: the task's icon, name and price, and the button that buys it.</summary>
public sealed partial class TaskItem : SceneActor
{
    public const string SHOW_TASK_TRIGGER = "ShowTaskItem";
    public const string COMPLETE_TASK_TRIGGER = "CompleteTaskItem";

    /// <summary>The row animator's state whose exit ends the complete animation.</summary>
    public const int TASK_FINISHED_ANIMATOR_STATE = 0;

    private Image _taskImage = null!;
    private Label _taskName = null!;
    private Label _taskCost = null!;
    private Button _doItButton = null!;
    private UiGroup _taskItemUiGroup = null!;
    private Animator _taskItemAnimator = null!;
    private AnimatorStateHandler _taskItemAnimationStateHandler = null!;
    private TaskData _taskData = null!;
    private Action<TaskData>? _doTask;
    private Action? _showNotEnoughStars;

    public TaskData TaskData => _taskData;

    public static string BuyButtonName(string taskID) => "Buy " + taskID;
    public Button DoItButton => _doItButton;
    public string NameText => _taskName.Text;

    public void SetTaskInfo(TaskData taskData, Action<TaskData> doTask, Action showNotEnoughStars)
    {
        // A null or empty icon keeps the sprite the row already has, and the name below follows
        // the same rule; the cost is written whatever its value.
        _taskImage.Sprite = taskData.TaskItemData.TaskIcon is { Length: > 0 } icon ? UiStyle.Sprite(icon) : _taskImage.Sprite;
        if (!string.IsNullOrEmpty(taskData.TaskItemData.TaskName))
            _taskName.Text = taskData.TaskItemData.TaskName;
        _taskCost.Text = taskData.TaskItemData.TaskCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _taskData = taskData;
        _doTask = doTask;
        _showNotEnoughStars = showNotEnoughStars;
        Node.Name = "Task " + taskData.TaskID;
        _doItButton.Node.Name = BuyButtonName(taskData.TaskID);
        _doItButton.OnClick.AddListener(OnDoItClick);
    }

    public int GetTaskCost() => _taskData.TaskItemData.TaskCost;

    /// <summary>
    /// Null until the first Update with a task, so that the first comparison there differs from
    /// either answer and the button gets its look at once.
    /// </summary>
    private bool? _affordable;

    /// <summary>Whether the price button shows the task as one the player's stars pay for.</summary>
    public bool LooksAffordable => _affordable ?? true;

    // Stars change while the list is open (a task bought, a reward landed); the button follows, still answering a
    // tap with the out-of-stars dialog when grey.
    protected override void Update()
    {
        // Update can run before SetTaskInfo has supplied a task, and GetTaskCost would then fail.
        if (_taskData is null)
            return;
        // Without a progression handler the player counts as having 0 stars. Equality is enough: 3
        // stars pay for a task that costs 3.
        var affordable = (ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetNumStars() : 0) >= GetTaskCost();
        if (affordable == _affordable)
            return;
        _affordable = affordable;
        var look = affordable ? ButtonStyle.Green : ButtonStyle.Grey;
        if (_doItButton.TargetGraphic is Image plate)
            plate.Sprite = UiStyle.Sprite(look.Sprite);
        _taskCost.OutlineColour = look.LabelOutline;
    }

    public void OnDoItClick()
    {
        // Counts the stars again instead of using _affordable, which is only as recent as the last
        // Update.
        if ((ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetNumStars() : 0) < GetTaskCost())
        {
            _showNotEnoughStars?.Invoke();
            return;
        }
        // Locked before the callback runs, so that another tap cannot start the same purchase
        // twice.
        _doItButton.Interactable = false;
        _doTask?.Invoke(_taskData);
    }

    public void AnimateInTaskItem()
    {
        // Scaled to zero before activation, so the row does not flash at full size ahead of the
        // show animation.
        Node.LocalScale = Point3.Zero;
        Node.SetActive(true);
        _taskItemAnimator.SetTrigger(SHOW_TASK_TRIGGER);
    }

    public void AnimateOutTaskItem(Action activateNextTasks)
    {
        // Both listeners are added before the trigger is set, so the exit they wait for cannot be
        // missed.
        _taskItemAnimationStateHandler.AddListenerExit(TASK_FINISHED_ANIMATOR_STATE, activateNextTasks);
        _taskItemAnimationStateHandler.AddListenerExit(TASK_FINISHED_ANIMATOR_STATE, DisableTaskItem);
        _taskItemAnimator.SetTrigger(COMPLETE_TASK_TRIGGER);
    }

    public void EnableTaskItem()
    {
        // Shows the row at rest without animation, which means undoing the zero scale that
        // AnimateInTaskItem sets.
        Node.LocalScale = Point3.One;
        Node.SetActive(true);
        _taskItemUiGroup.Alpha = 1;
    }

    public void DisableTaskItem() => Node.SetActive(false);
}
