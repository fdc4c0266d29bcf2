/*
 * Stores which area the player is in, which of its tasks are done and whether its reward was
 * given. The current area goes straight to Prefs through static methods, while the rest uses the
 * handler's own getters and setters. An area's finished tasks form one delimited string whose key
 * is the area id itself; the list methods append to it, split it or filter it. Reward flags sit
 * under a prefix followed by the area id.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

public sealed partial class MossgroveProgressionHandler
{
    public const string CURRENT_AREA = "CURRENT_AREA";
    public const string AREA_REWARD_GIVEN_ = "AREA_REWARD_GIVEN_";
    public const string LAST_COMPLETED_TASK = "LAST_COMPLETED_TASK";
    public const string LAST_SEEN_COMPLETED_TASK = "LAST_SEEN_COMPLETED_TASK";

    // The area reads are static: start-up asks for the area before any handler exists.
    public static void SetCurrentArea(string? areaID) => Prefs.SetString(CURRENT_AREA, areaID);

    /// <summary>None before the first main menu.</summary>
    public static string? GetCurrentArea()
    {
        // A missing key and an empty text both become null, so callers have only one case to test.
        var area = Prefs.GetString(CURRENT_AREA, "");
        return area.Length == 0 ? null : area;
    }

    public static int GetCurrentAreaIndex() => GetAreaIndex(GetCurrentArea());

    /// <summary>The position of the area scene of that name; -1, logged, when there is none.</summary>
    public static int GetAreaIndex(string? areaID)
    {
        // TryParse also accepts numbers, so the parsed value must print back as the same text. "3"
        // may parse to a defined scene, but that scene's name is not "3", and the answer is -1.
        // The comparison also rejects ids with spaces around them or different casing.
        if (areaID is not null && Enum.TryParse<AreaScenesInBuild>(areaID, out var area) && Enum.IsDefined(area) && area.ToString() == areaID)
            return (int)area;
        // A new player has no area yet; only an id that names no scene is a fault.
        if (areaID is null)
            Log.Info("Area index for  cannot be found");
        else
            Log.Error($"Area index for {areaID} cannot be found");
        return -1;
    }

    /// <summary>
    /// Appends without looking for the id first, so adding it twice lists it twice. The first id is
    /// stored bare and later ones follow a delimiter; an id must not contain the delimiter itself,
    /// or it would be read back as two.
    /// </summary>
    public void AddCompletedTask(string areaID, string completedTaskID)
    {
        var list = GetCompletedTasks(areaID);
        SetString(areaID, list.Length == 0 ? completedTaskID : list + SAVE_STRING_DELIMITER + completedTaskID);
    }

    public string GetCompletedTasks(string areaID) => GetString(areaID, "");

    /// <summary>
    /// The empty check matters because splitting an empty text yields one empty entry, which would
    /// look like a finished task.
    /// </summary>
    public HashSet<string> GetCompletedTasksHashSet(string areaID)
    {
        var list = GetCompletedTasks(areaID);
        return list.Length == 0 ? new HashSet<string>() : new HashSet<string>(list.Split(SAVE_STRING_DELIMITER));
    }

    /// <summary>
    /// Counts entries without splitting: three ids hold two delimiters, and 2 + 1 gives 3. It works
    /// for whichever area is passed and counts a repeated id each time.
    /// </summary>
    public int GetNumCompletedTasksInCurrentArea(string areaID)
    {
        var list = GetCompletedTasks(areaID);
        return list.Length == 0 ? 0 : list.Count(c => c == SAVE_STRING_DELIMITER) + 1;
    }

    /// <summary>Entries compare whole, so removing "task1" leaves "task11".</summary>
    public void RemoveCompletedTask(string areaID, string taskIDToRemove)
    {
        var list = GetCompletedTasks(areaID);
        if (list.Length == 0)
            return;
        // Drops each occurrence of the id and keeps the order of the others. Removing the last one
        // left stores an empty text, which the readers above take as no tasks.
        SetString(areaID, string.Join(SAVE_STRING_DELIMITER, list.Split(SAVE_STRING_DELIMITER).Where(id => id != taskIDToRemove)));
    }

    /// <summary>
    /// Replaces the whole list and expects text already joined with SAVE_STRING_DELIMITER, as
    /// GetCompletedTasks returns it.
    /// </summary>
    public void SetAreaCompletedTasks(string areaID, string allCompletedTasks) => SetString(areaID, allCompletedTasks);

    public void SetLastCompletedTask(string? completedTaskID) => SetString(LAST_COMPLETED_TASK, completedTaskID);

    public string GetLastCompletedTask() => GetString(LAST_COMPLETED_TASK, "");

    public void SetLastSeenCompletedTask(string? completedTaskID) => SetString(LAST_SEEN_COMPLETED_TASK, completedTaskID);

    public string GetLastSeenCompletedTask() => GetString(LAST_SEEN_COMPLETED_TASK, "");

    public void SetCurrentAreaRewardGiven(bool isAreaComplete) => SetAreaRewardGiven(GetCurrentArea() ?? "", isAreaComplete);

    public void SetAreaRewardGiven(string areaID, bool isAreaComplete) => SetBool(AREA_REWARD_GIVEN_ + areaID, isAreaComplete);

    public bool GetCurrentAreaRewardGiven() => GetAreaRewardGiven(GetCurrentArea() ?? "");

    /// <summary>
    /// Reads as a number what SetAreaRewardGiven wrote through SetBool, so it relies on true being
    /// stored as 1.
    /// </summary>
    public bool GetAreaRewardGiven(string areaID) => GetInt(AREA_REWARD_GIVEN_ + areaID, 0) == 1;

    public void Debug_ResetCompletedTasks(string areaID)
    {
    }

    public void Debug_SetCompletedTasks(string areaID, string lastCompletedTaskData, IEnumerable<string> allTasks)
    {
    }

    public void Debug_SetAllTasksCompleted(string areaID, IEnumerable<string> allTasks)
    {
    }
}
