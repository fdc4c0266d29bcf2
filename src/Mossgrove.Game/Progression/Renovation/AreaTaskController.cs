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

    /// <summary>
    /// Stores the task whose reveal comes next. While the area is drawn its restored pictures start being made now,
    /// and the view sets off for what changes as the menu slides away, so that the reveal plays where the eye
    /// already is: left to start with the reveal, the glide ended half a second in, while the old picture was
    /// fading at the screen's edge (the Mansion's lower flower bed).
    /// </summary>
    public void SetCurrentTask(TaskData? task)
    {
        _currentTask = task;
        if (task == null || !Layers(task.TaskSceneNodesToDisable).Any(s => s.Texture.HasPixels))
            return;
        foreach (var sprite in Layers(task.TaskSceneNodesToEnable))
            sprite.Texture.Prepare();
        // Only a menu that slides away starts the reveal; without one the view would wait for it in vain.
        if (Meta.Instance != null && _areaCameraController != null && ChangedBounds(task) is { } changed)
            _areaCameraController.FocusOn(changed);
    }

    /// <summary>
    /// The part of the area a task changes, in the world: all that its run-down and restored pictures paint, as far
    /// as their pixels are made (both flower beds, wherever they stand apart); none while no pixels are known.
    /// </summary>
    internal static RectF? ChangedBounds(TaskData task)
    {
        RectF? all = null;
        foreach (var node in task.TaskSceneNodesToEnable.Concat(task.TaskSceneNodesToDisable))
        {
            if (node.GetComponent<SpriteRenderer>()?.Sprite is not { } sprite)
                continue;
            // Pixels made on a worker since the buy are taken here; none are made on this thread.
            if (!sprite.Texture.HasPixels && sprite.Texture.IsPrepared)
                _ = sprite.Texture.Pixels;
            if (ArtBounds.OpaqueBounds(sprite) is not { } local)
                continue;
            var p = node.Position;
            var placed = new RectF(p.X + local.X, p.Y + local.Y, local.Width, local.Height);
            all = all is { } soFar ? RectF.Union(soFar, placed) : placed;
        }
        return all;
    }

    private static IEnumerable<Sprite> Layers(IEnumerable<SceneNode> nodes) =>
        nodes.Select(n => n.GetComponent<SpriteRenderer>()?.Sprite).OfType<Sprite>();

    public void PlayTaskAnimation()
    {
        if (_currentTask == null)
            return;
        EnableTaskSceneNodes(_currentTask, true);
        // Until any of its pixels are known the view stays on the whole area.
        if (_areaCameraController != null && ChangedBounds(_currentTask) is { } changed)
            _areaCameraController.FocusOn(changed);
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
