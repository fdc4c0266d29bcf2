/*
 * Runs the stand-alone leaderboard icon once with no server and once with an offline one, inside a
 * started event. The event is added before Visit, which loads it and gives it the organizer that
 * the icon's update must later release.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Events;

/// <summary>The stand-alone leaderboard's icon never holds its event's update: without a server it leaves, offline it waits with "????".</summary>
[Collection(CoreWorldCollection.Name)]
public sealed class LeaderboardEventIconTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_board_the_icon_shows_no_score_and_still_ends_its_update(bool withServer)
    {
        using var world = new EventWorld();
        if (withServer)
            new SceneNode("Server").AddComponent<HeldServer>().OnlineStatus = CloudServiceHandler.OnlineState.OFFLINE;
        world.Add("board", EventWorld.Now.AddHours(-1), TimeSpan.FromDays(2), TimeSpan.FromDays(1), 0, 10);
        world.Visit();
        world.Step(5);
        var organizer = world.Organizer("board")!;
        var icon = LeaderboardEventIcon.Template.Instantiate(Kit.Screen("Menu").Node);
        icon.SetUpIcon("board", 0);
        // withServer doubles as the expected visibility: the icon hides itself when there is no
        // server and stays when there is one.
        Assert.Equal((withServer, "????", false), (icon.Node.ActiveSelf, icon.ScoreText, icon.RankChangedShown));
        organizer.SetState(EventState.UpdatingIcons);
        // In the case without a server the icon has switched itself off, so it is switched on
        // again to let the update be tried in both cases.
        icon.Node.SetActive(true);
        icon.UpdateProgress("board");
        world.Step(2);
        // Leaving UpdatingIcons is what matters here; which state follows is not checked.
        Assert.NotEqual(EventState.UpdatingIcons, organizer.CurrentState);
    }
}
