/*
 * Shows the weekly win-streak board, with the current streak taken from ProgressionHandler and the
 * week's figure from the player's board entry. The Template builder must run first, since set-up
 * writes straight into the labels and nodes it stores. SetUpDialogInternal checks the organizer,
 * keeps it, fills the streak card, then awaits SetUpEntryList and passes the result to FinishList.
 * OnUserEntry supplies the week's figure, and OpenInfoDialog relies on the organizer kept by
 * set-up.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The weekly win-streak board: the streak the player is on now and the best of this week, the flame with the
/// multiplier tag while the win-streak boost runs, and the week's cohort with its prizes.
/// </summary>
public sealed partial class GRVWeeklyWinStreakEventLeaderboardDialog : EventLeaderboardDialog
{
    public const string POPUP_KEY = "winstreak_event_dialog";

    /// <summary>
    /// The null! fields are assigned by the Template builder, and the public getters below read
    /// them without a check, so they are usable only on a dialog built from the template.
    /// </summary>
    private Label _currentStreakText = null!;
    private Label _thisWeekStreakText = null!;
    private Label _iconStreakText = null!;
    private SceneNode _currentStreakArrow = null!;
    private SceneNode _thisWeekStreakArrow = null!;
    private SceneNode _iconMultiplierTag = null!;
    private Image? _iconGoalImage;
    /// <summary>
    /// Null until set-up passes its organizer check; OpenInfoDialog does nothing while it is.
    /// </summary>
    private LeaderboardEventOrganizer? _eventOrganizer;

    public string CurrentStreak => _currentStreakText.Text;
    public string ThisWeekStreak => _thisWeekStreakText.Text;
    public bool ShowsMultiplier => _iconMultiplierTag.ActiveSelf;

    protected override async Task SetUpDialogInternal()
    {
        // The organizer must be of the right type, carry a mode and report that the mode is on.
        // Otherwise the dialog is destroyed before any label is written.
        if (Organizer is not LeaderboardEventOrganizer { LeaderboardMode: { } mode } organizer || !organizer.HasLeaderboardMode())
        {
            DestroyDialog(true);
            return;
        }
        _eventOrganizer = organizer;
        TakeMode(mode);
        ShowTitle(organizer);
        // Without a ProgressionHandler the streak counts as 0 and the dialog still opens.
        var streak = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetTotalWinStreak() : 0;
        // One formatted string goes to both the column and the flame, so the two cannot differ.
        _currentStreakText.Text = _iconStreakText.Text = string.Format(CultureInfo.CurrentCulture, "{0:n0}", streak);
        var events = EventManager.Instance;
        // A missing EventManager makes this false, which is why events can be used without a null
        // check inside the block below.
        var multiplier = events is { WinStreakMultiplierActive: true };
        _iconMultiplierTag.SetActive(multiplier);
        if (multiplier && _iconGoalImage != null)
        {
            var goal = events!.GetInGameCollectionEventGoalIcon(true);
            // A goal without an icon hides only the small goal image; the multiplier tag around it
            // stays visible.
            _iconGoalImage.Node.SetActive(goal?.GoalIcon != null);
            if (goal?.GoalIcon is { } sprite)
                _iconGoalImage.Sprite = sprite;
        }
        FinishList(await SetUpEntryList());
    }

    /// <summary>
    /// The board data is read without a null check, so set-up calls this only after TakeMode. The
    /// null argument means the rows get no goal icon.
    /// </summary>
    protected override Task<bool> SetUpEntryList() => FillRows(_leaderboardManager!.BoardData, null);

    /// <summary>
    /// The week's figure is the board's own formatted score; until an entry arrives the label keeps
    /// the "0" it was built with.
    /// </summary>
    protected override void OnUserEntry(LeaderboardInfo entry) => _thisWeekStreakText.Text = entry.GetFormattedScore();

    public override void OpenInfoDialog()
    {
        if (_eventOrganizer?.LeaderboardMode is { } mode)
            EventDialogFactory.Instance?.OpenEventLeaderboardInstructionDialog(_eventID, mode.GetInstructionsDialogKey(), _playerLeaderboardInfo.Score,
                _playerLeaderboardInfo.Rank, null);
    }

    public static Template<GRVWeeklyWinStreakEventLeaderboardDialog> Template { get; } = new(POPUP_KEY, (node, dialog) =>
    {
        var content = LeaderboardDialogKit.Frame(node, dialog, new Point2(960, 1700), out var title);
        dialog._eventTitleText = title;
        dialog._timerView = LeaderboardDialogKit.Timer(content, -60);
        var card = Kit.Image(content, "Streaks", "ui/card", new Point2(860, 210));
        card.RaycastTarget = false;
        card.Box.AnchorAt(new Point2(0.5f, 1));
        card.Box.AnchoredPosition = new Point2(0, -225);
        var flame = PopupKit.Picture(card.Node, "Flame", "events/streak_flame", new Point2(170, 170));
        flame.Box.AnchorAt(new Point2(0.5f, 0.5f));
        flame.Box.AnchoredPosition = Point2.Zero;
        dialog._iconStreakText = Kit.Label(flame.Node, "0", UiStyle.BodySize, UiStyle.TextOutline);
        dialog._iconStreakText.Box.Stretch(30, 20, 30, 40);
        var tag = Kit.Image(flame.Node, "MultiplierTag", UiStyle.BadgeRed, new Point2(92, 64));
        tag.RaycastTarget = false;
        tag.Box.AnchorAt(new Point2(1, 1));
        tag.Box.AnchoredPosition = new Point2(-6, -10);
        Kit.Label(tag.Node, EventStrings.Get("x2_tag"), UiStyle.SmallSize, UiStyle.BadgeOutline).Box.Stretch(8, 6, 8, 10);
        // The goal image is a child of the tag, so switching the tag off hides it too.
        dialog._iconGoalImage = Kit.Image(tag.Node, "Goal", "ui/glow", new Point2(44, 44), ImageType.Simple);
        dialog._iconGoalImage.Box.AnchorAt(new Point2(0, 0.5f));
        dialog._iconGoalImage.Box.AnchoredPosition = new Point2(-14, 0);
        dialog._iconMultiplierTag = tag.Node;
        (dialog._currentStreakText, dialog._currentStreakArrow) = StreakColumn(card.Node, "leaderboard_streak_now", -270);
        (dialog._thisWeekStreakText, dialog._thisWeekStreakArrow) = StreakColumn(card.Node, "leaderboard_streak_week", 270);
        // The kit's well starts 12 above the list and is 24 taller, so here it runs from -448 down
        // to -1107.
        dialog._leaderboardScrollRect = LeaderboardDialogKit.List(content, -460, 635);
        // Measured from the bottom edge, and hidden by the kit when created, so an unfilled row
        // does not show.
        dialog._userLeaderboardEntry = LeaderboardDialogKit.Row(content, "You", 215, fromBottom: true);
        dialog._userPanelBackingSprite = UiStyle.Sprite("ui/row_user");
        CollectionEventDialogFrame.Buttons(content, ("collection_info", ButtonStyle.Teal, dialog.OpenInfoDialog), ("collection_play", ButtonStyle.Green, dialog.OnPlayButtonPress));
    });

    /// <summary>A caption over a streak figure, with the rising arrow beside the figure.</summary>
    private static (Label Value, SceneNode Arrow) StreakColumn(SceneNode card, string captionKey, float x)
    {
        // The key names the nodes as well as the text, with "Value" and "Arrow" added for the
        // other two, so the two columns' nodes have different names.
        var caption = Kit.Label(Kit.Box(card, captionKey, new Point2(260, 50)).Node, EventStrings.Get(captionKey), UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        // The label sits inside a box of its own, so the box is what gets moved.
        caption.Box.ParentBox!.AnchoredPosition = new Point2(x, 50);
        var value = Kit.Label(Kit.Box(card, captionKey + "Value", new Point2(240, 100)).Node, "0", TextSize.Record, UiStyle.TextOutline);
        value.Box.ParentBox!.AnchoredPosition = new Point2(x, -25);
        var arrow = PopupKit.Picture(card, captionKey + "Arrow", "idle_ui/arrow", new Point2(54, 54));
        // The offset of 100 puts the arrows at -170 and 370 for columns at -270 and 270.
        arrow.Box.AnchoredPosition = new Point2(x + 100, -25);
        return (value, arrow.Node);
    }
}
