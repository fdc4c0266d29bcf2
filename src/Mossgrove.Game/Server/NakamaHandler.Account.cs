using Mossgrove.Analytics;
using Mossgrove.Progression;
using Nakama;

namespace Mossgrove.Server;

public partial class NakamaHandler
{
    public bool IsConnectedToAccount() => OnlineStatus == OnlineState.ONLINE && _connection.Account is not null;

    public override string? GetUsername() => IsConnectedToAccount() ? _connection.Account!.User.Username : null;

    public override string? GetUserId() => IsConnectedToAccount() ? _connection.Account!.User.Id : null;

    public override string? GetUserJoinDate() => IsConnectedToAccount() ? _connection.Account!.User.CreateTime : null;

    /// <summary>
    /// SUCCESS when the server took the name; FAIL when it refused it (taken or invalid); OTHER when it could not
    /// be asked. Once the name is taken, a failed board write is logged and the answer stays SUCCESS.
    /// </summary>
    public override async Task<StatusCode> ChangeUsername(string newName)
    {
        if (!IsConnectedToAccount())
            return StatusCode.OTHER;
        try
        {
            await HandleRefreshExpirationAsync();
            await WithSessionAsync((client, session) => client.UpdateAccountAsync(session, newName, newName));
            if (ProgressionHandler.HasInstance && ProgressionHandler.Instance is MossgroveProgressionHandler game)
            {
                var profile = game.GetProfileStatData();
                if (!profile.NameSet)
                {
                    profile.NameSet = true;
                    game.SetProfileStatData(profile);
                }
                // Written after every rename, changed here or not: an earlier write of the flag may never have arrived.
                await CloudIOService.SaveDataByKeysAsync(new Dictionary<string, List<string>?>
                {
                    [ProgressionDataCloudIOManager.SUBSCRIBER_KEY] = new() { MossgroveDataCloudIOManager.PROFILE_KEY_NAME },
                }, true, false, false);
            }
        }
        catch (ApiResponseException)
        {
            return StatusCode.FAIL;
        }
        catch (Exception e)
        {
            LogMessage("Could not change the username: " + e.Message, LogType.ERROR);
            return StatusCode.OTHER;
        }
        await RefreshSessionAsync<ISession?>(null);
        AnalyticsManager.Instance?.SendSyncId("change_username", $"{GetUserId()}_{newName}");
        try
        {
            await RewriteBoards();
        }
        catch (Exception e)
        {
            LogMessage("Could not rewrite the leaderboards after a name change: " + e.Message, LogType.ERROR);
        }
        RefreshLeaderboardAction?.Invoke();
        return StatusCode.SUCCESS;
    }

    // Each board is written twice, one below the value and then the value, both with SET.
    private async Task RewriteBoards()
    {
        if (!ProgressionHandler.HasInstance || ProgressionHandler.Instance is not MossgroveProgressionHandler game)
            return;
        var levels = game.GetLevelsCompleted(MossgroveProgressionHandler.GAME_MODE);
        await _dataManager.UpdateLeaderboardAsync(MossgroveProgressionHandler.GLOBAL_LEADERBOARD, levels, ApiOperator.SET);
        await _dataManager.UpdateLeaderboardAsync(MossgroveProgressionHandler.GLOBAL_LEADERBOARD, levels + 1, ApiOperator.SET);
        var best = game.GetProfileStatValue(ProfileStatType.BEST_WIN_STREAK);
        if (best <= 0)
            return;
        await _dataManager.UpdateLeaderboardAsync(MossgroveProgressionHandler.GLOBAL_WIN_STREAK_LEADERBOARD, best - 1, ApiOperator.SET);
        await _dataManager.UpdateLeaderboardAsync(MossgroveProgressionHandler.GLOBAL_WIN_STREAK_LEADERBOARD, best, ApiOperator.SET);
    }
}
