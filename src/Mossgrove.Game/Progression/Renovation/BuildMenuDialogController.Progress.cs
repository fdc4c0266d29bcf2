using Mossgrove.Engine;

namespace Mossgrove.Progression;

public sealed partial class BuildMenuDialogController
{
    /// <summary>Shows the progress with the pending task counted as done, then folds that task in.</summary>
    public void UpdateTaskProgress()
    {
        var area = AreaTaskController.Instance!;
        var handler = _progressionHandler;
        var done = (handler?.GetNumCompletedTasksInCurrentArea(area.AreaID) ?? 0) + (PendingTask().Length > 0 ? 1 : 0);
        SetAreaProgressDetails(done);
        _starsView.SetImmediate(handler?.GetNumStars() ?? 0);
        if (done < area.Tasks.Count)
        {
            _starsView.Node.SetActive(true);
            if (!AnimateOutCompletedTask(ActivateNewTaskItems))
                InstantlyUpdateCompletedTask();
            return;
        }
        _starsView.Node.SetActive(false);
        DisableCloseButtons();
        if (!AnimateOutCompletedTask(GiveAreaReward))
            _buildMenuAnimator.SetTrigger(ALL_TASKS_COMPLETE_ANIMATION_TRIGGER);
    }

    public void SetAreaProgressDetails(int numTasksCompleted)
    {
        var count = AreaTaskController.Instance?.Tasks.Count ?? 0;
        _areaProgressSlider.Value = count == 0 ? 0 : (float)numTasksCompleted / count;
        _areaProgressCount.Text = $"{numTasksCompleted}/{count}";
    }

    /// <summary>Folds the pending task into the area's completed list and plays its row out; false when none is pending.</summary>
    public bool AnimateOutCompletedTask(Action postTaskRemovalCallback)
    {
        var pending = PendingTask();
        if (pending.Length == 0 || _progressionHandler is null)
            return false;
        _progressionHandler.SetLastSeenCompletedTask(pending);
        _taskListScrollRect.StopMovement();
        _progressionHandler.AddCompletedTask(AreaTaskController.Instance!.AreaID, pending);
        _progressionHandler.SetLastCompletedTask(null);
        if (_instantiatedTasks.TryGetValue(pending, out var row) && row != null)
            row.AnimateOutTaskItem(postTaskRemovalCallback);
        else
            postTaskRemovalCallback();
        return true;
    }

    /// <summary>Catches up, without animation, on a row that left while the menu was not rebuilt.</summary>
    public bool InstantlyUpdateCompletedTask()
    {
        var seen = _progressionHandler?.GetLastSeenCompletedTask() ?? "";
        if (seen.Length == 0 || !_instantiatedTasks.TryGetValue(seen, out var row))
            return false;
        row.DisableTaskItem();
        ActivateCurrentTaskItems(GetUnlockedTasks());
        _progressionHandler!.SetLastSeenCompletedTask(null);
        return true;
    }

    public void ActivateCurrentTaskItems(List<string> unlockedTasks)
    {
        foreach (var (id, row) in _instantiatedTasks)
        {
            if (unlockedTasks.Contains(id))
                row.EnableTaskItem();
            else
                row.DisableTaskItem();
        }
        FitWindow();
    }

    public void ActivateNewTaskItems()
    {
        foreach (var id in GetNewTasks(_progressionHandler?.GetLastSeenCompletedTask() ?? "", false))
        {
            if (_instantiatedTasks.TryGetValue(id, out var row))
                row.AnimateInTaskItem();
        }
        EnableScrollRectInput();
        FitWindow();
    }

    /// <summary>
    /// The window grows with the rows on show, up to the height at which the list scrolls; a row that is leaving
    /// (its task already folded in) no longer counts. With no row left the list keeps room for the all-done banner.
    /// </summary>
    private void FitWindow()
    {
        var area = AreaTaskController.Instance;
        if (area == null)
            return;
        var completed = Completed(area);
        var shown = _instantiatedTasks.Count(kv => kv.Value != null && kv.Value.Node.ActiveSelf && !completed.Contains(kv.Key));
        var rows = Math.Max(1, shown);
        var list = rows * TaskItem.RowSize.Y + (rows - 1) * RowSpacing + ListPadding;
        _window.SizeDelta = new Point2(WindowWidth, Math.Min(MaxWindowHeight, WindowChrome + list));
        // A resize keeps the window's own children in place but not theirs; the header hangs from the top.
        _header.AnchoredPosition = HeaderPosition;
    }

    /// <summary>Tasks not completed whose parents all are; the pending task is listed too, as it is not yet folded in.</summary>
    public List<string> GetUnlockedTasks()
    {
        var area = AreaTaskController.Instance;
        if (area == null)
            return new List<string>();
        var completed = Completed(area);
        return area.Tasks.Where(t => !completed.Contains(t.TaskID) && t.AreaParentsIn(completed)).Select(t => t.TaskID).ToList();
    }

    /// <summary>Tasks that the given one unlocks: each has it as a parent and every other parent done.</summary>
    public List<string> GetNewTasks(string lastCompletedTaskID, bool simulateLastCompletedTaskFullyCompleted)
    {
        var area = AreaTaskController.Instance;
        if (area == null)
            return new List<string>();
        var completed = Completed(area);
        if (simulateLastCompletedTaskFullyCompleted)
            completed.Add(lastCompletedTaskID);
        return area.Tasks
            .Where(t => !completed.Contains(t.TaskID) && t.ParentTaskData.Count > 0 && t.AreaParentsIn(completed)
                && t.ParentTaskData.Any(p => p.TaskID == lastCompletedTaskID))
            .Select(t => t.TaskID).ToList();
    }

    /// <summary>Available tasks the balance covers, each compared with the whole balance on its own.</summary>
    public int CalculateNumTasksCanBeCompleted()
    {
        var pending = PendingTask();
        var candidates = GetUnlockedTasks();
        candidates.AddRange(GetNewTasks(pending, true));
        candidates.Remove(pending);
        var stars = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetNumStars() : 0;
        return _instantiatedTasks.Count(kv => candidates.Contains(kv.Key) && kv.Value.GetTaskCost() <= stars);
    }

    private string PendingTask() => _progressionHandler?.GetLastCompletedTask() ?? "";
}
