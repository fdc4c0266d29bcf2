using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Server;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// The build menu: one row per task not yet completed, only the available ones shown, the area's progress and
/// the stars to spend. A bought task is folded into the progress when the menu next opens, its row leaving and
/// the rows it unlocks arriving; once every task is done it leads to the area's reward chest.
/// </summary>
public sealed partial class BuildMenuDialogController : BasePopupDialogController
{
    public const string ALL_TASKS_COMPLETE_ANIMATION_TRIGGER = "ShowAllTasksComplete";

    /// <summary>The dialog animator's state whose exit leads to the reward chest.</summary>
    public const int TASKS_COMPLETE_ANIMATOR_STATE = 1;

    private Label _areaName = null!;
    private RectBox _window = null!;
    private RectBox _header = null!;
    private ScrollView _taskListScrollRect = null!;
    private Animator _buildMenuAnimator = null!;
    private AnimatorStateHandler _buildMenuAnimatorStateHandler = null!;
    internal OutOfStarsDialogController? _outOfStarsDialog;
    private ProgressBar _areaProgressSlider = null!;
    private Label _areaProgressCount = null!;
    private Counter _starsView = null!;
    private readonly Dictionary<string, TaskItem> _instantiatedTasks = new();
    private MossgroveProgressionHandler? _progressionHandler;
    private TutorialManager? _tutorialManager;

    public IReadOnlyDictionary<string, TaskItem> Rows => _instantiatedTasks;
    public float Progress => _areaProgressSlider.Value;
    public string ProgressText => _areaProgressCount.Text;
    public bool IsStarsViewShown => _starsView.Node.ActiveSelf;
    public bool AreCloseButtonsEnabled => _closeButton is { } close && close.Node.ActiveSelf;

    protected override void Awake()
    {
        _tutorialManager = TutorialManager.HasInstance ? TutorialManager.Instance : null;
        _buildMenuAnimatorStateHandler.AddListenerExit(TASKS_COMPLETE_ANIMATOR_STATE, GiveAreaReward);
        base.Awake();
    }

    public void InitializeBuildMenu()
    {
        SetAreaName();
        EnableCloseButtons();
        _progressionHandler = ProgressionHandler.HasInstance ? ProgressionHandler.Instance as MossgroveProgressionHandler : null;
        if (AreaTaskController.Instance is { } area)
            InstantiateIncompleteTaskItems(Completed(area));
    }

    private void SetAreaName() => _areaName.Text = SceneTaskManager.Instance?.CurrentAreaName ?? "";

    public void HideCloseButtons()
    {
    }

    public void InstantiateIncompleteTaskItems(HashSet<string> completedTasks)
    {
        foreach (var row in _instantiatedTasks.Values)
        {
            if (row != null)
                Destroy(row.Node);
        }
        _instantiatedTasks.Clear();
        foreach (var task in AreaTaskController.Instance!.Tasks)
        {
            if (completedTasks.Contains(task.TaskID))
                continue;
            var row = TaskItem.Template.Instantiate(_taskListScrollRect.Content!.Node);
            row.SetTaskInfo(task, t => DoNextTask(t).Forget(), ShowOutOfStarsDialog);
            _instantiatedTasks[task.TaskID] = row;
        }
        ActivateCurrentTaskItems(GetUnlockedTasks());
    }

    public override void OpenDialog()
    {
        if (AreaTaskController.Instance == null)
            return;
        if (EventManager.Instance is { } events)
            events.PauseUpdateRunningEvents(true);
        if (_tutorialManager is { IsTutorialRunning: true } tutorial)
        {
            DisableCloseButtons();
            tutorial.AddFailureListener(EnableCloseButtons);
            // However the tutorial ends, the player must be able to leave the menu again.
            tutorial.TutorialEndAddListener(EnableCloseButtons);
        }
        else
            EnableCloseButtons();
        EnableScrollRectInput();
        UpdateTaskProgress();
        base.OpenDialog();
        if (_tutorialManager is { IsTutorialRunning: true } running)
            running.DoManualAdvance();
    }

    public override void HideDialog()
    {
        if (EventManager.Instance is { } events)
            events.PauseUpdateRunningEvents(false);
        base.HideDialog();
    }

    /// <summary>Hides the menu and gives main-menu input back.</summary>
    public override void CloseDialog()
    {
        base.CloseDialog();
        RenovationInput.Enable();
    }

    public void EnableScrollRectInput()
    {
        _taskListScrollRect.Content!.AnchoredPosition = Point2.Zero;
        _taskListScrollRect.Enabled = true;
    }

    public void DisableScrollRectInput() => _taskListScrollRect.Enabled = false;

    public void ShowOutOfStarsDialog()
    {
        HideDialog();
        _outOfStarsDialog ??= MainMenuDialogs.Get(MainMenuDialogs.OUT_OF_STARS) as OutOfStarsDialogController;
        // The list only steps aside: once the player has read why, it is back where it was.
        if (_outOfStarsDialog != null)
            _outOfStarsDialog.OpenDialog(OpenDialog);
        else
            RenovationDialogs.InstantiateOutOfStarsDialog();
    }

    public void GiveAreaReward()
    {
        CloseDialog();
        RenovationDialogs.InstantiateAreaCompleteRewardDialog();
    }

    /// <summary>The stars are spent and the task stored as pending before the reveal plays, so a stop mid-reveal loses nothing.</summary>
    public async Task DoNextTask(TaskData clickedTaskData)
    {
        var area = AreaTaskController.Instance!;
        // A row still on screen while its task is folded in must not sell the task a second time.
        if (PendingTask() == clickedTaskData.TaskID || Completed(area).Contains(clickedTaskData.TaskID))
            return;
        area.SetCurrentTask(clickedTaskData);
        ProgressionHandler.Instance?.SpendStars(clickedTaskData.TaskItemData.TaskCost, "");
        MainMenuMetaController.Instance?.SpendStars(clickedTaskData.TaskItemData.TaskCost);
        _progressionHandler?.SetLastCompletedTask(clickedTaskData.TaskID);
        HideDialog();
        SceneTaskManager.Instance?.SlideOutUI(area.PlayTaskAnimation);
        if (CloudServiceHandler.HasInstance)
            await ProgressionHandler.SaveProgressNow();
    }

    private HashSet<string> Completed(AreaTaskController area) =>
        _progressionHandler?.GetCompletedTasksHashSet(area.AreaID) ?? new HashSet<string>();
}
