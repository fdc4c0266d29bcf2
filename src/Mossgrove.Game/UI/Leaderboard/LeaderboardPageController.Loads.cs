/*
 * Loads the leaderboards and fills their rows. UpdateLeaderboards makes passes over the flags in
 * _remainingProcesses and awaits one load at a time; Load marks a flag as in flight in
 * _updatingProcesses, runs the fetch and clears the flag from both sets unless the run was
 * stopped. The fetch methods ask the cloud service for records, and UpdateEntries or SetEntry
 * writes them into rows that are kept and reused between loads. After an await the code checks for
 * a stop before it touches the rows.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.UI;

public sealed partial class LeaderboardPageController
{
    public async Task UpdateLeaderboards(bool setupFriends)
    {
        // One update runs at a time; a call made during another returns at once without waiting
        // for it.
        if (_isUpdating)
            return;
        _isUpdating = true;
        // Assigned and not added, so flags left over from an earlier run are dropped.
        _remainingProcesses = LeaderboardUpdateType.GLOBAL_WIN_STREAK | LeaderboardUpdateType.WIN_STREAK_USER;
        if (setupFriends)
            _remainingProcesses |= LeaderboardUpdateType.FRIEND_WIN_STREAK;
        var retries = 0;
        var source = new CancellationTokenSource();
        _cancellationTokenSource = source;
        var token = source.Token;
        // Allows at most RETRY_LIMIT passes, since retries starts at 0: a limit of 3 would run
        // with 0, 1 and 2. It ends sooner once no flag remains.
        while (retries <= RETRY_LIMIT - 1 && _remainingProcesses != LeaderboardUpdateType.NONE)
        {
            // A stop seen here returns without setting _isSetUp, unlike the normal end below.
            if (Stopped(token))
            {
                source.Dispose();
                // Cleared only while it still holds this run's source, so that another source
                // stored during an await is not lost.
                if (_cancellationTokenSource == source)
                    _cancellationTokenSource = null;
                _isUpdating = false;
                return;
            }
            if (Due(LeaderboardUpdateType.LEVEL_USER))
                await UpdateGlobalUserInfo(GLOBAL_LEADERBOARD, LeaderboardUpdateType.LEVEL_USER, _globalLevelLeaderboardUserEntry, token);
            // The player's own row is loaded before the board, because UpdateEntries compares the
            // board's rank with the one already pinned and skips a pinned row that has no rank.
            if (Due(LeaderboardUpdateType.WIN_STREAK_USER))
                await UpdateGlobalUserInfo(GLOBAL_WIN_STREAK_LEADERBOARD, LeaderboardUpdateType.WIN_STREAK_USER, _globalWinStreakLeaderboardUserEntry, token);
            if (Due(LeaderboardUpdateType.GLOBAL_LEVEL))
                await UpdateGlobalLeaderboard(GLOBAL_LEADERBOARD, LeaderboardUpdateType.GLOBAL_LEVEL, _globalLeaderboardScrollRect?.Content, token);
            if (Due(LeaderboardUpdateType.GLOBAL_WIN_STREAK))
                await UpdateGlobalLeaderboard(GLOBAL_WIN_STREAK_LEADERBOARD, LeaderboardUpdateType.GLOBAL_WIN_STREAK, _globalWinStreakLeaderboardScrollRect.Content, token);
            if (setupFriends && Due(LeaderboardUpdateType.FRIEND_LEVEL))
                await UpdateFriendLeaderboard(GLOBAL_LEADERBOARD, LeaderboardUpdateType.FRIEND_LEVEL, token);
            if (setupFriends && Due(LeaderboardUpdateType.FRIEND_WIN_STREAK))
                await UpdateFriendLeaderboard(GLOBAL_WIN_STREAK_LEADERBOARD, LeaderboardUpdateType.FRIEND_WIN_STREAK, token);
            retries++;
        }
        source.Dispose();
        if (_cancellationTokenSource == source)
            _cancellationTokenSource = null;
        _isUpdating = false;
        _isSetUp = true;
    }

    /// <summary>
    /// The flag must still be wanted and none of its bits may be in flight.
    /// </summary>
    private bool Due(LeaderboardUpdateType flag) => (_remainingProcesses & flag) == flag && (_updatingProcesses & flag) == 0;

    private Task UpdateGlobalLeaderboard(string leaderboardId, LeaderboardUpdateType flag, RectBox? content, CancellationToken token) =>
        Load(flag, () => FetchLeaderboard(leaderboardId, flag, content, false, token), token);

    /// <summary>
    /// Both friend boards fill the same scroll content and differ only in the board id and the
    /// flag.
    /// </summary>
    private Task UpdateFriendLeaderboard(string leaderboardId, LeaderboardUpdateType flag, CancellationToken token) =>
        Load(flag, () => FetchLeaderboard(leaderboardId, flag, _friendLeaderboardScrollRect.Content, true, token), token);

    private Task UpdateGlobalUserInfo(string leaderboardId, LeaderboardUpdateType flag, GlobalLeaderboardEntry? entry, CancellationToken token) =>
        Load(flag, () => FetchUserLeaderboardInfo(leaderboardId, entry, token), token);

    // A stopped load leaves its flag in flight, so a later pass of the same update does not start it again.
    private async Task Load(LeaderboardUpdateType flag, Func<Task> fetch, CancellationToken token)
    {
        AddFlag(flag, ref _updatingProcesses);
        await fetch();
        if (Stopped(token))
            return;
        // A fetch that returns counts as done even if it brought no data; only a stop keeps the
        // flag.
        RemoveFlag(flag, ref _remainingProcesses);
        RemoveFlag(flag, ref _updatingProcesses);
    }

    /// <summary>Sets the flag's bits when any of them is missing.</summary>
    public static void AddFlag(LeaderboardUpdateType flag, ref LeaderboardUpdateType flags)
    {
        if ((flags & flag) != flag)
            flags |= flag;
    }

    /// <summary>Clears the flag's bits only when all of them are set.</summary>
    public static void RemoveFlag(LeaderboardUpdateType flag, ref LeaderboardUpdateType flags)
    {
        if ((flags & flag) == flag)
            flags &= ~flag;
    }

    private async Task FetchLeaderboard(string leaderboardId, LeaderboardUpdateType flag, RectBox? contentParent, bool onlyFriends, CancellationToken token)
    {
        if (_cloudServiceHandler == null || contentParent == null)
            return;
        var infos = await FetchLeaderboardInfos(leaderboardId, onlyFriends, token);
        if (infos is null || Stopped(token))
            return;
        var list = RowList(flag);
        // Rows are hidden only once new records have arrived, so the old board stays up during the
        // wait and when nothing comes back. If 10 rows existed and 7 records came, the last 3 stay
        // hidden.
        foreach (var row in list)
            row.Hide();
        await UpdateEntries(infos, contentParent, list, flag, token);
    }

    private async Task<List<LeaderboardInfo>?> FetchLeaderboardInfos(string leaderboardId, bool onlyFriends, CancellationToken token)
    {
        List<LeaderboardInfo>? infos;
        try
        {
            infos = await _cloudServiceHandler!.LeaderboardService.GetLeaderboardAsync(leaderboardId, LEADERBOARD_ENTRY_LIMIT, onlyFriends, token);
        }
        catch (OperationCanceledException)
        {
            Log.Info("Task to Fetch leaderboard data for " + leaderboardId + " was cancelled");
            // Null stands for both a cancelled request and missing data, and the caller leaves the
            // rows alone in either case.
            return null;
        }
        if (infos is null)
            Log.Error("Could not find leaderboard data for " + leaderboardId);
        return infos;
    }

    private async Task UpdateEntries(List<LeaderboardInfo> infos, RectBox objectParent, List<GlobalLeaderboardEntry> storageList,
        LeaderboardUpdateType flag, CancellationToken token)
    {
        var userId = _cloudServiceHandler!.GetUserId();
        for (var i = 0; i < infos.Count && !Stopped(token); i++)
        {
            var info = infos[i];
            var isUser = info.UserId == userId;
            // Another player's avatar may need a request of its own, so the rows can fill one
            // after another; the player's own comes from the local profile.
            var (avatarName, icon) = isUser ? OwnAvatar() : await OtherAvatar(info.UserId);
            // The run may have been stopped during the avatar request, and the row must not be
            // written after that.
            if (Stopped(token))
                return;
            GlobalLeaderboardEntry row;
            if (i < storageList.Count)
                row = storageList[i];
            else
            {
                row = _entryTemplate.Instantiate(objectParent.Node);
                storageList.Add(row);
                // New rows are appended, so i is also the row's index in the list. A reused row
                // keeps the position it got here.
                PlaceRow(objectParent, row, i);
            }
            row.SetEntry(info, avatarName, icon, isUser, null);
            // The friends' boards have no pinned row to keep in step.
            var pinned = flag switch
            {
                LeaderboardUpdateType.GLOBAL_LEVEL => _globalLevelLeaderboardUserEntry,
                LeaderboardUpdateType.GLOBAL_WIN_STREAK => _globalWinStreakLeaderboardUserEntry,
                _ => null,
            };
            // Board and pinned row come from separate requests and can disagree. The better rank
            // wins: pinned at 12 and listed at 9, the pinned row changes to 9, with its name and
            // score untouched.
            if (isUser && pinned != null && pinned.RankNum > 0 && info.GetRankAsNumber() < pinned.RankNum)
                pinned.SetRankView(info.GetRankAsNumber(), info.Rank, true, null);
        }
        SizeContent(objectParent, storageList.Count);
        // Only visible rows count here, as hidden rows of an earlier, longer board stay in the
        // list.
        if (flag == LeaderboardUpdateType.GLOBAL_WIN_STREAK)
            PlaceOpenPlaces(storageList.Count(r => r.Node.ActiveSelf));
    }

    private async Task FetchUserLeaderboardInfo(string leaderboardId, GlobalLeaderboardEntry? targetEntry, CancellationToken token)
    {
        if (_cloudServiceHandler == null || targetEntry == null)
            return;
        LeaderboardInfo? info;
        try
        {
            info = await _cloudServiceHandler.LeaderboardService.GetUserLeaderboardInfoAsync(leaderboardId, token);
        }
        catch (OperationCanceledException)
        {
            Log.Info("Task to User Fetch leaderboard data for " + leaderboardId + " was cancelled");
            return;
        }
        if (info is null)
        {
            Log.Warning("Could not find user's data for leaderboard " + leaderboardId + ". Setting to default values");
            // Rank "0" makes the row show "?" as its rank and "????" as its score, and keeps
            // UpdateEntries from correcting the pinned row.
            info = new LeaderboardInfo("0", _cloudServiceHandler.GetUsername() ?? "", _cloudServiceHandler.GetUserId() ?? "", "0");
        }
        if (Stopped(token))
            return;
        var (avatarName, icon) = OwnAvatar();
        targetEntry.SetEntry(info, avatarName, icon, true, null);
    }

    /// <summary>
    /// Redraws the player's avatar on rows already filled, without asking the server. Lists not yet
    /// created count as empty, and a pinned row may be null.
    /// </summary>
    private void ShowOwnAvatar()
    {
        var (name, icon) = OwnAvatar();
        var own = new[] { _globalLevelLeaderboardEntries, _globalWinStreakLeaderboardEntries, _friendLeaderboardEntries }
            .SelectMany(rows => rows ?? new List<GlobalLeaderboardEntry>())
            .Append(_globalWinStreakLeaderboardUserEntry).Append(_globalLevelLeaderboardUserEntry);
        foreach (var row in own)
        {
            // IsUser is false until SetEntry marks the row, so rows that were never filled are
            // passed over.
            if (row != null && row.IsUser)
                row.Avatar.Init(name, icon, false, null, true);
        }
    }

    /// <summary>The player's own avatar; a name the library does not know is reset to NONE in the profile.</summary>
    private (string Name, Sprite? Icon) OwnAvatar()
    {
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        // Without a progression handler or a stored name the avatar is NONE, and the reset below
        // then changes no profile if the handler is missing.
        var name = progression?.GetProfileAvatar() ?? "NONE";
        if (_avatarLibrary.IconFor(name) is { } icon)
            return (name, icon);
        progression?.SetProfileAvatar("NONE");
        return ("NONE", _avatarLibrary.IconFor(AvatarType.NONE));
    }

    private async Task<(string Name, Sprite? Icon)> OtherAvatar(string userId)
    {
        var record = _cloudServiceHandler!.CloudIOService is NakamaDataManager data ? await data.GetProfileStatData(userId) : null;
        var name = record?.AvatarName ?? "NONE";
        // An unknown name gets the NONE icon but is returned as it stands; unlike OwnAvatar,
        // nothing is written back to a profile.
        return (name, _avatarLibrary.IconFor(name) ?? _avatarLibrary.IconFor(AvatarType.NONE));
    }

    /// <summary>
    /// The list is created on first use and stored, so later loads find the same rows. Flags other
    /// than the two global ones share the friends' list.
    /// </summary>
    private List<GlobalLeaderboardEntry> RowList(LeaderboardUpdateType flag) => flag switch
    {
        LeaderboardUpdateType.GLOBAL_LEVEL => _globalLevelLeaderboardEntries ??= new(),
        LeaderboardUpdateType.GLOBAL_WIN_STREAK => _globalWinStreakLeaderboardEntries ??= new(),
        _ => _friendLeaderboardEntries ??= new(),
    };
}
