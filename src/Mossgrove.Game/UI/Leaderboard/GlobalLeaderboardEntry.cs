/*
 * Fills a global leaderboard row from a board record, or as an unclaimed place. SetEntry and
 * ShowOpenPlace both write the texts and the avatar and leave the rank to SetRankView, which picks
 * the rank image or text and the row's backing. SetRankView can also be called alone to correct
 * the rank of a row that is already filled.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>A row of the global leaderboards: place, avatar, name and score; the player's own row stands out.</summary>
public sealed partial class GlobalLeaderboardEntry : LeaderboardEntry
{
    /// <summary>
    /// Caps both rank and score: 99999 is still written out, while 100000 becomes "99999+".
    /// </summary>
    public const int MAX_VALUE_TO_SHOW = 99999;

    private ProfileAvatar _avatar = null!;
    private Image _backingImage = null!;
    private List<LeaderboardRankSpritePair> _backingLibrary = new();
    private Image? _rankNumberImage;
    private List<LeaderboardRankSpritePair> _rankNumberLibrary = new();
    private Image _scoreBackingImage = null!;
    private List<LeaderboardRankSpritePair> _scoreBackingLibrary = new();
    /// <summary>
    /// Holds the medal place, except on the player's own row, where SetRankView ends by setting
    /// USER.
    /// </summary>
    private LeaderboardRank _leaderboardRank;
    private string _userId = "";
    private int _rankNum;

    public bool IsUser { get; private set; }

    public LeaderboardRank LeaderboardRank => _leaderboardRank;

    public int RankNum => _rankNum;

    public string UserId => _userId;

    public ProfileAvatar Avatar => _avatar;

    public void SetEntry(LeaderboardInfo info, string avatarType, Sprite? avatarSprite, bool isUser, Sprite? userBackingPanelSprite)
    {
        _userId = info.UserId;
        IsUser = isUser;
        _username.Text = ShownName(info, isUser);
        // A rank that is not a whole number becomes 0, which the row treats as having no rank.
        _rankNum = int.TryParse(info.Rank, NumberStyles.Integer, CultureInfo.InvariantCulture, out var rank) ? rank : 0;
        _score.Text = _rankNum != 0 ? Capped(info.Score) : "????";
        SetRankView(_rankNum, info.Rank, isUser, userBackingPanelSprite);
        _avatar.Init(avatarType, avatarSprite, false, null, true);
        // A board reload hides its rows first; this brings back the ones that receive a record.
        Node.SetActive(true);
    }

    public void SetRankView(int rankNum, string rankString, bool isUser, Sprite? userPanelBackingSprite)
    {
        _rankNum = rankNum;
        // The place is settled before the own-row check below, so a player in second place still
        // gets the second place's number image.
        _leaderboardRank = rankNum switch
        {
            1 => LeaderboardRank.FIRST,
            2 => LeaderboardRank.SECOND,
            3 => LeaderboardRank.THIRD,
            _ => LeaderboardRank.DEFAULT,
        };
        if (_rankNumberImage != null && Find(_rankNumberLibrary, _leaderboardRank) is { } number)
        {
            _rankNumberImage.Sprite = number;
            _rankNumberImage.Node.SetActive(true);
            _rank.Node.SetActive(false);
        }
        else
        {
            _rankNumberImage?.Node.SetActive(false);
            _rank.Node.SetActive(true);
            // Rank 120000 shows "99999+", 0 or less shows "?", and the ranks between show the
            // board's own string.
            _rank.Text = rankNum > MAX_VALUE_TO_SHOW ? MAX_VALUE_TO_SHOW + "+" : rankNum <= 0 ? "?" : rankString;
        }
        if (Find(_scoreBackingLibrary, _leaderboardRank) is { } scoreBacking)
            _scoreBackingImage.Sprite = scoreBacking;
        if (isUser)
        {
            // Set only after the number and score lookups, so that it affects the backing alone.
            _leaderboardRank = LeaderboardRank.USER;
            if (userPanelBackingSprite is not null)
            {
                _backingImage.Sprite = userPanelBackingSprite;
                // A backing passed in by the caller wins over the library's one for USER.
                return;
            }
        }
        if (Find(_backingLibrary, _leaderboardRank) is { } backing)
            _backingImage.Sprite = backing;
    }

    /// <summary>
    /// A place on a short board that no player holds yet, drawn faint: its rank, an empty avatar, no score. The board
    /// shows a few of them under its last row, so that a new player's board reads as a board with room to climb.
    /// </summary>
    public void ShowOpenPlace(int rank, Sprite? emptyAvatar)
    {
        _userId = "";
        IsUser = false;
        _username.Text = "An open place";
        _score.Text = "-";
        // No user flag and no backing sprite are passed, so the place is styled by its rank like
        // another player's row.
        SetRankView(rank, rank.ToString(CultureInfo.InvariantCulture), false, null);
        _avatar.Init("NONE", emptyAvatar, false, null, true);
        (Node.GetComponent<UiGroup>() ?? Node.AddComponent<UiGroup>()).Alpha = 0.45f;
        Node.SetActive(true);
    }

    public void OnClickProfile() { }

    /// <summary>
    /// Text that is not a number, and values up to the cap, come back unchanged.
    /// </summary>
    private static string Capped(string score) =>
        long.TryParse(score, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > MAX_VALUE_TO_SHOW
            ? MAX_VALUE_TO_SHOW + "+"
            : score;

    /// <summary>
    /// Null when no pair has the rank; the callers then keep the current sprite or fall back to the
    /// text.
    /// </summary>
    private static Sprite? Find(List<LeaderboardRankSpritePair> library, LeaderboardRank rank) =>
        library.FirstOrDefault(p => p.Rank == rank)?.Sprite;
}
