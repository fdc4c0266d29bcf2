/*
 * Fills one leaderboard row from a server record and the prizes of its place. SetEntry is the way
 * in: it writes the name and score, then SetRankView settles width, medal and place text, and
 * SetRewardView settles what the place pays. The same row can be filled more than once, so each
 * pass undoes what the last one left, such as prize icons, the sparkle and the chest button's
 * listener. Pictures that cannot be found are skipped, which leaves the sprite already on the row.
 * MakeIcon builds the prize icons and records them in the list that the next pass destroys from.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>The ordinal suffixes of a rank.</summary>
public static class RankTagCodex
{
    public const string FIRST_TAG = "st";
    public const string SECOND_TAG = "nd";
    public const string THIRD_TAG = "rd";
    /// <summary>
    /// Covers last digits 0 and 4 to 9, and also 11, 12 and 13: rank 113 gives the pair (3, 13),
    /// which the third arm refuses, so it reads 113th, while 103 gives (3, 3) and reads 103rd.
    /// </summary>
    public const string DEFAULT_TAG = "th";

    /// <summary>The English suffix: 1st, 2nd, 3rd, 11th to 13th, 21st, 112th.</summary>
    public static string For(int rank) => (rank % 10, rank % 100) switch
    {
        (1, not 11) => FIRST_TAG,
        (2, not 12) => SECOND_TAG,
        (3, not 13) => THIRD_TAG,
        _ => DEFAULT_TAG,
    };
}

/// <summary>A chest type with its picture, for libraries of rows.</summary>
public sealed record ChestTypeSpritePair(ChestRewardType ChestType, Sprite Sprite);

/// <summary>
/// A row of an event leaderboard: place with its suffix, avatar, name, score beside the event's goal piece, and what
/// the place pays (an idle skin, a chest whose contents open on a tap, or the first reward). The top three wear their
/// medal backings; the player's own row is wider and warm. A practice rival of the local server says so on its row.
/// </summary>
public sealed partial class EventLeaderboardEntry : LeaderboardEntry
{
    public const string RANK_FORMAT = "{0}{1}";

    private Image _backingImage = null!;
    private List<LeaderboardRankSpritePair> _backingLibrary = new();
    private Animator? _sparkleAnimator;
    private ProfileAvatar _avatar = null!;
    private RectBox _idlePrizeIconParent = null!;
    private RectBox _nonIdlePrizeIconParent = null!;
    private SceneNode _prizeRays = null!;
    private Button _descriptionButton = null!;
    private Image _chestImage = null!;
    private EventRewardIconDescription? _chestRewardDescriptionPanel;
    /// <summary>
    /// Picks the set of chest pictures asked of RewardUIManager, together with the chest type.
    /// </summary>
    private string _chestSetKey = "LEADERBOARD";
    private Image _goalIcon = null!;
    private bool _resizeForUser = true;
    private float _defaultWidth = 1030;
    private float _userExpandedWidth = 1060;
    private LayoutElement? _layoutElement;
    /// <summary>
    /// Holds the backing after any downgrade for missing rewards, so it can be USER or DEFAULT even
    /// for places 1 to 3.
    /// </summary>
    private LeaderboardRank _leaderboardRankForBacking;
    private SceneNode? _practiceTag;
    /// <summary>
    /// The icons made by the last fill, idle skin first; they are destroyed with their nodes on the
    /// next one.
    /// </summary>
    private readonly List<BaseEventRewardIcon> _prizeIcons = new();
    /// <summary>
    /// Only meaningful while the chest image is active: a later fill without a chest hides the
    /// image but leaves this value, which is why ShownChest checks ShowsChest first.
    /// </summary>
    private ChestRewardType _shownChestType;

    public bool IsUser { get; private set; }

    public EventRewardIconDescription? ChestRewardDescriptionPanel => _chestRewardDescriptionPanel;

    public LeaderboardRank Backing => _leaderboardRankForBacking;

    public bool ShowsPracticeTag => _practiceTag?.ActiveSelf == true;

    public bool ShowsChest => _chestImage.Node.ActiveSelf;

    /// <summary>The chest the row shows, as an entry of a library of chest pictures.</summary>
    public ChestTypeSpritePair? ShownChest => ShowsChest && _chestImage.Sprite is { } sprite ? new ChestTypeSpritePair(_shownChestType, sprite) : null;

    public IReadOnlyList<BaseEventRewardIcon> PrizeIcons => _prizeIcons;

    /// <summary>
    /// A null rewards list and an empty one differ: both show no prize, but only null takes the
    /// medal backing from the top three.
    /// </summary>
    public void SetEntry(string eventID, LeaderboardInfo info, List<EventRewardParameter>? rewards, ChestRewardType chestRewardType,
        BaseEventGoalIconParameter? goalIcon, string avatarType, Sprite? avatarSprite, bool isUser, Sprite? userBackingPanelSprite,
        Canvas? parentCanvas, bool hideIdleRewardBacking, bool useIdleDescriptionDialog)
    {
        IsUser = isUser;
        _username.Text = ShownName(info, isUser);
        _score.Text = info.Score;
        _practiceTag?.SetActive(info.IsPracticeRival);
        // Without the practice tag under it the name takes the middle of the row.
        _username.Box.AnchoredPosition = new Point2(_username.Box.AnchoredPosition.X, info.IsPracticeRival ? NameRaised : 0);
        SetRankView(info.Rank, isUser, userBackingPanelSprite, rewards == null);
        SetRewardView(rewards, chestRewardType, parentCanvas, hideIdleRewardBacking, useIdleDescriptionDialog);
        if (goalIcon?.GoalIcon is { } goal)
            _goalIcon.Sprite = goal;
        _avatar.Init(avatarType, avatarSprite, false, null, true);
        // Comes last so that the row appears already filled. It also brings back the list dialog's
        // pinned row, which is hidden before the rows are made and filled only when the player is
        // on the board.
        Node.SetActive(true);
    }

    private void SetRankView(string rankText, bool isUser, Sprite? userBackingPanelSprite, bool hasNoRewards)
    {
        // The rank arrives as text. When it is no integer, or is below 1, the method stops before
        // touching width, backing or place text, while SetEntry still goes on to the rewards.
        if (!int.TryParse(rankText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var rank))
        {
            Log.Error("[EventLeaderboardEntry] Cannot parse " + rankText + " into an integer");
            return;
        }
        if (rank < 1)
        {
            Log.Error("[EventLeaderboardEntry] Cannot have rank lower than 1");
            return;
        }
        var box = Node.GetComponent<RectBox>()!;
        if (isUser && _resizeForUser)
        {
            if (_layoutElement != null)
                _layoutElement.PreferredWidth = _userExpandedWidth;
            box.SizeDelta = new Point2(_userExpandedWidth, box.SizeDelta.Y);
        }
        else
            box.SizeDelta = new Point2(_defaultWidth, box.SizeDelta.Y);
        // Switched off for every rank first, so a row that showed first place before does not keep
        // sparkling; only rank 1 turns it on again below.
        if (_sparkleAnimator != null)
            _sparkleAnimator.Enabled = false;
        // A medal wins over the player's own backing: the player at rank 2 gets SECOND and at rank
        // 7 gets USER, while anyone else at rank 7 gets DEFAULT.
        _leaderboardRankForBacking = rank switch
        {
            1 => LeaderboardRank.FIRST,
            2 => LeaderboardRank.SECOND,
            3 => LeaderboardRank.THIRD,
            _ => isUser ? LeaderboardRank.USER : LeaderboardRank.DEFAULT,
        };
        if (rank == 1 && _sparkleAnimator != null)
            _sparkleAnimator.Enabled = true;
        // Joins the text as it was sent with the suffix of the parsed number: "22" becomes "22nd".
        _rank.Text = string.Format(CultureInfo.InvariantCulture, RANK_FORMAT, rankText, RankTagCodex.For(rank));
        // The or-pattern binds tighter than &&, so the missing rewards are required for all three
        // medals. The player at rank 2 without rewards ends as USER, another player as DEFAULT.
        // The sparkle was decided earlier and is not affected.
        if (hasNoRewards && _leaderboardRankForBacking is LeaderboardRank.FIRST or LeaderboardRank.SECOND or LeaderboardRank.THIRD)
            _leaderboardRankForBacking = isUser ? LeaderboardRank.USER : LeaderboardRank.DEFAULT;
        // The sprite handed in takes precedence for the player's backing; without one the library
        // is searched like for any other rank, and no match keeps the current picture.
        if (_leaderboardRankForBacking == LeaderboardRank.USER && userBackingPanelSprite != null)
            _backingImage.Sprite = userBackingPanelSprite;
        else if (_backingLibrary.FirstOrDefault(p => p.Rank == _leaderboardRankForBacking)?.Sprite is { } sprite)
            _backingImage.Sprite = sprite;
    }

    private void SetRewardView(List<EventRewardParameter>? rewards, ChestRewardType chestRewardType, Canvas? parentCanvas,
        bool hideIdleRewardBacking, bool useIdleDescriptionDialog)
    {
        // Without this a second fill would stack new icons over the old ones in the same parents.
        foreach (var icon in _prizeIcons)
            Destroy(icon.Node);
        _prizeIcons.Clear();
        if (rewards == null || rewards.Count == 0)
        {
            _descriptionButton.Interactable = false;
            _chestImage.Node.SetActive(false);
            _prizeRays.SetActive(false);
            return;
        }
        // A copy, because the skin is removed from it below. The list dialog passes the same
        // reward list to the player's row in the list and to the pinned one, so removing from the
        // original would cost the second row its skin.
        var rest = rewards.ToList();
        // Only one idle skin is shown, in its own place; it never goes into the chest's list.
        if (rest.FirstOrDefault(r => r.EventReward == EventRewardType.IdleSkin) is { } skin)
        {
            rest.Remove(skin);
            if (MakeIcon(skin, _idlePrizeIconParent, true) is { } skinIcon)
            {
                if (hideIdleRewardBacking)
                    skinIcon.HideIconBacking(true);
                if (useIdleDescriptionDialog)
                    skinIcon.SetUpShowDescriptionButton(null);
            }
        }
        // With a chest, everything but the shown skin goes into its description. For a skin and
        // two other rewards, the panel lists those two; without a chest, only the first of them
        // gets an icon and the other is not shown.
        if (chestRewardType != ChestRewardType.None)
        {
            _prizeRays.SetActive(true);
            if (_chestRewardDescriptionPanel != null)
            {
                _chestRewardDescriptionPanel.SetUp(rest, parentCanvas, CornerAnchor.BOT_RIGHT);
                _descriptionButton.Interactable = true;
                // Cleared before adding, since two toggles from two fills would open and close the
                // panel on a single tap.
                _descriptionButton.OnClick.RemoveAllListeners();
                _descriptionButton.OnClick.AddListener(_chestRewardDescriptionPanel.OnToggle);
                // The description starts closed, whatever state an earlier fill left it in.
                _chestRewardDescriptionPanel.Hide();
            }
            _chestImage.Node.SetActive(true);
            _shownChestType = chestRewardType;
            if (RewardUIManager.Instance?.GetGachaBoxVisual(_chestSetKey, chestRewardType, GachaBoxVisualPieceType.CLOSED) is { } chest)
                _chestImage.Sprite = chest;
            return;
        }
        _descriptionButton.Interactable = false;
        _chestImage.Node.SetActive(false);
        _prizeRays.SetActive(false);
        if (rest.Count > 0)
            MakeIcon(rest[0], _nonIdlePrizeIconParent, true);
    }

    private BaseEventRewardIcon? MakeIcon(EventRewardParameter reward, RectBox parent, bool showText)
    {
        // Gives null when the event manager, the reward's entry or its mould is missing; the prize
        // is then left out without an error and nothing is recorded.
        if (EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconMould?.Make(parent.Node) is not { } icon)
            return null;
        icon.SetIcon(reward, showText);
        // Fits the icon to the size of the place it stands in, so one mould serves both the skin's
        // and the other prize's spot.
        icon.SetIconScale(parent.SizeDelta.X, parent.SizeDelta.Y);
        _prizeIcons.Add(icon);
        return icon;
    }
}
