namespace Mossgrove.Platform;

/// <summary>The store's games service as far as achievements go.</summary>
public interface IAchievementsService
{
    void Activate();

    void Authenticate(Action<bool> onStatus);

    bool IsAuthenticated { get; }

    /// <summary>Adds steps to an incremental achievement.</summary>
    void Increment(string achievementId, int steps);

    /// <summary>Sets an incremental achievement's steps to at least the count.</summary>
    void SetStepsAtLeast(string achievementId, int steps);

    /// <summary>Reports progress in percent; 100 completes it.</summary>
    void ReportProgress(string achievementId, double percent);
}
