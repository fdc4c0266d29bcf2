/*
 * Checks obstacles that answer hits by sending out items: mailboxes, cookie jars and the UFO
 * launcher. An accepted hit queues an item, and the items leave over time, each adding one to the
 * goal, so tests step the board before reading it. The goal's amount limits how many hits are
 * accepted, also across two obstacles that share it.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.KindBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

[Collection("Match3")]
public sealed class DispenserTests
{
    [Fact]
    public void Two_mailboxes_of_one_goal_accept_only_its_hits_and_close_once_the_last_envelope_has_left()
    {
        using var f = Build(6, 6, new[] { (GoalType.MAILBOX, 3) }, At("MAILBOX", 1, 1), At("MAILBOX", 4, 4));
        var (a, b) = (On<MailboxObstacle>(f, 1, 1), On<MailboxObstacle>(f, 4, 4));
        // Three accepted hits use up the shared goal of 3, so both mailboxes refuse the fourth.
        // The first item of each leaves at once, which is why the one hit twice still queues one
        // and the other none.
        f.Tile(1, 1).MatchObstacles(Bomb(), 1);
        f.Tile(1, 1).MatchObstacles(Bomb(), 1);
        f.Tile(4, 4).MatchObstacles(Bomb(), 1);
        Assert.False(a.CanBeHit() || b.CanBeHit());
        f.Tile(4, 4).MatchObstacles(Bomb(), 1);
        Assert.Equal(1, a.QueuedItems);
        Assert.Equal(0, b.QueuedItems);
        Assert.False(a.IsClosed);
        f.StepSeconds(1.5f);
        Assert.Equal(3, Goal(GoalType.MAILBOX));
        Assert.True(a.IsClosed && b.IsClosed);
        Assert.True(f.Tile(1, 1).HasObstacle() && f.Tile(4, 4).HasObstacle(), "a closed mailbox stays");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Hits_arriving_together_give_their_items_one_after_another()
    {
        using var f = Build(6, 6, new[] { (GoalType.COOKIEJAR, 5) }, At("COOKIEJAR", 2, 2));
        var jar = On<CookieJarObstacle>(f, 2, 2);
        var match = MatchOf(f.Tile(1, 2), f.Tile(1, 3), f.Tile(1, 4));
        // The repeated match counts once and the two bombs once each, which makes 3 of the 5
        // cookies.
        f.Tile(2, 2).MatchObstaclesAdjacent(match, 1);
        f.Tile(2, 2).MatchObstaclesAdjacent(match, 1);
        f.Tile(2, 2).MatchObstacles(Bomb(), 1);
        f.Tile(2, 2).MatchObstacles(Bomb(), 1);
        var counts = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            f.StepSeconds(0.1f);
            counts.Add(Goal(GoalType.COOKIEJAR));
        }
        Assert.Equal(3, counts[^1]);
        // Sampled every 0.1 s, the goal may rise by one at most between readings, which shows that
        // items from simultaneous hits are spread out.
        Assert.True(counts[0] <= 1 && counts.Zip(counts.Skip(1)).All(p => p.Second - p.First <= 1), string.Join(",", counts));
        Assert.True(f.Tile(2, 2).HasObstacle(), "the jar still owes two cookies");
        Assert.False(jar.IsClosed);
    }

    [Fact]
    public void A_cookie_jar_leaves_after_its_last_cookie_and_a_ufo_launcher_answers_only_powerups()
    {
        using var f = Build(6, 6, new[] { (GoalType.COOKIEJAR, 1), (GoalType.UFO_LAUNCHER, 1) }, At("COOKIEJAR", 1, 1), At("UFOLAUNCHER", 4, 4));
        var ufo = f.Tile(4, 4);
        ufo.MatchObstaclesAdjacent(MatchOf(f.Tile(3, 3), f.Tile(3, 4), f.Tile(3, 5)), 1);
        // The same kind of plain source is given to both: the launcher ignores it and the jar
        // accepts it. The jar then leaves its tile, unlike a mailbox, which stays when closed.
        ufo.MatchObstacles(new object(), 1);
        f.Tile(1, 1).MatchObstacles(new object(), 1);
        f.StepSeconds(1);
        Assert.Equal(0, Goal(GoalType.UFO_LAUNCHER));
        Assert.Equal(1, Goal(GoalType.COOKIEJAR));
        Assert.False(f.Tile(1, 1).HasObstacle());
        ufo.MatchObstacles(Bomb(), 1);
        f.StepSeconds(1);
        Assert.Equal(1, Goal(GoalType.UFO_LAUNCHER));
        Assert.False(ufo.HasObstacle());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_dispenser_whose_goal_is_absent_takes_no_hits()
    {
        // With no MAILBOX goal there is nothing to send, so the mailbox is closed from the start
        // and a bomb queues nothing.
        using var f = Build(6, 6, Array.Empty<(GoalType, int)>(), At("MAILBOX", 1, 1));
        var mailbox = On<MailboxObstacle>(f, 1, 1);
        f.Step();
        Assert.False(mailbox.CanBeHit());
        f.Tile(1, 1).MatchObstacles(Bomb(), 1);
        Assert.Equal(0, mailbox.QueuedItems);
        Assert.True(mailbox.IsClosed);
    }
}
