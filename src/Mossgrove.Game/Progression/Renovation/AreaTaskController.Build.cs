using Mossgrove.Engine;

namespace Mossgrove.Progression;

public sealed partial class AreaTaskController
{
    private int[] _buildOrder = Array.Empty<int>();

    /// <summary>The task that comes back at the given turn of the full build.</summary>
    public TaskData BuildTask(int turn) => _tasks[turn < _buildOrder.Length ? _buildOrder[turn] : turn];

    /// <summary>Empties the area and plays its build timeline; the callback runs when the timeline stops.</summary>
    public void PlayFullBuildAnimation(Action<Timeline> onFullBuildDone)
    {
        _buildOrder = BiggestFirst();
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

    /// <summary>
    /// The tasks by how much of the picture their restored layers paint, the most first (the list's order among
    /// equals): the building the area is about comes back at once, and the bare backdrop shows for a blink only.
    /// </summary>
    private int[] BiggestFirst() => Enumerable.Range(0, _tasks.Count)
        .OrderByDescending(i => Layers(_tasks[i].TaskSceneNodesToEnable).Sum(ArtBounds.PaintedArea)).ThenBy(i => i).ToArray();

    /// <summary>
    /// A burst of sparkles over each part of the task's restored picture (both hedges, not the path between them), or
    /// of its run-down one, which stands in the same place, until the restored one has pixels; the middle of the area
    /// while neither has.
    /// </summary>
    internal void Sparkle(TaskData task)
    {
        if (_revealSparkles == null)
            return;
        var parts = Layers(task.TaskSceneNodesToEnable).Concat(Layers(task.TaskSceneNodesToDisable))
            .Select(ArtBounds.OpaqueClusters).FirstOrDefault(p => p.Count > 0) ?? new[] { Point2.Zero };
        for (var i = 0; i < parts.Count; i++)
        {
            while (_moreSparkles.Count < i && _makeSparkles is not null)
                _moreSparkles.Add(_makeSparkles());
            var emitter = i == 0 ? _revealSparkles : i - 1 < _moreSparkles.Count ? _moreSparkles[i - 1] : null;
            if (emitter == null)
                break;
            emitter.Node.LocalPosition = new Point3(parts[i].X, parts[i].Y);
            emitter.Play();
        }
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
