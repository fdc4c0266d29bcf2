/*
 * Drives three spawning obstacles on small boards and checks how many goal items they send, where
 * those land and when the spawner closes. The tests build a board with a goal count through
 * KindBoard. The first two hit the spawner's tile and then step frames, because sending is spread
 * over frames and does not happen inside the hit. Sent totals come from the static
 * GemSpawnObstacleManager.Instance, so the Match3 collection matters: xUnit does not run classes
 * of one collection in parallel.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.KindBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

[Collection("Match3")]
public sealed class SpawnerTests
{
    /// <summary>
    /// A tile without a piece yields null here, which never equals PURPLE, so blocked and empty
    /// tiles drop out of the count.
    /// </summary>
    private static int Purple(BoardFixture f) => f.Board.GetAllTiles().Count(t => t.Piece?.GetPieceType() == PieceType.PURPLE);

    [Fact]
    public void A_magic_hat_sends_its_goal_in_volleys_of_three_turning_plain_gems_and_closes_when_all_are_sent()
    {
        using var f = Build(7, 7, new[] { (GoalType.GEMS_PURPLE, 4) }, At("MAGICHAT", 3, 3));
        var hat = On<GemSpawnObstacle>(f, 3, 3);
        var before = Purple(f);
        // No frame runs between the five hits, and the counter stops at 3: the two extra hits are
        // lost, not saved for a second volley.
        for (var i = 0; i < 5; i++)
            f.Tile(3, 3).MatchObstacles(Bomb(), 1);
        Assert.Equal(3, hat.HitCounter);
        var sent = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            f.Step();
            sent.Add(GemSpawnObstacleManager.Instance!.GetSpawnedCount(ObstacleType.MAGICHAT));
        }
        Assert.Equal(3, sent[^1]);
        // IndexOf finds the first frame at which the total reached 1 and then 3. Two gaps of 0.1 s
        // are about 12 frames at 60 a second, so 10 leaves some slack.
        Assert.True(sent.IndexOf(3) - sent.IndexOf(1) >= 10, "the gems leave a tenth of a second apart");
        Assert.Equal(0, hat.HitCounter);
        f.StepSeconds(1.5f);
        Assert.Equal(before + 3, Purple(f));
        // The goal is 4 and 3 are already sent, so these three adjacent hits release only one more
        // gem, and the hat closes on reaching the total.
        var adjacent = MatchOf(f.Tile(2, 3), f.Tile(2, 4), f.Tile(2, 5));
        for (var i = 0; i < 3; i++)
            f.Tile(3, 3).MatchObstaclesAdjacent(adjacent, 1);
        f.StepSeconds(1.5f);
        Assert.Equal(4, GemSpawnObstacleManager.Instance!.GetSpawnedCount(ObstacleType.MAGICHAT));
        Assert.True(hat.IsClosed);
        Assert.False(hat.CanBeHit());
        f.Tile(3, 3).MatchObstacles(Bomb(), 1);
        Assert.Equal(0, hat.HitCounter);
        Assert.True(f.Tile(3, 3).HasObstacle(), "a closed spawner stays as a blocker");
        Assert.Equal(before + 4, Purple(f));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_seed_box_sends_grass_to_tiles_that_take_it_never_two_to_one_tile()
    {
        // The box and five grass tiles fill six of the nine cells, leaving exactly (1,2), (2,2)
        // and (2,1) for the three seeds.
        using var f = Build(3, 3, new[] { (GoalType.GRASS, 9) }, At("SEEDBOX", 1, 1), At("GRASS_2", 0, 0), At("GRASS_2", 1, 0),
            At("GRASS_2", 2, 0), At("GRASS_2", 0, 1), At("GRASS_2", 0, 2));
        for (var i = 0; i < 3; i++)
            f.Tile(1, 1).MatchObstacles(Bomb(), 1);
        var mostInFlight = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            f.Step();
            var flying = ObstacleSpawnedFlyingObstacle.AllFlying;
            // Distinct would shorten the list if two seeds shared a destination. The check runs in
            // each frame because the set in flight changes as seeds leave and land.
            Assert.Equal(flying.Count, flying.Select(o => o.Dest).Distinct().Count());
            mostInFlight = Math.Max(mostInFlight, flying.Count);
        }
        Assert.Equal(2, mostInFlight);
        f.StepSeconds(1.5f);
        Assert.Equal(3, GemSpawnObstacleManager.Instance!.GetSpawnedCount(ObstacleType.SEEDBOX));
        Assert.All(new[] { (1, 2), (2, 2), (2, 1) }, c => Assert.True(f.Tile(c.Item1, c.Item2).HasObstacle(ObstacleType.GRASS_2)));
        Assert.Empty(ObstacleSpawnedFlyingObstacle.AllFlying);
    }

    [Fact]
    public void A_spawner_whose_goal_is_absent_closes_in_its_first_frame()
    {
        // With no goals there is nothing to send, so the cauldron must close without having been
        // hit.
        using var f = Build(5, 5, Array.Empty<(GoalType, int)>(), At("CAULDRON", 2, 2));
        f.Step();
        Assert.True(On<GemSpawnObstacle>(f, 2, 2).IsClosed);
    }
}
