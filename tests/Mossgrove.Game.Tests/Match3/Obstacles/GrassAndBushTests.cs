/*
 * Hits are sent straight to tiles of a 5 by 5 board, and layers, sprite stages and goal counts are
 * read back to pin how grass and bushes wear down. Each test builds and disposes its own board,
 * while the goal counts come from the static GoalsManager instance. The bush test is one chain:
 * the bush has to clear before the grass it lays can be checked.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.FloorBoard;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

[Collection("Match3")]
public sealed class GrassAndBushTests
{
    [Theory]
    [InlineData(new[] { 1 }, 0, true)]
    [InlineData(new[] { 1, 1 }, 1, true)]
    [InlineData(new[] { 2 }, 1, true)]
    [InlineData(new[] { 1 }, 1, false)]
    public void Hits_wear_grass_layer_by_layer_and_clearing_counts_the_goal_once(int[] hits, int goal, bool twoLayers)
    {
        using var f = Build(5, 5, At(twoLayers ? "GRASS_2" : "GRASS", 2, 2));
        var grass = On<GrassObstacle>(f, 2, 2);
        Assert.Equal(twoLayers ? new[] { true, true } : new[] { true, false }, grass.Layers.Select(l => l.IsShown));
        // Every hit gets a new source object, so none is dropped as a repeat. One hit of 2 clears
        // both layers and still counts 1, as two hits of 1 do.
        foreach (var hit in hits)
            f.Tile(2, 2).MatchObstacles(new object(), hit);
        Assert.Equal(goal, Goal(GoalsManager.GoalType.GRASS));
        if (goal == 0)
            Assert.Equal(new[] { true, false }, grass.Layers.Select(l => l.IsShown));
        else
            Assert.False(f.Tile(2, 2).HasObstacle());
        // A match beside the tile must leave the count alone, whether grass is left or gone.
        f.Tile(3, 2).MatchObstaclesAdjacent(new Match(), 1);
        Assert.Equal(goal, Goal(GoalsManager.GoalType.GRASS));
    }

    [Fact]
    public void A_corner_bush_takes_five_hits_through_its_pictures_then_lays_spawning_grass_around_it()
    {
        using var f = Build(5, 5, At("BUSH", 0, 0), At("GRASS", 1, 1), At("BUSH", 0, 1));
        var bush = f.Tile(0, 0).GetObstacles().OfType<BushObstacle>().Single();
        Assert.Equal(5, bush.HitsRemaining);
        var match = new Match();
        // The same match reported twice costs one hit: 5 becomes 4.
        f.Tile(0, 0).MatchObstaclesAdjacent(match, 1);
        f.Tile(0, 0).MatchObstaclesAdjacent(match, 1);
        Assert.Equal((4, 1), (bush.HitsRemaining, bush.SpriteStage));
        // Three separate sources bring 4 down to 1, so the next match is the fifth hit.
        for (var i = 0; i < 3; i++)
            f.Tile(0, 0).MatchObstacles(new object(), 1);
        Assert.Equal(4, bush.SpriteStage);
        f.Tile(0, 0).MatchObstaclesAdjacent(new Match(), 1);

        Assert.Equal(1, Goal(GoalsManager.GoalType.BUSH));
        var own = On<GrassObstacle>(f, 0, 0);
        Assert.Equal((ObstacleType.GRASS_2, GrassObstacle.AnimationState.SPAWN), (own.GetObstacleType(), own.CurrentAnimationState));
        Assert.Equal(ObstacleType.GRASS_2, On<GrassObstacle>(f, 1, 0).GetObstacleType());
        Assert.Equal(ObstacleType.GRASS_2, On<GrassObstacle>(f, 1, 1).GetObstacleType());
        Assert.DoesNotContain(f.Tile(0, 1).GetObstacles(), o => o.IsGrass());
        // Two new grasses to clear; the old one became two-layer without changing the count.
        Assert.Equal(-2, Goal(GoalsManager.GoalType.GRASS));

        // Grass still spawning ignores the hit and keeps both layers; once finished, a hit of 2
        // clears it and moves the count from -2 to -1.
        own.OnTileMatched(new object(), 1);
        Assert.Equal(2, own.HitsRemaining);
        f.StepSeconds(0.6f);
        Assert.Equal(GrassObstacle.AnimationState.FINISHED, own.CurrentAnimationState);
        own.OnTileMatched(new object(), 2);
        Assert.Equal(-1, Goal(GoalsManager.GoalType.GRASS));
        Assert.Empty(f.Errors);
    }
}
