namespace Mossgrove.Server;

/// <summary>Writes the player's scores to the server's leaderboards.</summary>
public interface ILeaderboardService
{
    Task UpdateLeaderboardAsync(string leaderboardId, long score);
}
