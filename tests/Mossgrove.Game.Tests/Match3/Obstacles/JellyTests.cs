/*
 * Jelly spreading is driven by handing matches to JellyManager, or to MatchHandler in one test, on
 * a 5 by 5 board with jelly already laid. The tests then read each tile's jelly: its origin, its
 * animation state and its goal count. Origin is fixed as soon as the matches are handled, while
 * the growing in needs frames to be stepped.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.FloorBoard;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

[Collection("Match3")]
public sealed class JellyTests
{
    /// <summary>
    /// Tile order follows the order of the cells given.
    /// </summary>
    private static Match Line(BoardFixture f, params (int X, int Y)[] cells) =>
        new(Match.MatchType.NORMAL, cells.Select(c => f.Tile(c.X, c.Y)).ToList());

    private static JellyManager Jelly => JellyManager.Instance!;

    [Fact]
    public void A_match_through_jelly_floods_its_tiles_from_the_jellied_one_and_they_grow_in_one_after_another()
    {
        // The third argument is the jelly goal; the last test passes 0 there to have it met from
        // the start.
        using var f = Build(5, 5, 10, At("JELLY", 2, 2));
        Assert.True(Jelly.GetJelly(f.Tile(2, 2))!.IsShown);
        Assert.Equal(0, Goal(GoalsManager.GoalType.JELLY));

        Jelly.HandleMatches(new() { Line(f, (1, 2), (2, 2), (3, 2)) }, new(), false);
        var (left, right) = (Jelly.GetJelly(f.Tile(1, 2))!, Jelly.GetJelly(f.Tile(3, 2))!);
        // Origin names the side the jelly flows in from: tile (1,2) lies left of the source at
        // (2,2), so its jelly comes from the RIGHT.
        Assert.Equal((SpawnOrigin.RIGHT, SpawnOrigin.LEFT), (left.Origin, right.Origin));
        // Two tiles are newly covered; the jelly present at the start does not count.
        Assert.Equal(2, Goal(GoalsManager.GoalType.JELLY));
        f.Step();
        Assert.True(left.IsAnimating);
        Assert.False(right.IsShown);
        f.StepUntil(() => right.DoneAnimating, 60);
        Assert.True(left.DoneAnimating && right.IsShown);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void An_l_of_jelly_draws_a_small_inner_corner_where_its_outline_turns_in()
    {
        using var f = Build(5, 5, 10, At("JELLY", 1, 1), At("JELLY", 2, 1), At("JELLY", 1, 2));
        Jelly.BuildBorders();
        string[] Shown(int x, int y) => Jelly.GetJelly(f.Tile(x, y))!.Node.GetComponentsInChildren<Mossgrove.Engine.SpriteRenderer>()
            .Where(r => r.Node.Name.StartsWith("Inner") && r.Node.ActiveSelf).Select(r => r.Node.Name).ToArray();
        // Tile (1,1) has jelly to its right and above but none at the diagonal (2,2), so its
        // outline turns in at the upper right. The other two tiles have no such gap.
        Assert.Equal(new[] { "InnerUpRight" }, Shown(1, 1));
        Assert.Empty(Shown(2, 1));
        Assert.Empty(Shown(1, 2));
    }

    [Fact]
    public void A_swapped_piece_carries_jelly_to_its_new_tile_and_down_the_match()
    {
        using var f = Build(5, 5, 10, At("JELLY", 1, 3));
        // The second list holds the swapped tiles. The match itself touches no jelly, so the
        // spread has to come from (1,3) through the swap: into (2,3) from the LEFT, then down the
        // column from UP.
        Jelly.HandleMatches(new() { Line(f, (2, 3), (2, 2), (2, 1)) }, new() { f.Tile(1, 3), f.Tile(2, 3) }, false);
        Assert.Equal(
            new SpawnOrigin?[] { SpawnOrigin.LEFT, SpawnOrigin.UP, SpawnOrigin.UP },
            new[] { (2, 3), (2, 2), (2, 1) }.Select(c => Jelly.GetJelly(f.Tile(c.Item1, c.Item2))?.Origin));
    }

    [Fact]
    public void The_match_handler_spreads_jelly_before_it_resolves_a_match()
    {
        using var f = Build(5, 5, 10, At("JELLY", 2, 2));
        MatchingSetup.AddTo(new Mossgrove.Engine.SceneNode("Matching"), f.View);
        f.Step();
        MatchHandler.Instance!.HandleMatches(new() { Line(f, (2, 1), (2, 2), (2, 3)) }, new(), true);
        // Checked before any step, so the origins must be set within the HandleMatches call.
        Assert.Equal((SpawnOrigin.UP, SpawnOrigin.DOWN), (Jelly.GetJelly(f.Tile(2, 1))!.Origin, Jelly.GetJelly(f.Tile(2, 3))!.Origin));
        f.StepSeconds(1);
        Assert.True(Jelly.GetJelly(f.Tile(2, 3))!.DoneAnimating);
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData("goal already met")]
    [InlineData("match beside jelly")]
    [InlineData("grass on the tiles")]
    [InlineData("bush on the tiles")]
    public void Jelly_does_not_spread(string setting)
    {
        using var f = Build(5, 5, setting == "goal already met" ? 0 : 10, At("JELLY", 2, 2),
            At(setting == "bush on the tiles" ? "BUSH" : "GRASS", 1, 3), At("GRASS", 3, 3));
        var match = setting switch
        {
            "goal already met" => Line(f, (1, 2), (2, 2), (3, 2)),
            "match beside jelly" => Line(f, (1, 1), (2, 1), (3, 1)),
            _ => Line(f, (1, 3), (2, 3), (3, 3)),
        };
        // The obstacle cases lay jelly on the free middle tile first, so the match runs through jelly.
        if (setting.EndsWith("on the tiles"))
            Jelly.SpawnJelly(f.Tile(2, 3), 1, SpawnOrigin.DOWN, true);
        Jelly.HandleMatches(new() { match }, new(), false);
        // One jelly from the start plus one laid by hand makes 2 in the obstacle cases, and 1
        // otherwise; any spreading would raise the count.
        var expected = setting.EndsWith("on the tiles") ? 2 : 1;
        Assert.Equal(expected, Jelly.JellyCount);
    }
}
