/*
 * Writes and reads leaderboard records and reads a player's public profile over the Nakama
 * session. Requests pass the same steps: IsReady, then the session refresh, then WithSessionAsync,
 * which hands the client and session to the lambda. The two board reads return null when not ready
 * or on an error, but log and rethrow a cancellation so the caller can tell it from a failure. The
 * profile read turns every exception into null.
 */
using Mossgrove.Progression;
using Nakama;

namespace Mossgrove.Server;

public sealed partial class NakamaDataManager
{
    /// <summary>
    /// Guards the null-forgiving uses of _nakamaHandler in this class: methods test it first and
    /// return early, so a new request method needs the same test.
    /// </summary>
    private bool IsReady => CompareSetupStatus(SetupStatus.HAS_PROGRESSION_HANDLER | SetupStatus.HAS_INTERNET | SetupStatus.IS_LOADED | SetupStatus.HAS_NAKAMA_CONNECTION);

    private NakamaGameConnection Connection => _nakamaHandler!.Connection;

    /// <summary>
    /// The game's own write of a score, left unawaited by its callers: a server that cannot take it now is logged
    /// and the write dropped, as the next save writes the board again and the board keeps a player's best.
    /// </summary>
    public async Task UpdateLeaderboardAsync(string leaderboardId, long score)
    {
        try
        {
            // NO_OVERRIDE leaves the choice between best, latest or summed score to the operator
            // the board was created with.
            await UpdateLeaderboardAsync(leaderboardId, score, ApiOperator.NO_OVERRIDE);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            LogMessage($"Could not write the leaderboard {leaderboardId}: {e.Message}", LogType.WARNING);
        }
    }

    /// <summary>Errors are the caller's.</summary>
    public async Task UpdateLeaderboardAsync(string leaderboardId, long score, ApiOperator op)
    {
        // Returns without an exception, so a caller cannot tell a skipped write from a finished
        // one.
        if (!IsReady)
            return;
        await CloudServiceHandler.Instance!.HandleRefreshExpirationAsync();
        await _nakamaHandler!.WithSessionAsync((client, session) => client.WriteLeaderboardRecordAsync(session, leaderboardId, score, 0, null, op));
    }

    public async Task<List<LeaderboardInfo>?> GetLeaderboardAsync(string leaderboardId, int fetchLimit, bool onlyFriends, CancellationToken token)
    {
        if (!IsReady)
            return null;
        var kind = onlyFriends ? "friends" : "global";
        try
        {
            await CloudServiceHandler.Instance!.HandleRefreshExpirationAsync();
            var reply = await _nakamaHandler!.WithSessionAsync(async (client, session) =>
            {
                // Null owners ask for the global list; a filled list makes the server return those
                // players' records in OwnerRecords.
                List<string>? owners = null;
                if (onlyFriends)
                {
                    // State 0 limits the list to accepted friends. Only one page is read, so
                    // fetchLimit caps the friends as well as the records: with 10, at most 10
                    // friends and the player make 11 owners.
                    var friends = await client.ListFriendsAsync(session, 0, fetchLimit, null, null, token);
                    // The player is not in their own friends list, so the id is added to show them
                    // among their friends.
                    owners = friends.Friends.Select(f => f.User.Id).Append(session.UserId).ToList();
                }
                return await client.ListLeaderboardRecordsAsync(session, leaderboardId, owners, null, fetchLimit, null, null, token);
            });
            if (reply is null)
                return null;
            // Places are counted within the group instead of taken from the record's Rank. The
            // records are reversed first and then numbered from 1: a reply of C, B, A becomes A
            // "1", B "2", C "3".
            if (onlyFriends)
                return reply.OwnerRecords.Reverse().Select((r, i) => new LeaderboardInfo((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    r.Username, r.OwnerId, r.Score)).ToList();
            return reply.Records.Select(r => new LeaderboardInfo(r.Rank, r.Username, r.OwnerId, r.Score)).ToList();
        }
        catch (TaskCanceledException e)
        {
            // TaskCanceledException derives from OperationCanceledException, so it has to be
            // caught first; both are rethrown.
            LogMessage($"Task Canceled for showing {kind} leaderboards: {e.Message}", LogType.ERROR);
            throw;
        }
        catch (OperationCanceledException e)
        {
            LogMessage($"Operation Canceled for showing {kind} leaderboards: {e.Message}", LogType.ERROR);
            throw;
        }
        catch (Exception e)
        {
            LogMessage($"Error showing {kind} leaderboards: {e.Message}", LogType.ERROR);
            return null;
        }
    }

    public async Task<LeaderboardInfo?> GetUserLeaderboardInfoAsync(string leaderboardId, CancellationToken token)
    {
        if (!IsReady)
            return null;
        try
        {
            await CloudServiceHandler.Instance!.HandleRefreshExpirationAsync();
            // Asks for a window of one record around the player.
            var reply = await _nakamaHandler!.WithSessionAsync((client, session) =>
                client.ListLeaderboardRecordsAroundOwnerAsync(session, leaderboardId, session.UserId, null, 1, null, null, token));
            var userId = Connection.Session!.UserId;
            // The owner check keeps another player's record from being shown as the user's own;
            // with no record of their own the result is null.
            var own = reply?.Records.FirstOrDefault(r => r.OwnerId == userId);
            return own is null ? null : new LeaderboardInfo(own.Rank, own.Username, own.OwnerId, own.Score);
        }
        catch (TaskCanceledException e)
        {
            LogMessage($"Task Canceled for showing {leaderboardId} for user: {e.Message}", LogType.ERROR);
            throw;
        }
        catch (OperationCanceledException e)
        {
            LogMessage($"Operation Canceled for showing {leaderboardId} for user: {e.Message}", LogType.ERROR);
            throw;
        }
        catch (Exception e)
        {
            LogMessage($"Error showing {leaderboardId} for user: {e.Message}", LogType.ERROR);
            return null;
        }
    }

    /// <summary>Another player's public profile, or none.</summary>
    public async Task<ProfileStatData?> GetProfileStatData(string userId)
    {
        if (!IsReady)
            return null;
        try
        {
            await CloudServiceHandler.Instance!.HandleRefreshExpirationAsync();
            var reply = await _nakamaHandler!.WithSessionAsync((client, session) => client.ReadStorageObjectsAsync(session, new IApiReadStorageObjectId[]
            {
                new StorageObjectId { Collection = MossgroveDataCloudIOManager.PROFILE_COLLECTION_NAME, Key = MossgroveDataCloudIOManager.PROFILE_KEY_NAME, UserId = userId },
            }));
            // Takes the first object that can be read as a profile; an empty reply gives null.
            return reply.Objects.Select(o => ProgressionJson.Read<ProfileStatData>(o.Value)).FirstOrDefault(p => p is not null);
        }
        catch (Exception)
        {
            // Nothing is logged here, so null covers no profile, unreadable data, a lost
            // connection and a cancellation alike.
            return null;
        }
    }
}
