using Mossgrove.Engine;

namespace Mossgrove.Progression;

public sealed partial class AreaTaskController
{
    /// <summary>Empties the area and plays its build timeline; the callback runs when the timeline stops.</summary>
    public void PlayFullBuildAnimation(Action<Timeline> onFullBuildDone)
    {
        foreach (var task in _tasks)
        {
            EnableTaskSceneNodes(task, false);
            task.PostTaskAnimationTriggers?.ResetAnimations();
        }
        if (_onFullBuildDone is not null)
            _buildTimeline.Stopped -= _onFullBuildDone;
        _onFullBuildDone = onFullBuildDone;
        _buildTimeline.Stopped += onFullBuildDone;
        _buildTimeline.Play();
    }

    /// <summary>A burst of sparkles over the task's restored picture, or the middle of the area before its pixels exist.</summary>
    internal void Sparkle(TaskData task)
    {
        if (_revealSparkles == null)
            return;
        var renderer = task.TaskSceneNodesToEnable.Count > 0 ? task.TaskSceneNodesToEnable[0].GetComponent<SpriteRenderer>() : null;
        var centre = renderer?.Sprite is { } sprite ? ArtBounds.OpaqueCentre(sprite) : null;
        _revealSparkles.Node.LocalPosition = centre is { } c ? new Point3(c.X, c.Y) : Point3.Zero;
        _revealSparkles.Play();
    }

    public string? GetNumStarsInfoEditor() => null;

    public Task Debug_SetCompletedTask(TaskData task) => Task.CompletedTask;

    public Task Debug_ResetCompletedTasks() => Task.CompletedTask;

    public Task Debug_SetAllTasksCompleted() => Task.CompletedTask;

    protected override void OnDestroy()
    {
        if (_onFullBuildDone is not null && _buildTimeline != null)
            _buildTimeline.Stopped -= _onFullBuildDone;
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
