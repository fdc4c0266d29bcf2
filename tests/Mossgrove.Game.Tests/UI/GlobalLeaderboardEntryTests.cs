/*
 * Fills one leaderboard row from the strings a server record carries and checks what the row
 * shows. A row has either a text label or a RankNumber node active for its place, never both in
 * these cases. Places and scores above 99999 are cut to 99999+, and rank 0 stands for a player
 * without a place, whose score is hidden too.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

[Collection(StartupCollection.Name)]
public sealed class GlobalLeaderboardEntryTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly GameWorld _world;

    /// <summary>
    /// The world is created on the temporary folder, so the folder's field has to be initialised
    /// first.
    /// </summary>
    public GlobalLeaderboardEntryTests() => _world = new GameWorld(_dir.Path);

    [Theory]
    [InlineData("0", "50", false, "?", "????", LeaderboardRank.DEFAULT)]            // unranked
    [InlineData("2", "100000", false, null, "99999+", LeaderboardRank.SECOND)]     // a medal instead of the number
    [InlineData("7", "120", true, "7", "120", LeaderboardRank.USER)]
    [InlineData("123456", "5", false, "99999+", "5", LeaderboardRank.DEFAULT)]
    public void A_row_shows_its_place_score_and_backing(string rank, string score, bool isUser, string? rankText, string scoreText, LeaderboardRank kind)
    {
        var row = GlobalLeaderboardEntry.Template.Instantiate(new SceneNode("List"));
        row.SetEntry(new LeaderboardInfo(rank, "Hazel", "id", score), "FOX", null, isUser, null);
        var rankLabel = row.Node.Find("Label")!;
        Assert.Equal(rankText is not null, rankLabel.ActiveSelf);
        Assert.Equal(rankText is null, row.Node.Find("RankNumber")!.ActiveSelf);
        if (rankText is not null)
            Assert.Equal(rankText, row.RankText);
        Assert.Equal(scoreText, row.ScoreText);
        Assert.Equal(kind, row.LeaderboardRank);
        Assert.True(row.Node.ActiveSelf);
    }

    public void Dispose()
    {
        // Disposed in reverse order, so the world is gone before its folder is.
        _world.Dispose();
        _dir.Dispose();
    }
}
