/*
 * Sets the contract for two kinds of board: global ones, read as a list of rows or as the user's
 * own row, and event ones, where roll, get, claim and update each answer with the whole cohort.
 * The results can be null, so callers check before they read rows or sizes.
 */
namespace Mossgrove.Server;

/// <summary>The global leaderboards and the event leaderboards of the meta-game service.</summary>
public interface ILeaderboardService
{
    Task UpdateLeaderboardAsync(string leaderboardId, long score);

    Task<List<LeaderboardInfo>?> GetLeaderboardAsync(string leaderboardId, int fetchLimit, bool onlyFriends, CancellationToken token);

    Task<LeaderboardInfo?> GetUserLeaderboardInfoAsync(string leaderboardId, CancellationToken token);

    Task<FullLeaderboardData?> RollEventLeaderboardAsync(string id, CancellationToken token);

    Task<FullLeaderboardData?> GetEventLeaderboardAsync(string id, CancellationToken token);

    Task<FullLeaderboardData?> ClaimEventLeaderboardAsync(string id, CancellationToken token);

    Task<FullLeaderboardData?> UpdateEventLeaderboardAsync(string id, long score, long subscore, CancellationToken token, bool autoJoin);
}
