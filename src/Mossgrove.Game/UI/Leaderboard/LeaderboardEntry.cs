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

    /// <summary>Only shows the row; subclasses fill the texts.</summary>
    public virtual void SetEntry(LeaderboardInfo info) => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
