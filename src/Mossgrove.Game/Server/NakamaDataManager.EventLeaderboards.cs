/*
 * Rolls, reads, claims and updates event leaderboards through the live-ops client. A request takes
 * the board system from EventBoards, has the session refreshed, and passes the reply through
 * ToData. Roll and Get share EventCall, which turns failures into null; claim and update have
 * their own handling, since they let a cancellation reach the caller and update can also roll the
 * board and try again. A null result can mean not ready, a failed request or an empty reply, so
 * the log is where the cases differ.
 */
using Nakama;

namespace Mossgrove.Server;

public sealed partial class NakamaDataManager
{
    /// <summary>
    /// Worked out anew at each read and null as soon as the set-up or the live-ops system is not
    /// ready, so callers copy it into a local once and use that across their awaits.
    /// </summary>
    private EventLeaderboardsSystem? EventBoards => IsReady && _nakamaHandler?.LiveOpsSystem is { IsInitialized: true } systems ? systems.EventLeaderboards : null;

    public Task<FullLeaderboardData?> RollEventLeaderboardAsync(string id, CancellationToken token) => EventCall("Roll", b => b.RollAsync(id, token));

    public Task<FullLeaderboardData?> GetEventLeaderboardAsync(string id, CancellationToken token) => EventCall("Get", b => b.GetAsync(id, token));

    public async Task<FullLeaderboardData?> ClaimEventLeaderboardAsync(string id, CancellationToken token)
    {
        if (EventBoards is not { } boards)
            return null;
        try
        {
            await CloudServiceHandler.Instance!.HandleRefreshExpirationAsync();
            return ToData(await boards.ClaimAsync(id, token));
        }
        catch (ApiResponseException e)
        {
            LogMessage("Could not Claim Event Leaderboard Rewards. Message: " + e, LogType.ERROR);
            return null;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // No network: no answer, as every other failure; the caller tells a dropped connection apart.
            LogMessage("Could not Claim Event Leaderboard Rewards. Exception Message: " + e.Message, LogType.WARNING);
            return null;
        }
    }

    public async Task<FullLeaderboardData?> UpdateEventLeaderboardAsync(string id, long score, long subscore, CancellationToken token, bool autoJoin)
    {
        // Not being ready is an expected state and ends quietly; being ready without a live-ops
        // system is logged as an error below.
        if (!IsReady)
            return null;
        if (EventBoards is not { } boards)
        {
            LogMessage("There is no meta-game client to update event leaderboards", LogType.ERROR);
            return null;
        }
        // Stands outside the try, so an exception from the refresh goes to the caller instead of
        // becoming null.
        await CloudServiceHandler.Instance!.HandleRefreshExpirationAsync();
        try
        {
            return ToData(await boards.UpdateAsync(id, score, subscore, token));
        }
        catch (ApiResponseException e) when (autoJoin && (e.Message.ToLowerInvariant().Contains("join", StringComparison.Ordinal) || e.GrpcStatusCode is 3 or 9))
        {
            // The refusal is read as "not joined yet": the text mentions joining, or the gRPC code
            // is 3 (invalid argument) or 9 (failed precondition). The roll ignores the caller's
            // token, so a cancellation cannot stop it halfway; the second update obeys the token
            // again. A failed roll only gives null, so the update is tried once more either way.
            await RollEventLeaderboardAsync(id, CancellationToken.None);
            try
            {
                return ToData(await boards.UpdateAsync(id, score, subscore, token));
            }
            catch (ApiResponseException again)
            {
                LogMessage("Even after trying to roll, still could not Update Event Leaderboard. Message: " + again, LogType.ERROR);
                return null;
            }
        }
        catch (ApiResponseException e)
        {
            LogMessage("Could not Update Event Leaderboard. Message: " + e, LogType.ERROR);
            return null;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            LogMessage("Could not Update Event Leaderboard. Exception Message: " + e.Message, LogType.WARNING);
            return null;
        }
    }

    /// <summary>
    /// Catches cancellation along with everything else, so a cancelled Roll or Get returns null and
    /// logs an error, where claim and update would throw. The word in what only fills the log text.
    /// </summary>
    private async Task<FullLeaderboardData?> EventCall(string what, Func<EventLeaderboardsSystem, Task<EventLeaderboardReply?>> call)
    {
        if (EventBoards is not { } boards)
            return null;
        try
        {
            await CloudServiceHandler.Instance!.HandleRefreshExpirationAsync();
            return ToData(await call(boards));
        }
        catch (ApiResponseException e)
        {
            LogMessage($"Could not {what} Leaderboard Records. ApiResponseException Message: {e}", LogType.ERROR);
        }
        catch (Exception e)
        {
            LogMessage($"Could not {what} Leaderboard Records. Exception Message: {e}", LogType.ERROR);
        }
        return null;
    }

    /// <summary>
    /// Keeps an empty reply as null, so callers need one check for both no answer and no data.
    /// </summary>
    private static FullLeaderboardData? ToData(EventLeaderboardReply? reply) =>
        reply is null ? null : new FullLeaderboardData { CohortSize = reply.Count, MaxCohortSize = reply.MaxCount, Entries = reply.Scores };
}
