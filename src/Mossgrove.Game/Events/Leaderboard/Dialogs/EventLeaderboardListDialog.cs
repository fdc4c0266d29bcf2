using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// What the leaderboard and results dialogs share: a scrolling list of rows with the player's own row pinned below
/// it, the glide to the player's row, the chest descriptions that a scroll puts away, and the rows made from a board,
/// each with its place's prize and an avatar.
/// </summary>
public abstract class EventLeaderboardListDialog : BaseEventDialog
{
    protected Label? _eventTitleText;
    protected Template<EventLeaderboardEntry> _rowTemplate = EventLeaderboardEntry.Template;
    protected ScrollView _leaderboardScrollRect = null!;
    protected EventLeaderboardEntry _userLeaderboardEntry = null!;
    protected Sprite? _userPanelBackingSprite;
    protected Curve _scrollCurve = Curve.Linear(0, 0, 1, 1);
    protected float _scrollTime = 0.8f;
    protected int _heightForMaxScrollSpeed = 2000;
    protected RectBox? _topEntryRect;
    protected RectBox? _userEntryRect;
    protected EventLeaderboardMode? _leaderboardManager;
    protected CloudServiceHandler? _cloudServiceHandler;
    protected LeaderboardInfo _playerLeaderboardInfo = new("0", "", "", "0");
    protected EventRewardIconDescriptionManager? _chestDescriptionsManager;
    protected ProfileAvatarLibraryBlueprint _avatarLibrary = ProfileAvatarLibraryBlueprint.Load();
    protected float _rowSpacing = 12;
    private readonly List<EventLeaderboardEntry> _rows = new();

    /// <summary>The analytics source of a tap on a row's chest.</summary>
    protected abstract string ChestClickSource { get; }

    public IReadOnlyList<EventLeaderboardEntry> Rows => _rows;
    public EventLeaderboardEntry UserEntry => _userLeaderboardEntry;
    public ScrollView ScrollRect => _leaderboardScrollRect;
    public LeaderboardInfo PlayerInfo => _playerLeaderboardInfo;
    public string TitleText => _eventTitleText?.Text ?? "";

    public void ScrollToTopEntry() => StartRoutine(LeaderboardScroll.ScrollTo(_leaderboardScrollRect, _topEntryRect, _scrollCurve, _scrollTime, _heightForMaxScrollSpeed));

    public void ScrollToUserEntry() => StartRoutine(LeaderboardScroll.ScrollTo(_leaderboardScrollRect, _userEntryRect, _scrollCurve, _scrollTime, _heightForMaxScrollSpeed));

    public void OnScrollRectValueChanged(Point2 value)
    {
        if (LeaderboardScroll.HidesDescription(_chestDescriptionsManager, value, _leaderboardScrollRect.VerticalNormalizedPosition))
            _chestDescriptionsManager!.HideActive();
    }

    public void OnChestClickAnalytic() =>
        AnalyticsManager.Instance?.SendMenuButtonClicked(ChestClickSource, _eventID, _playerLeaderboardInfo.Rank);

    /// <summary>The mode, the handler and the player's row (or a placeholder at rank 0), once the organizer is known.</summary>
    protected void TakeMode(EventLeaderboardMode mode)
    {
        _chestDescriptionsManager = new EventRewardIconDescriptionManager();
        _chestDescriptionsManager.Init(OnChestClickAnalytic);
        _leaderboardManager = mode;
        _cloudServiceHandler = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance : null;
        _playerLeaderboardInfo = mode.GetUserInfo(_cloudServiceHandler?.GetUserId())
            ?? new LeaderboardInfo("0", _cloudServiceHandler?.GetUsername() ?? "", _cloudServiceHandler?.GetUserId() ?? "", "0");
    }

    /// <summary>After the list is made: follow the scroll for the descriptions and glide to the player; else go.</summary>
    protected void FinishList(bool made)
    {
        if (!made)
        {
            DestroyDialog(true);
            return;
        }
        _leaderboardScrollRect.OnValueChanged.AddListener(OnScrollRectValueChanged);
        ScrollToUserEntry();
    }

    /// <summary>
    /// One row per board entry, each new one placed before the earlier ones in the content while standing at its
    /// place in the list; the player's row is also pinned below the list. False without a board or the game server's
    /// data manager.
    /// </summary>
    protected async Task<bool> FillRows(FullLeaderboardData? board, BaseEventGoalIconParameter? goalIcon)
    {
        if (board == null)
        {
            Log.Error("No event leaderboard found");
            return false;
        }
        if (_cloudServiceHandler?.CloudIOService is not NakamaDataManager data)
        {
            Log.Error("No Nakama Data Manager found");
            return false;
        }
        _userLeaderboardEntry.Hide();
        var content = _leaderboardScrollRect.Content!;
        var userId = _cloudServiceHandler.GetUserId();
        var height = EventLeaderboardEntry.RowHeight + _rowSpacing;
        for (var i = 0; i < board.Entries.Count; i++)
        {
            var entry = board.Entries[i];
            var isUser = entry.UserId == userId;
            var tier = _leaderboardManager!.GetRankPrizeStep(entry.GetRankAsNumber());
            var (avatarName, avatar) = await Avatar(entry, isUser, data);
            if (IsDestroyed)
                return false;
            var row = _rowTemplate.Instantiate(content.Node);
            row.SetEntry(_eventID, entry, tier?.StepRewards, tier?.ChestType ?? ChestRewardType.None, goalIcon, avatarName, avatar, isUser,
                _userPanelBackingSprite, DialogCanvas, false, true);
            row.Node.SetAsFirstSibling();
            var box = row.Node.GetComponent<RectBox>()!;
            box.AnchorAt(new Point2(0.5f, 1));
            box.Pivot = new Point2(0.5f, 1);
            box.AnchoredPosition = new Point2(0, -i * height - _rowSpacing / 2);
            _rows.Add(row);
            if (tier is { StepRewards.Count: > 0, ChestType: not ChestRewardType.None } && row.ChestRewardDescriptionPanel is { } panel)
                _chestDescriptionsManager?.RegisterIconDescription(panel);
            if (entry.GetRankAsNumber() == 1)
            {
                _topEntryRect = box;
                OnTopEntry(entry, goalIcon, avatarName, avatar);
            }
            if (isUser)
            {
                OnUserEntry(entry);
                _userLeaderboardEntry.SetEntry(_eventID, entry, tier?.StepRewards, tier?.ChestType ?? ChestRewardType.None, goalIcon, avatarName, avatar,
                    true, _userPanelBackingSprite, DialogCanvas, false, true);
                _userEntryRect = box;
            }
        }
        content.SizeDelta = new Point2(content.SizeDelta.X, board.Entries.Count * height + _rowSpacing);
        ShowEmptyBoard(board.Entries.Count == 0);
        return true;
    }

    private SceneNode? _emptyBoard;

    /// <summary>Whether the list says how to get on a board that has no rows yet.</summary>
    public bool IsEmptyBoardShown => _emptyBoard is { ActiveSelf: true };

    /// <summary>
    /// A board nobody has scored on yet (the player joins her group with her first score) says how to join it in
    /// the list's place, instead of leaving a bare panel.
    /// </summary>
    private void ShowEmptyBoard(bool empty)
    {
        if (!empty)
        {
            _emptyBoard?.SetActive(false);
            return;
        }
        if (_emptyBoard == null && (_leaderboardScrollRect.Viewport ?? _leaderboardScrollRect.Node.GetComponent<RectBox>()) is { } view)
        {
            var notice = Kit.Box(view.Node, "EmptyBoard");
            notice.Stretch(30, 30, 30, 30);
            var trophy = Kit.Image(notice.Node, "Trophy", "icons/trophy", new Point2(200, 200), ImageType.Simple);
            trophy.PreserveAspect = true;
            trophy.RaycastTarget = false;
            trophy.Box.AnchoredPosition = new Point2(0, 90);
            var text = Kit.Label(notice.Node, "Win a level to join the board and race for its prizes!", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
            text.Wrap = true;
            text.Box.AnchorMin = new Point2(0, 0.5f);
            text.Box.AnchorMax = new Point2(1, 0.5f);
            text.Box.SizeDelta = new Point2(-40, 150);
            text.Box.AnchoredPosition = new Point2(0, -100);
            _emptyBoard = notice.Node;
        }
        _emptyBoard?.SetActive(true);
    }

    /// <summary>The winner's row is known: the leaderboard dialog fills its header with it.</summary>
    protected virtual void OnTopEntry(LeaderboardInfo entry, BaseEventGoalIconParameter? goalIcon, string avatarName, Sprite? avatar) { }

    /// <summary>The player's row is known: the weekly dialog shows its score.</summary>
    protected virtual void OnUserEntry(LeaderboardInfo entry) { }

    /// <summary>
    /// A row's avatar: the player's from the profile; a practice rival's as the server sent it; anyone else's from
    /// their public profile, NONE without one. A name no avatar has shows NONE (and the player's is reset to it).
    /// </summary>
    protected async Task<(string Name, Sprite? Sprite)> Avatar(LeaderboardInfo entry, bool isUser, NakamaDataManager data)
    {
        var name = isUser ? (ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetProfileAvatar() : null)
            : entry.IsPracticeRival ? entry.AvatarName
            : (await data.GetProfileStatData(entry.UserId))?.AvatarName;
        name ??= AvatarType.NONE.ToString();
        return (name, AvatarSprite(name, isUser));
    }

    protected Sprite? AvatarSprite(string name, bool isUser)
    {
        if (AvatarTypes.TryParse(name, out var type) && _avatarLibrary.IconFor(type) is { } sprite)
            return sprite;
        if (isUser && ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.SetProfileAvatar(AvatarType.NONE.ToString());
        return _avatarLibrary.IconFor(AvatarType.NONE);
    }

    /// <summary>The event title as the definition names it.</summary>
    protected void ShowTitle(BaseEventOrganizer organizer)
    {
        if (_eventTitleText != null)
            _eventTitleText.Text = EventStrings.Get(organizer.BaseEventData.EventTitleText);
    }
}
