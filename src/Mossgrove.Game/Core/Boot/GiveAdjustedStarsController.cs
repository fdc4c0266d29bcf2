/*
 * Refunds stars for listed tasks the player had already finished. RemoveUnusedTasks looks for each
 * entry among the area's completed tasks, then against the last completed task, removes it where
 * found and adds up the cost. The stars are awarded in one sum after the loop, and progress is
 * saved at once if the cloud service exists. Entries have to be added before the call.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.Core;

/// <summary>
/// Pays back the stars of renovation tasks that an update took out and forgets their ids. A refunded task is no
/// longer in the progress, so running this at every start refunds each task once. The shipped list is empty.
/// </summary>
public sealed class GiveAdjustedStarsController : SceneActor
{
    internal readonly List<TaskToRemove> _tasksToRemove = new();

    /// <summary>
    /// A live view of the same list, so later additions show up in it.
    /// </summary>
    public IReadOnlyList<TaskToRemove> TasksToRemove => _tasksToRemove;

    public void AddTaskToRemove(TaskToRemove task) => _tasksToRemove.Add(task);

    public async Task RemoveUnusedTasks()
    {
        // Does nothing unless the progression handler is this game's own type, which has the task
        // calls used below.
        if (!ProgressionHandler.HasInstance || ProgressionHandler.Instance is not MossgroveProgressionHandler handler)
            return;
        var pending = handler.GetLastCompletedTask();
        int total = 0, count = 0;
        foreach (var entry in _tasksToRemove)
        {
            if (handler.GetCompletedTasksHashSet(entry.AreaID).Contains(entry.TaskID))
            {
                Log.Info("[GiveAdjustedStarsController] Removing completed task " + $"{entry.TaskID} from {entry.AreaID} COMPLETED TASKS and awarding {Stars(entry.TaskCost)}");
                handler.RemoveCompletedTask(entry.AreaID, entry.TaskID);
            }
            else if (entry.TaskID == pending)
            {
                Log.Info("[GiveAdjustedStarsController] Removing completed task " + $"{entry.TaskID} from {entry.AreaID} LAST COMPLETED TASK and awarding {Stars(entry.TaskCost)}");
                handler.SetLastCompletedTask(null);
                handler.SetLastSeenCompletedTask(null);
                // The local copy changes along with the stored value, so a second entry with the
                // same id is not refunded again.
                pending = "";
            }
            else
                continue;
            // Reached only for a removed task. Two removed tasks costing 2 and 3 give a total of 5
            // and a count of 2.
            total += entry.TaskCost;
            count++;
        }
        // With nothing to refund, the stars are left alone and no save is forced.
        if (total <= 0)
            return;
        Log.Info("[GiveAdjustedStarsController] Awarding " + $"{total} star{(total == 1 ? "" : "s")} for {count} previously completed task{(count >= 2 ? "s" : "")}");
        Log.Info("[GiveAdjustedStarsController] Previous stars: " + handler.GetNumStars());
        handler.AddStars(total, "");
        Log.Info("[GiveAdjustedStarsController] Updated stars: " + handler.GetNumStars());
        if (CloudServiceHandler.HasInstance)
            await ProgressionHandler.SaveProgressNow();
    }

    private static string Stars(int cost) => cost + " star" + (cost >= 2 ? "s" : "");
}
