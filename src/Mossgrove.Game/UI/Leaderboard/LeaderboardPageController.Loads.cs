using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.UI;

public sealed partial class LeaderboardPageController
{
    public async Task UpdateLeaderboards(bool setupFriends)
    {
        if (_isUpdating)
            return;
        _isUpdating = true;
        _remainingProcesses = LeaderboardUpdateType.GLOBAL_WIN_STREAK | LeaderboardUpdateType.WIN_STREAK_USER;
        if (setupFriends)
            _remainingProcesses |= LeaderboardUpdateType.FRIEND_WIN_STREAK;
        var retries = 0;
        var source = new CancellationTokenSource();
        _cancellationTokenSource = source;
        var token = source.Token;
        while (retries <= RETRY_LIMIT - 1 && _remainingProcesses != LeaderboardUpdateType.NONE)
        {
            if (token.IsCancellationRequested)
            {
                source.Dispose();
                if (_cancellationTokenSource == source)
                    _cancellationTokenSource = null;
                _isUpdating = false;
                return;
            }
            if (Due(LeaderboardUpdateType.LEVEL_USER))
                await Load(LeaderboardUpdateType.LEVEL_USER, () => FetchUserLeaderboardInfo(GLOBAL_LEADERBOARD, _globalLevelLeaderboardUserEntry, token), token);
            if (Due(LeaderboardUpdateType.WIN_STREAK_USER))
                await Load(LeaderboardUpdateType.WIN_STREAK_USER, () => FetchUserLeaderboardInfo(GLOBAL_WIN_STREAK_LEADERBOARD, _globalWinStreakLeaderboardUserEntry, token), token);
            if (Due(LeaderboardUpdateType.GLOBAL_LEVEL))
                await Load(LeaderboardUpdateType.GLOBAL_LEVEL, () => FetchLeaderboard(GLOBAL_LEADERBOARD, LeaderboardUpdateType.GLOBAL_LEVEL, _globalLeaderboardScrollRect?.Content, false, token), token);
            if (Due(LeaderboardUpdateType.GLOBAL_WIN_STREAK))
                await Load(LeaderboardUpdateType.GLOBAL_WIN_STREAK, () => FetchLeaderboard(GLOBAL_WIN_STREAK_LEADERBOARD, LeaderboardUpdateType.GLOBAL_WIN_STREAK, _globalWinStreakLeaderboardScrollRect.Content, false, token), token);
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

    private bool Due(LeaderboardUpdateType flag) => (_remainingProcesses & flag) == flag && (_updatingProcesses & flag) == 0;

    private Task UpdateFriendLeaderboard(string leaderboardId, LeaderboardUpdateType flag, CancellationToken token) =>
        Load(flag, () => FetchLeaderboard(leaderboardId, flag, _friendLeaderboardScrollRect.Content, true, token), token);

    private async Task Load(LeaderboardUpdateType flag, Func<Task> fetch, CancellationToken token)
    {
        _updatingProcesses |= flag;
        await fetch();
        if (token.IsCancellationRequested)
            return;
        _remainingProcesses &= ~flag;
        _updatingProcesses &= ~flag;
    }

    private async Task FetchLeaderboard(string leaderboardId, LeaderboardUpdateType flag, RectBox? contentParent, bool onlyFriends, CancellationToken token)
    {
        if (_cloudServiceHandler == null || contentParent == null)
            return;
        List<LeaderboardInfo>? infos;
        try
        {
            infos = await _cloudServiceHandler.LeaderboardService.GetLeaderboardAsync(leaderboardId, LEADERBOARD_ENTRY_LIMIT, onlyFriends, token);
        }
        catch (OperationCanceledException)
        {
            Log.Info("Task to Fetch leaderboard data for " + leaderboardId + " was cancelled");
            return;
        }
        if (infos is null)
        {
            Log.Error("Could not find leaderboard data for " + leaderboardId);
            return;
        }
        if (token.IsCancellationRequested)
            return;
        var list = RowList(flag);
        foreach (var row in list)
            row.Hide();
        await UpdateEntries(infos, contentParent, list, flag, token);
    }

    private async Task UpdateEntries(List<LeaderboardInfo> infos, RectBox objectParent, List<GlobalLeaderboardEntry> storageList,
        LeaderboardUpdateType flag, CancellationToken token)
    {
        var userId = _cloudServiceHandler!.GetUserId();
        for (var i = 0; i < infos.Count && !token.IsCancellationRequested; i++)
        {
            var info = infos[i];
            var isUser = info.UserId == userId;
            var (avatarName, icon) = isUser ? OwnAvatar() : await OtherAvatar(info.UserId);
            if (token.IsCancellationRequested)
                return;
            GlobalLeaderboardEntry row;
            if (i < storageList.Count)
                row = storageList[i];
            else
            {
                row = _entryTemplate.Instantiate(objectParent.Node);
                storageList.Add(row);
                PlaceRow(objectParent, row, i);
            }
            row.SetEntry(info, avatarName, icon, isUser, null);
            var pinned = flag switch
            {
                LeaderboardUpdateType.GLOBAL_LEVEL => _globalLevelLeaderboardUserEntry,
                LeaderboardUpdateType.GLOBAL_WIN_STREAK => _globalWinStreakLeaderboardUserEntry,
                _ => null,
            };
            if (isUser && pinned != null && pinned.RankNum > 0 && info.GetRankAsNumber() < pinned.RankNum)
                pinned.SetRankView(info.GetRankAsNumber(), info.Rank, true, null);
        }
        SizeContent(objectParent, storageList.Count);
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
            info = new LeaderboardInfo("0", _cloudServiceHandler.GetUsername() ?? "", _cloudServiceHandler.GetUserId() ?? "", "0");
        }
        var (avatarName, icon) = OwnAvatar();
        targetEntry.SetEntry(info, avatarName, icon, true, null);
    }

    /// <summary>The player's own avatar; a name the library does not know is reset to NONE in the profile.</summary>
    private (string Name, Sprite? Icon) OwnAvatar()
    {
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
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
        return (name, _avatarLibrary.IconFor(name) ?? _avatarLibrary.IconFor(AvatarType.NONE));
    }

    private List<GlobalLeaderboardEntry> RowList(LeaderboardUpdateType flag) => flag switch
    {
        LeaderboardUpdateType.GLOBAL_LEVEL => _globalLevelLeaderboardEntries ??= new(),
        LeaderboardUpdateType.GLOBAL_WIN_STREAK => _globalWinStreakLeaderboardEntries ??= new(),
        _ => _friendLeaderboardEntries ??= new(),
    };
}
