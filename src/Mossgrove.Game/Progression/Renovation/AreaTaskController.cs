using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// The root of an area scene: shows every task as done or not when the area loads, plays a bought task's reveal
/// and, once the area is complete, the whole build from the bare backdrop.
/// </summary>
public sealed partial class AreaTaskController : SceneActor
{
    /// <summary>The task animator reports this state only as a reveal ends.</summary>
    public const int BUILD_FINISHED_ANIMATOR_STATE = 0;

    private static AreaTaskController? _instance;

    static AreaTaskController() => Statics.Register(() => _instance = null);

    public static AreaTaskController? Instance => _instance != null ? _instance : null;

    public string AreaID = "";
    internal AreaCameraController _areaCameraController = null!;
    internal readonly List<TaskData> _tasks = new();
    internal Timeline _buildTimeline = null!;
    internal Animator _tasksAnimator = null!;
    internal AnimatorStateHandler _tasksAnimatorStateHandler = null!;
    internal ParticleEmitter? _revealSparkles;
    internal Func<ParticleEmitter>? _makeSparkles;
    private readonly List<ParticleEmitter> _moreSparkles = new();
    private MossgroveProgressionHandler? _progressionHandler;
    internal TaskData? _currentTask;
    private Action<Timeline>? _onFullBuildDone;

    public AreaCameraController AreaCameraController { get => _areaCameraController; set => _areaCameraController = value; }

    public IReadOnlyList<TaskData> Tasks => _tasks;

    public TaskData? CurrentTask => _currentTask;

    public bool IsFullBuildPlaying => _buildTimeline != null && _buildTimeline.IsPlaying;

    protected override void Awake()
    {
        _instance = this;
        if (AreaID.Length == 0)
            AreaID = Node.Name;
        Log.Info("[AreaTaskController] ID of loaded area: " + AreaID);
        Log.Info("[AreaTaskController] Area scene object: " + Node.Name);
        if (LoadingManager.Instance?.CurrentActiveScene == nameof(ScenesInBuild.Match3))
            _areaCameraController.SetCameraToBackgroundMode();
        InitializeArea();
        _areaCameraController.EnableAreaCamera();
        SceneTaskManager.Instance?.RunBuildMenuSetup();
        RenovationDialogs.DestroyNextAreaDialog();
    }

    public void InitializeArea()
    {
        _tasksAnimatorStateHandler.Attach(_tasksAnimator);
        _tasksAnimatorStateHandler.AddListener(BUILD_FINISHED_ANIMATOR_STATE, OnTaskAnimationFinished);
        _progressionHandler = ProgressionHandler.HasInstance ? ProgressionHandler.Instance as MossgroveProgressionHandler : null;
        ShowCompletedTasks(_progressionHandler?.GetCompletedTasksHashSet(AreaID) ?? new HashSet<string>());
    }

    /// <summary>The pending task counts as done whatever area it was bought in: only its id is compared.</summary>
    public void ShowCompletedTasks(HashSet<string> completedTasks)
    {
        var pending = _progressionHandler?.GetLastCompletedTask() ?? "";
        foreach (var task in _tasks)
        {
            if (completedTasks.Contains(task.TaskID) || task.TaskID == pending)
            {
                EnableTaskSceneNodes(task, true);
                DisableTaskSceneNodes(task);
                PlayPostTaskAnimations(task.PostTaskAnimationTriggers);
            }
            else
                EnableTaskSceneNodes(task, false);
        }
    }

    public void EnableTaskSceneNodes(TaskData taskData, bool active)
    {
        foreach (var node in taskData.TaskSceneNodesToEnable)
            node.SetActive(active);
    }

    public void DisableTaskSceneNodes(TaskData taskData)
    {
        foreach (var node in taskData.TaskSceneNodesToDisable)
            node.SetActive(false);
    }

    public void PlayPostTaskAnimations(PostTaskAnimationTrigger? trigger)
    {
        if (trigger != null)
            trigger.Node.SetActive(true);
    }

    public void ResetPostTaskAnimations(PostTaskAnimationTrigger? trigger)
    {
        if (trigger != null)
            trigger.ResetAnimations();
    }

    public void SetCurrentTask(TaskData? task) => _currentTask = task;

    /// <summary>
    /// The middle of what a task paints, in the world: its restored picture, or until that has been drawn once its
    /// run-down one, which stands in the same place; while neither has pixels, the middle of its layer.
    /// </summary>
    internal static Point2? TaskCentre(TaskData task) =>
        PaintedCentre(task.TaskSceneNodesToEnable) ?? PaintedCentre(task.TaskSceneNodesToDisable)
        ?? (task.TaskSceneNodesToEnable.Count > 0 && task.TaskSceneNodesToEnable[0].GetComponent<SpriteRenderer>() is { } layer ? layer.Bounds.Center : null);

    private static Point2? PaintedCentre(IReadOnlyList<SceneNode> nodes)
    {
        var renderer = nodes.Count > 0 ? nodes[0].GetComponent<SpriteRenderer>() : null;
        if (renderer?.Sprite is not { } sprite || ArtBounds.OpaqueClusters(sprite) is not { Count: > 0 } parts)
            return null;
        var p = renderer.Node.Position;
        return new Point2(p.X + parts.Average(c => c.X), p.Y + parts.Average(c => c.Y));
    }

    public void PlayTaskAnimation()
    {
        if (_currentTask == null)
            return;
        EnableTaskSceneNodes(_currentTask, true);
        if (_areaCameraController != null && TaskCentre(_currentTask) is { } centre)
            _areaCameraController.FocusOn(centre);
        _tasksAnimator.SetTrigger(_currentTask.TaskAnimationTriggerName);
        RenovationSounds.Play(_currentTask.TaskStartingSFX);
    }

    public void OnTaskAnimationFinished()
    {
        if (_currentTask == null)
            return;
        DisableTaskSceneNodes(_currentTask);
        _areaCameraController?.Release();
        PlayPostTaskAnimations(_currentTask.PostTaskAnimationTriggers);
        RenovationSounds.Play(_currentTask.TaskEndingSFX);
        SceneTaskManager.Instance?.SlideInUI(true, null);
        _currentTask = null;
    }
}
