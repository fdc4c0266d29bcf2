/*
 * Shows the player's place and score from the board last answered to EventLeaderboardMode; apart
 * from a refresh on focus it asks the server for nothing itself. SetUpIcon draws the resting state
 * and records rank and score as the baseline. After a level RunUpdateProgress waits for a row,
 * flies the pieces, then shows the change against that baseline. Each way out of that coroutine
 * calls the organizer's IconUpdateDone where there is an organizer. Offline, or without a row, the
 * baseline returns to zero, which stands for no known place.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// A collection event's bar in its leaderboard phase: the player's place and score beside the event's piece and the
/// top prize. After a level the level's pieces fly into the score, the place changes with a marker when it moved and
/// the score counts up. Offline it shows "Rank #-" and refuses to open the board.
/// </summary>
public sealed partial class IdleChasePrizeLeaderboardEventProgressBar : EventProgressBar
{
    public const string HELICOPTER_GOAL_NAME = "helicopter";
    public const string FORMATTED_RANK = "Rank #{0}";
    private const string NO_CLOUD = "[IdleChasePrizeLeaderboardEventProgressBar] NO CLOUD SERVICE HANDLER FOUND. CANNOT SET UP LEADERBOARD VIEW";

    private Label _rankText = null!;
    private SceneNode _rankNotifier = null!;
    private Label _scoreText = null!;
    private Image _scoreGoalIcon = null!;
    private AnimatedNumberCounter? _numberCounter;
    private Sprite? _helicopterGoalUprightSprite;
    private BaseEventRewardIcon? _chasePrizeRewardIcon;
    private EventLeaderboardMode? _leaderboardManager;
    private CloudServiceHandler? _cloudServiceHandler;
    /// <summary>
    /// The place last shown by set-up or refresh; 0 means none is known, and then no marker
    /// appears.
    /// </summary>
    private int _previousRank;
    /// <summary>
    /// The score from which the next count-up starts.
    /// </summary>
    private int _previousScore;

    public string RankText => _rankText.Text;
    public string ScoreText => _scoreText.Text;
    public bool RankChanged => _rankNotifier.ActiveSelf;
    public BaseEventRewardIcon? ChasePrizeIcon => _chasePrizeRewardIcon;

    private bool Online => _cloudServiceHandler is { IsDestroyed: false, OnlineStatus: CloudServiceHandler.OnlineState.ONLINE };

    protected override void SetUpIconInternal()
    {
        // Mode and handler must be stored before SetUpIcon, which reads both.
        _leaderboardManager = Collection?.LeaderboardMode;
        _cloudServiceHandler = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance : null;
        SetUpIcon();
    }

    public void SetUpIcon()
    {
        if (_cloudServiceHandler == null || Collection is not { } organizer)
        {
            Node.SetActive(false);
            Log.Info(NO_CLOUD);
            return;
        }
        Node.SetActive(true);
        var data = organizer.CollectionEventData;
        // When the dictionary has no icon for the goal, the pictures set by the template stay.
        if (EventManager.Instance?.GoalIconDictionary.GetGoalIconParameter(data.EventGoal, data.EventSubType)?.GoalIcon is { } goal)
        {
            _scoreGoalIcon.Sprite = goal;
            if (_currentCollectionGoalImage != null)
                _currentCollectionGoalImage.Sprite = goal;
        }
        // Comes after the general goal icon on purpose, since it overrides the current goal image;
        // the score's icon keeps the goal's sprite.
        if (data.EventGoal.ToLowerInvariant().Contains(HELICOPTER_GOAL_NAME, StringComparison.Ordinal) && _helicopterGoalUprightSprite != null
            && _currentCollectionGoalImage != null)
            _currentCollectionGoalImage.Sprite = _helicopterGoalUprightSprite;
        // Without a chase prize in the definition the prize box is left without an icon.
        if (_leaderboardManager?.GetTopPrizeChaseRewardParameter() is { } prize)
        {
            CreateRewardIcon(prize, false, _rewardIconParent, _rewardIconParticleParent, ref _chasePrizeRewardIcon);
            _chasePrizeRewardIcon?.HideIconBacking(true);
            _chasePrizeRewardIcon?.FlipVisual();
        }
        if (Online)
            SetUpScoreAndRank(organizer);
        else
            ShowOffline();
    }

    private void ShowOffline()
    {
        _rankText.Text = string.Format(CultureInfo.InvariantCulture, FORMATTED_RANK, "-");
        _scoreText.Text = "????";
        // Clearing the baseline keeps the first place seen after reconnecting from being marked as
        // a change.
        _previousRank = 0;
        _previousScore = 0;
        _rankNotifier.SetActive(false);
    }

    public void SetUpScoreAndRank(CollectionEventOrganizer eventOrganizer)
    {
        // No board and no row for this user both end here, even when the player is online.
        if (_leaderboardManager?.GetUserInfo(_cloudServiceHandler?.GetUserId()) is not { } row)
        {
            ShowOffline();
            return;
        }
        // ShowRank compares with the old baseline, so it must run before _previousRank is
        // overwritten.
        ShowRank(row.GetRankAsNumber());
        _previousRank = row.GetRankAsNumber();
        _previousScore = row.GetScoreAsNumber();
        _scoreText.Text = _previousScore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// With a baseline of 7, rank 5 writes "Rank #5" and shows the marker; with a baseline of 0 it
    /// writes the text alone. An unchanged rank hides the marker and keeps the text, as does a rank
    /// of 0 or less.
    /// </summary>
    private void ShowRank(int rank)
    {
        if (rank <= 0 || rank == _previousRank)
        {
            _rankNotifier.SetActive(false);
            return;
        }
        _rankNotifier.SetActive(_previousRank > 0);
        _rankText.Text = string.Format(CultureInfo.InvariantCulture, FORMATTED_RANK, rank);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // With progress waiting the refresh is skipped, because it would move the baseline and
        // leave RunUpdateProgress no change to show.
        if (hasFocus && Collection is { HasProgressToUpdate: false } organizer && _leaderboardManager != null)
            Refresh(organizer).Forget();
    }

    private async Task Refresh(CollectionEventOrganizer organizer)
    {
        await _leaderboardManager!.UpdateLeaderboardData();
        // The bar may have been destroyed while the answer was awaited, and its labels must not be
        // touched then.
        if (!IsDestroyed)
            SetUpScoreAndRank(organizer);
    }

    public override void OpenDialogOnButtonPress()
    {
        // Checked at the press, so a connection lost since set-up leads to the connection dialog
        // instead of the board.
        if (!Online)
        {
            GRVInstantiatedPopupDialogController.Instance?.InstantiateInternetConnectionLostDialog(this);
            return;
        }
        if (_leaderboardManager?.GetEventDialogKey() is { } key)
            EventDialogFactory.Instance?.CreateEventDialog(key, _eventID, this, false);
        // Opening the board counts as having seen the new place.
        _rankNotifier.SetActive(false);
    }

    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        var organizer = Collection;
        if (_cloudServiceHandler == null || organizer == null)
        {
            Node.SetActive(false);
            Log.Info(NO_CLOUD);
            // Reported even though nothing was shown, so the organizer learns that this icon has
            // finished.
            organizer?.IconUpdateDone();
            yield break;
        }
        if (!Online)
        {
            Log.Warning("[IdleChasePrizeLeaderboardEventProgressBar] Cannot update progress due to no internet connection");
            organizer.IconUpdateDone();
            yield break;
        }
        // The post of this level may still be on its way: the board is the last answer, so wait a moment for it.
        for (var frames = 0; frames < 60 && _leaderboardManager?.GetUserInfo(_cloudServiceHandler.GetUserId()) == null; frames++)
            yield return null;
        // Reached after at most 60 frames of waiting; if there is still no row, the bar keeps its
        // old values and reports done.
        if (_leaderboardManager?.GetUserInfo(_cloudServiceHandler.GetUserId()) is not { } row)
        {
            organizer.IconUpdateDone();
            yield break;
        }
        // The flight needs a system, the level's data and a gain above zero; otherwise the bar
        // goes straight to the new values.
        if (_fullScreenFlyingItemSystem != null && lastProgressData != null && organizer.CalcLastGameProgressForGoal(lastProgressData) is var p and > 0)
        {
            var data = organizer.CollectionEventData;
            var x2 = lastProgressData.GetIs2XMultiplierActive(data.EventGoal, data.EventSubType);
            // Menu input is off while the pieces fly and is turned on again once the system stops
            // running.
            MainMenuInputController.Instance?.DisableMainMenuInput();
            var system = _fullScreenFlyingItemSystem.Instantiate(EventDialogFactory.Instance?.RewardsUIParent);
            system.Setup(Node, Node.Parent!, _scoreGoalIcon.Node);
            // With the double multiplier the gain already includes the doubling: a gain of 10
            // flies 5 pieces worth 2 each, without it 10 pieces worth 1.
            system.Run(eventID, data.FlyingItemActiveLimit, x2 ? p / 2 : p, x2 ? 2 : 1, _flyingItemSpawnSfx, OnCollect, null);
            while (system.IsRunning)
                yield return null;
            MainMenuInputController.Instance?.EnableMainMenuInput();
            Destroy(system.Node);
        }
        // Read again because a newer board may have arrived during the flight; if the row is gone,
        // the earlier one is used.
        row = _leaderboardManager.GetUserInfo(_cloudServiceHandler.GetUserId()) ?? row;
        ShowRank(row.GetRankAsNumber());
        var n = row.GetScoreAsNumber();
        // Counts from the baseline, for example from 20 to 25, and the coroutine waits for the
        // count to end before reporting done.
        if (_numberCounter != null)
            yield return _numberCounter.CountText(_scoreText, _previousScore, n, "{0}");
        else
            _scoreText.Text = n.ToString(CultureInfo.InvariantCulture);
        organizer.IconUpdateDone();
    }
}
