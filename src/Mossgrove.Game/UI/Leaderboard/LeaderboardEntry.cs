using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>A leaderboard row: rank, name and score.</summary>
public class LeaderboardEntry : SceneActor
{
    protected Label _rank = null!;
    protected Label _username = null!;
    protected Label _score = null!;

    public string RankText => _rank.Text;

    public string UsernameText => _username.Text;

    public string ScoreText => _score.Text;

    /// <summary>The name as the row draws it: whole, or cut short with "…" when it is too long for its place.</summary>
    public string ShownUsername => _username.ShownText;

    public float UsernameFontSize => _username.Block.FontSize;

    /// <summary>The row's rank, name and score as the board gives them, and the row shown.</summary>
    public virtual void SetEntry(LeaderboardInfo info)
    {
        _rank.Text = info.Rank;
        _username.Text = info.Username;
        _score.Text = info.Score;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>
    /// The name a row shows: the board's, except on the player's own row, which shows the account's name as it is now.
    /// A board keeps the name its record was written with, so a renamed player would meet the old one there.
    /// </summary>
    protected static string ShownName(LeaderboardInfo info, bool isUser) =>
        isUser && CloudServiceHandler.HasInstance && CloudServiceHandler.Instance!.GetUsername() is { Length: > 0 } name ? name : info.Username;
}
