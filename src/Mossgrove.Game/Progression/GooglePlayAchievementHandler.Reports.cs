/*
 * Merges refresh requests and sends achievement progress to the platform service.
 * RequestAchievementRefresh only stores values and raises a flag; Update later takes the flag and
 * reports through TryAwardAchievements, so several requests between two updates cost one report.
 * While the game mode scene is active, Update also polls the rocket count. Requests made before
 * sign-in are dropped, not queued.
 */
using Mossgrove.Core;

namespace Mossgrove.Progression;

public sealed partial class GooglePlayAchievementHandler
{
    /// <summary>Keeps the highest level and area asked for; a new area replaces the task index.</summary>
    public static void RequestAchievementRefresh(int AreaIndex, int LevelIndex, int TaskIndex)
    {
        if (!IsReady())
            return;
        var handler = Instance!;
        handler.RefreshRequested = true;
        handler.LevelRequest = Math.Max(handler.LevelRequest, LevelIndex);
        // Area 2 with task 5 followed by area 3 with task 1 stores 3 and 1; taking the maximum
        // here would carry the 5 into the new area.
        if (AreaIndex > handler.AreaRequest)
        {
            handler.AreaRequest = AreaIndex;
            handler.TaskRequest = TaskIndex;
        }
        else
            handler.TaskRequest = Math.Max(handler.TaskRequest, TaskIndex);
    }

    protected override void Update()
    {
        if (!IsReady())
            return;
        if (LoadingManager.Instance is { IsGameModeSceneActive: true })
            UpdateLiveGameAchievements();
        if (!RefreshRequested)
            return;
        // Cleared before the awards run, so a request raised during them survives for the next
        // update.
        RefreshRequested = false;
        TryAwardAchievements(AreaRequest, LevelRequest, TaskRequest);
    }

    public void TryAwardAchievements(int AreaIndex, int LevelIndex, int TaskIndex)
    {
        if (!IsReady())
            return;
        HandleAllLevelAchievements(LevelIndex);
        HandleAllAreaAchievements(AreaIndex);
    }

    public void HandleAllLevelAchievements(int LevelIndex)
    {
        // Skips 0 and the -1 that stands for no request or a failed query.
        if (LevelIndex > 0)
            Achievement_SetProgress(LevelsAchievementId, LevelIndex);
    }

    public void HandleAllAreaAchievements(int AreaIndex)
    {
        if (AreaIndex < 1)
            return;
        Achievement_MarkComplete(FirstAreaAchievementId);
        Achievement_MarkComplete(SecondAreaAchievementId);
    }

    public void UpdateLiveGameAchievements()
    {
        var count = GetRocketCount();
        // With no current stats the count reads 0, which stops here and keeps the baseline.
        if (count <= RocketsCount)
            return;
        // The service takes a difference, so the baseline must follow: from 12 to 15 sends 3 once,
        // not on every update.
        Achievement_Increment(RocketsAchievementId, count - RocketsCount);
        RocketsCount = count;
    }

    public void Achievement_Increment(string AchievementID, int Step)
    {
        if (IsReady())
            _platform!.Increment(AchievementID, Step);
    }

    public void Achievement_SetProgress(string AchievementID, int AbsoluteStepCount)
    {
        if (IsReady())
            _platform!.SetStepsAtLeast(AchievementID, AbsoluteStepCount);
    }

    public void Achievement_MarkComplete(string AchievementID)
    {
        if (IsReady())
            _platform!.ReportProgress(AchievementID, 100);
    }

    public void Achievement_UpdateProgress(string AchievementID, double Percent)
    {
        if (IsReady())
            _platform!.ReportProgress(AchievementID, Percent);
    }
}
