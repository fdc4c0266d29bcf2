/*
 * Sets up a screen that serves two phases of a collection event's leaderboard, chosen once per
 * SetUpDialog call from the organizer's state. That method fills the shared parts, picks texts,
 * layout and button action for the phase, and then hands over to the subclass through
 * SetUpUserInfo for the player's standing. Subclasses must have the labels, images, button and
 * rects in place before it runs, because it uses them without null checks; only the two title
 * labels may be missing.
 */
using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The leaderboard's teaser before the phase and its start screen once the phase has begun: the player's avatar,
/// score and rank, the event's goal piece and the top prize. In the teaser the button closes; at the start it opens
/// the board.
/// </summary>
public abstract class EventLeaderboardStartingDialog : BaseEventDialog
{
    protected Label? _eventTitleText;
    protected Label? _seasonPassEventNameText;
    protected ProfileAvatar _avatar = null!;
    protected Label _scoreText = null!;
    protected string _rankModeString = "{0}";
    protected Label _rankText = null!;
    protected RectBox _topPrizeRewardParent = null!;
    protected Image _goalIcon = null!;
    protected Button _operatingButton = null!;
    /// <summary>
    /// The start screen's section gets 250 more than the teaser's, -110 against -360.
    /// </summary>
    protected float _leaderboardSectionTeaserSizeDeltaX = -360;
    protected float _leaderboardSectionStartingSizeDeltaX = -110;
    protected RectBox _leaderboardSectionRect = null!;
    protected Image _rankBackingImage = null!;
    protected string _teaserModeBlurb = "";
    protected string _startingModeBlurb = "";
    protected Label _unlockBlurbText = null!;
    protected string _teaserModeButtonString = "";
    protected string _startingModeButtonString = "";
    protected Label _buttonText = null!;
    protected BaseEventRewardIcon? _topPrizeIcon;

    /// <summary>
    /// Stays false until SetUpDialog has passed its check, and is not refreshed if the phase begins
    /// while the dialog is open.
    /// </summary>
    public bool IsInLeaderboardMode { get; private set; }
    public string Blurb => _unlockBlurbText.Text;
    public string ButtonText => _buttonText.Text;
    public string ScoreText => _scoreText.Text;
    public string RankText => _rankText.Text;
    public BaseEventRewardIcon? TopPrizeIcon => _topPrizeIcon;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        // Any other kind of event, or a collection event without a leaderboard, ends here before a
        // label or button is touched.
        if (Organizer is not CollectionEventOrganizer { LeaderboardMode: { } mode } organizer || !organizer.HasLeaderboardMode())
        {
            DestroyDialog(true);
            return;
        }
        IsInLeaderboardMode = organizer.IsInLeaderboardMode();
        // Each phase adds its own action below, so an earlier one must go first; otherwise a
        // repeated setup would run both on one tap.
        _operatingButton.OnClick.RemoveAllListeners();
        // Read beforehand so that only the width changes and the height is kept.
        var size = _leaderboardSectionRect.SizeDelta;
        if (IsInLeaderboardMode)
        {
            _leaderboardSectionRect.SizeDelta = new Point2(_leaderboardSectionStartingSizeDeltaX, size.Y);
            _rankBackingImage.Node.SetActive(true);
            _unlockBlurbText.Text = _startingModeBlurb;
            _buttonText.Text = _startingModeButtonString;
            _operatingButton.OnClick.AddListener(() => SwapToEventDialog(organizer));
        }
        else
        {
            _leaderboardSectionRect.SizeDelta = new Point2(_leaderboardSectionTeaserSizeDeltaX, size.Y);
            _rankBackingImage.Node.SetActive(false);
            _unlockBlurbText.Text = _teaserModeBlurb;
            // Only the teaser's caption is put in capitals; the start caption is shown as given.
            _buttonText.Text = _teaserModeButtonString.ToUpperInvariant();
            _operatingButton.OnClick.AddListener(CloseDialog);
        }
        if (_eventTitleText != null)
            _eventTitleText.Text = EventStrings.Get(organizer.BaseEventData.EventTitleText);
        LeaderboardDialogKit.ShowSeasonPassName(_seasonPassEventNameText);
        var data = organizer.CollectionEventData;
        // A goal without a picture leaves the image as it was built.
        if (EventManager.Instance?.GoalIconDictionary.GetGoalIconParameter(data.EventGoal, data.EventSubType)?.GoalIcon is { } goal)
            _goalIcon.Sprite = goal;
        if (mode.GetTopPrizeChaseRewardParameter() is { } prize)
            CreateRewardIcon(prize);
        SetUpUserInfo(mode, CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance!.GetUserId() : null, IsInLeaderboardMode);
    }

    /// <summary>
    /// Called as the last step of the setup, when the phase, texts and prize icon are settled. The
    /// user id is null when there is no cloud service handler, so implementations must cope with
    /// that.
    /// </summary>
    protected abstract void SetUpUserInfo(EventLeaderboardMode leaderboardManager, string? userID, bool isInLeaderboardMode);

    public abstract void ShowPrizeInfoDialog();

    public void SwapToEventDialog(CollectionEventOrganizer eventOrganizer)
    {
        // Closes this dialog first, then opens the board. If the mode gives no dialog key, the tap
        // only closes.
        CloseDialog();
        if (eventOrganizer.LeaderboardMode?.GetEventDialogKey() is { } key)
            EventDialogFactory.Instance?.CreateEventDialog(key, eventOrganizer.EventID, null, false);
    }

    public void CreateRewardIcon(EventRewardParameter stepRewardParameter)
    {
        // The dialog holds one prize icon at a time, so the former one is destroyed before its
        // reference is overwritten.
        if (_topPrizeIcon != null)
            Destroy(_topPrizeIcon.Node);
        // A missing manager, dictionary entry or mould makes this null, and the prize's place then
        // stays empty.
        _topPrizeIcon = EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(stepRewardParameter)?.RewardIconMould?.Make(_topPrizeRewardParent.Node);
        if (_topPrizeIcon == null)
            return;
        // Unlike the rows of the board, the prize here is shown without its text, and its backing
        // is hidden below.
        _topPrizeIcon.SetIcon(stepRewardParameter, false);
        _topPrizeIcon.SetIconScale(_topPrizeRewardParent.SizeDelta.X, _topPrizeRewardParent.SizeDelta.Y);
        _topPrizeIcon.HideIconBacking(true);
    }
}
