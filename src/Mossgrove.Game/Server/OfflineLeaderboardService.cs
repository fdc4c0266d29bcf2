namespace Mossgrove.Server;

/// <summary>Leaderboards while no game server is configured: scores stay on the device.</summary>
public sealed class OfflineLeaderboardService : ILeaderboardService
{
    public Task UpdateLeaderboardAsync(string leaderboardId, long score) => Task.CompletedTask;
}
