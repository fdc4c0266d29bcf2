/*
 * Server side of one event's leaderboard: posting score increments, joining, fetching and
 * claiming, plus queueing its popups. Load must have run first, because the organizer, handler,
 * definition and record used here come from it. Scores enter the saved record before the server is
 * told, and answers to posts, joins and fetches replace _boardData, which GetUserInfo searches for
 * the player's row. After the event, ClaimRewards finds the player's rank in the claimed board,
 * turns it into a prize tier and gives that tier's rewards. _didInitialSetUp and _doingClaim keep
 * the first fetch and the claim from being repeated.
 */
using System.Globalization;
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Tutorial;

namespace Mossgrove.Events;

public partial class EventLeaderboardMode
{
    public const string LEADERBOARD_TUTORIAL = "ActiveCollectionEventLeaderboardModeTutorial";

    /// <summary>Adds to the local total and, when asked, posts the increment; the caller does not wait.</summary>
    public void UpdateEventProgress(int lastGameProgressForGoal, bool postToLeaderboard)
    {
        // Without a handler nothing is counted, not even locally. A destroyed handler passes this
        // test, so the score is still kept and Post then finds no Service.
        if (_cloudServiceHandler == null)
            return;
        // An overflowing total wraps round instead of throwing, even in a checked build.
        _runningData.SaveData.Score = unchecked(_runningData.SaveData.Score + lastGameProgressForGoal);
        // Saved before the post starts, so the local total stands even when the post gets no
        // answer.
        Save();
        if (postToLeaderboard)
            Post(lastGameProgressForGoal).Forget();
    }

    private async Task Post(int amount)
    {
        if (Service is not { } service)
            return;
        // Sends the increment alone: 5 points on a total of 20 post 5, whereas Activate sends the
        // 20. An answer of none is stored too, so GetUserInfo finds nobody until a later call
        // brings a board.
        _boardData = await service.UpdateEventLeaderboardAsync(GetLeaderboardID(), amount, 0, CancellationToken.None, _autoJoin);
        // A post that auto-joins is the stand-alone event's way onto the board: answered, the player is on it and may claim.
        if (_boardData != null && _autoJoin && !_runningData.SaveData.Activated)
        {
            // With the flag set, Activate returns at its first check and does not send the whole
            // total on top of the posted increments.
            _runningData.SaveData.Activated = true;
            Save();
        }
    }

    /// <summary>Joins the board with the whole local score, once; a failed attempt leaves it for the next call.</summary>
    public async Task Activate()
    {
        if (string.IsNullOrEmpty(_leaderboardEventId) || _runningData?.SaveData is not { } record || record.Activated)
            return;
        var chosenNow = false;
        // The id is chosen once and saved before the server is called, so a retry after a failure
        // joins the same board. Load does this for new records; a stored or cloud record may
        // arrive without one.
        if (string.IsNullOrEmpty(record.FormattedLeaderboardID))
        {
            SetFormattedLeaderboardID();
            Save();
            // Remembered so that a newly chosen id goes to the cloud even when the join below gets
            // no answer.
            chosenNow = true;
        }
        if (Service is not { } service)
        {
            Log.Error("Could not reach leaderboard, so could not active it");
            return;
        }
        var id = GetLeaderboardID();
        // The roll is awaited before the score is sent. Its result is not looked at; the update's
        // answer alone decides whether the player has joined.
        await service.RollEventLeaderboardAsync(id, CancellationToken.None);
        _boardData = await service.UpdateEventLeaderboardAsync(id, record.Score, 0, CancellationToken.None, _autoJoin);
        if (_boardData != null)
        {
            record.Activated = true;
            Save();
            await SaveEventsToCloud();
            Log.Info(_debugTag + " Updating leaderboard ID to " + id + " due to leaderboard mode being started. Also joining the event leaderboard.");
            return;
        }
        if (chosenNow)
            await SaveEventsToCloud();
        Log.Error("Could not reach leaderboard, so could not active it");
    }

    /// <summary>
    /// Yields a finished task when there is no live handler or no IO service, so callers can await
    /// it without checking.
    /// </summary>
    private Task SaveEventsToCloud() => _cloudServiceHandler is { IsDestroyed: false, CloudIOService: { } io }
        ? io.SaveChangesNow(EventManager.SUBSCRIBER_KEY)
        : Task.CompletedTask;

    /// <summary>The phase's tutorial, then (online) the starting dialog; without the tutorial nothing is queued.</summary>
    public void DoTransition()
    {
        if (!TutorialManager.HasInstance || TutorialManager.Instance is not { } tutorials
            || !tutorials.HasRunnableTutorialWithName(LEADERBOARD_TUTORIAL, TutorialStartType.HOOK, null, false))
            return;
        // The listener is added before the tutorial is loaded, so its end cannot be missed. The
        // online state is read when the tutorial ends, not when it starts.
        tutorials.TutorialEndAddListener(() =>
        {
            if (_cloudServiceHandler is { IsDestroyed: false, OnlineStatus: CloudServiceHandler.OnlineState.ONLINE } && GetStartingDialogKey() is { } key)
                Core.PopupManager.Instance?.QueueOnce(key, _baseEventOrganizer.IsOrganizerValid, ShowStartingDialog);
        });
        tutorials.Load(LEADERBOARD_TUTORIAL, true);
    }

    public void ShowStartingDialog()
    {
        if (GetStartingDialogKey() is { } key)
            EventDialogFactory.Instance?.CreateEventDialog(key, _baseEventOrganizer.EventID, null, false);
    }

    public void ShowResults()
    {
        // The validity check is handed over as a method, so it can be asked later than the moment
        // of queueing.
        if (GetRewardClaimDialogKey() is { } key)
            Core.PopupManager.Instance?.AddPopupToQueue(key, _baseEventOrganizer.IsOrganizerValid, ShowResultsDialog, false, true, true);
    }

    public void ShowResultsDialog()
    {
        if (GetRewardClaimDialogKey() is { } key)
            EventDialogFactory.Instance?.CreateEventDialog(key, _baseEventOrganizer.EventID, null, false);
    }

    public async Task PopulateEventAsync()
    {
        if (_didInitialSetUp)
            return;
        _boardData = Service is { } service ? await service.GetEventLeaderboardAsync(GetLeaderboardID(), CancellationToken.None) : null;
        // Set even when no board came, because UpdateLeaderboardData does nothing until this is
        // true and later refreshes go through there.
        _didInitialSetUp = true;
    }

    public async Task UpdateLeaderboardData()
    {
        if (!_didInitialSetUp)
            return;
        // Without a service the old board is dropped, which makes the bar fall back to its offline
        // look.
        _boardData = Service is { } service ? await service.GetEventLeaderboardAsync(GetLeaderboardID(), CancellationToken.None) : null;
    }

    public BaseEventIcon? CreateIcon(EventDialogFactory.IconLocation iconLocation, int preferredIconSlot) =>
        Definition is { } d ? EventDialogFactory.Instance?.CreateIcon(d.EventIconKey, _baseEventOrganizer.EventID, iconLocation, preferredIconSlot) : null;

    /// <summary>
    /// The end-of-event claim: the rank tier's rewards are given once, at the server's answer, and the organizer goes
    /// on with <paramref name="onComplete"/>. A claim that gets no answer because the player is offline gives nothing,
    /// keeps the record and calls <paramref name="onOffline"/> instead, so the results come again once online.
    /// </summary>
    public async Task ClaimRewards(string? source, string? subsource, Action onComplete, Action? onOffline = null)
    {
        // A second call during a running claim returns without calling either callback; the first
        // call reports the outcome.
        if (_doingClaim)
            return;
        // A player who never joined this run's board has nothing to claim, and the server refuses the claim.
        if (_runningData.SaveData.DidClaimRewardsRemote || !_runningData.SaveData.Activated)
        {
            onComplete();
            return;
        }
        // Set before the first await, and cleared on every return path below.
        _doingClaim = true;
        Log.Info(_debugTag + "Claiming Rewards!");
        var answer = Service is { } service ? await service.ClaimEventLeaderboardAsync(GetLeaderboardID(), CancellationToken.None) : null;
        if (answer == null)
        {
            _doingClaim = false;
            // The connection is tested only when the caller gave onOffline. Without that callback,
            // or when online with no answer, the event goes on through onComplete with no rewards
            // and the remote claim flag unset.
            if (onOffline != null && _cloudServiceHandler is { IsDestroyed: false } handler
                && await handler.HasInternetConnectionAsync() != CloudServiceHandler.OnlineState.ONLINE)
            {
                onOffline();
                return;
            }
            onComplete();
            return;
        }
        var userId = _cloudServiceHandler?.GetUserId();
        // The rank arrives as text: "3" gives 3, while unreadable text or no row for this user
        // gives 0, which ends the claim below without rewards.
        var rank = answer.Entries.FirstOrDefault(e => e.UserId == userId) is { } mine
            && int.TryParse(mine.Rank, NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) ? r : 0;
        if (rank <= 0)
        {
            _doingClaim = false;
            onComplete();
            return;
        }
        // Saved before the rewards are given, so a run cut off in between meets the check at the
        // top and cannot give them again.
        _runningData.SaveData.DidClaimRewardsRemote = true;
        Save();
        AnalyticsManager.Instance?.SendLeaderboardEventComplete(_baseEventOrganizer.EventID, TierText(answer, rank), rank.ToString(CultureInfo.InvariantCulture));
        // A rank outside the prize tiers stays marked as claimed and completes with no rewards.
        if (GetRankPrizeParameters(rank) is not { } tier)
        {
            _doingClaim = false;
            onComplete();
            return;
        }
        // With no chest type the organizer's own chest and presentation settings are left as they
        // are.
        if (tier.ChestType != ChestRewardType.None)
        {
            _baseEventOrganizer.RewardChestType = tier.ChestType;
            _baseEventOrganizer.RewardPresentationType = EventRewardPresentationType.DIALOG_CHEST;
        }
        // Kept for GetRewardsForPresentation, which returns null until a claim reaches this point.
        _rewards = tier.StepRewards;
        foreach (var reward in _rewards)
            GiveReward.Give(reward, reward.EventReward == EventRewardType.IdleSkin ? AnalyticEvents.EVENT_LEADERBOARD_REWARD : source ?? "", subsource ?? "");
        // Awaited before onComplete, so the organizer goes on only after this save has finished.
        if (_cloudServiceHandler is { IsDestroyed: false, CloudIOService: { } io })
            await io.SaveRewardOwnersNow(_rewards);
        _doingClaim = false;
        onComplete();
    }

    /// <summary>"cohorts{size}_max{max}_tier{index}", the analytics name of where the player finished.</summary>
    public string TierText(FullLeaderboardData board, int rank) => string.Create(CultureInfo.InvariantCulture,
        $"cohorts{board.CohortSize}_max{board.MaxCohortSize}_tier{GetRewardTier(rank)}");

    public void AcceptRewards()
    {
        // The local half of completion: IsCompleted also needs the remote flag that ClaimRewards
        // sets.
        _runningData.SaveData.DidClaimRewardsLocal = true;
        Save();
    }

    public List<EventRewardParameter>? GetRewardsForPresentation() => _rewards;

    /// <summary>
    /// Zero-based index of the first tier covering the rank, or -1 if none does or there is no
    /// definition; TierText then ends in "tier-1".
    /// </summary>
    public int GetRewardTier(int rank) => Array.FindIndex(Definition?.Rewards ?? Array.Empty<LeaderboardPrizeEventStepData>(), t => t.Covers(rank));

    /// <summary>
    /// Takes the first covering tier in list order, the same one whose index GetRewardTier returns.
    /// </summary>
    public LeaderboardPrizeEventStepData? GetRankPrizeParameters(int rank) => Definition?.Rewards.FirstOrDefault(t => t.Covers(rank));

    public LeaderboardPrizeEventStepData? GetRankPrizeStep(int rank) => GetRankPrizeParameters(rank);

    /// <summary>
    /// Walks the tiers in list order, so with several chase prizes the earliest tier's first one is
    /// returned.
    /// </summary>
    public EventRewardParameter? GetTopPrizeChaseRewardParameter() =>
        Definition?.Rewards.SelectMany(t => t.StepRewards).FirstOrDefault(r => r.IsChasePrize);
}
