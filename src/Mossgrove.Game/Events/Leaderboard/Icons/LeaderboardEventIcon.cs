/*
 * Shows the player's score for a stand-alone leaderboard event, taken from the board its
 * organizer's mode last received. SetUpIconInternal writes the score and keeps rank and score as
 * the baseline; RunUpdateProgress later compares the new row with it, switches the badge and
 * counts the score up. Neither asks the server for anything, so a stale board gives stale values.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// A stand-alone leaderboard event in a side column: the player's score, counting up after a level, and a badge when
/// the place on the board has changed since the menu opened. Offline it shows "????" and waits for the next visit.
/// </summary>
public sealed partial class LeaderboardEventIcon : BaseEventIcon
{
    public const string ICON_KEY = "leaderboard_icon";
    private const string NO_HANDLER = "[IdleChasePrizeLeaderboardEventProgressBar] NO CLOUD SERVICE HANDLER FOUND. CANNOT SET UP LEADERBOARD VIEW";

    private SceneNode? _rankNotifier;
    private Label? _scoreText;
    private SceneNode? _scoreNotifier;
    private AnimatedNumberCounter? _numberCounter;
    private CloudServiceHandler? _cloudServiceHandler;
    private int _previousRank;
    private int _previousScore;

    public string ScoreText => _scoreText?.Text ?? "";
    public bool RankChangedShown => _rankNotifier?.ActiveSelf == true;

    /// <summary>
    /// Looked up at each use; null when the event has no organizer or one of another type.
    /// </summary>
    private EventLeaderboardMode? Mode => (EventManager.Instance?.GetEventOrganizer(_eventID) as LeaderboardEventOrganizer)?.LeaderboardMode;

    /// <summary>
    /// Null when offline, when no mode is found or when the user has no row, so callers handle
    /// these cases as one.
    /// </summary>
    private LeaderboardInfo? Player() => _cloudServiceHandler is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE } handler
        ? Mode?.GetUserInfo(handler.GetUserId()) : null;

    protected override void SetUpIconInternal()
    {
        _cloudServiceHandler = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance : null;
        if (_cloudServiceHandler == null)
        {
            Node.SetActive(false);
            Log.Info(NO_HANDLER);
            return;
        }
        Node.SetActive(true);
        // Set-up makes the current place the new baseline, so an earlier badge no longer applies.
        _rankNotifier?.SetActive(false);
        if (Player() is { } player)
        {
            (_previousRank, _previousScore) = (player.GetRankAsNumber(), player.GetScoreAsNumber());
            SetScore(_previousScore);
        }
        else
        {
            (_previousRank, _previousScore) = (0, 0);
            // The baseline was just set to zero, so the first place found later is not announced
            // as a change.
            if (_scoreText != null)
                _scoreText.Text = "????";
        }
    }

    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        if (_cloudServiceHandler == null)
        {
            Node.SetActive(false);
            Log.Info(NO_HANDLER);
        }
        else if (Player() is { } player)
        {
            var rank = player.GetRankAsNumber();
            // From 7 to 5 the badge appears and from 7 to 7 it is hidden. With a baseline of 0 it
            // is left alone, since there is no earlier place to compare with.
            if (rank == _previousRank)
                _rankNotifier?.SetActive(false);
            else if (_previousRank > 0)
                _rankNotifier?.SetActive(true);
            var score = player.GetScoreAsNumber();
            // The count starts at the baseline score, and the coroutine waits until it has
            // finished.
            if (_numberCounter != null && _scoreText != null)
                yield return _numberCounter.CountText(_scoreText, _previousScore, score, "{0}");
            else
                SetScore(score);
        }
        else
            Log.Warning("[IdleChasePrizeLeaderboardEventProgressBar] Cannot update progress due to no internet connection");
        // Shared end of the three branches, so the organizer is told even when nothing could be
        // shown.
        _eventOrganizer?.IconUpdateDone();
    }

    private void SetScore(int score)
    {
        if (_scoreText != null)
            _scoreText.Text = score.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Deliberately empty, as is the expired state below: neither changes what the icon shows.
    /// </summary>
    public override void ShowCompletedState() { }

    public override void ShowExpiredState() { }
}
