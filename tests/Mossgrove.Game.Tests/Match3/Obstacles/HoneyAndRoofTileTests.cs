/*
 * Honey and roof tiles, two coatings that block matching but let pieces fall, are hit through
 * their tile to see which hits clear them. The theory runs one coating against one kind of hit,
 * and the last test follows honey from spawning to settled. Goal counts and HasObstacle together
 * show whether a coating was cleared.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.FloorBoard;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

[Collection("Match3")]
public sealed class HoneyAndRoofTileTests
{
    /// <summary>
    /// The last value is the expected goal count, and 0 also means the coating must still be there.
    /// Honey yields to a match or a plain hit; a roof tile yields to neither but does to a rocket.
    /// </summary>
    public static TheoryData<string, string, int> HitCases => new()
    {
        { "HONEY", "one match beside it twice", 1 },
        { "HONEY", "plain hit on its tile", 1 },
        { "ROOFTILE", "one match beside it twice", 0 },
        { "ROOFTILE", "plain hit on its tile", 0 },
        { "ROOFTILE", "rocket on its tile", 1 },
    };

    [Theory]
    [MemberData(nameof(HitCases))]
    public void A_coating_clears_on_the_first_admitted_hit_and_counts_its_own_goal(string type, string hit, int cleared)
    {
        using var f = Build(5, 5, At(type, 2, 2));
        var tile = f.Tile(2, 2);
        Assert.True(tile.ObstacleBlocksMatching());
        Assert.False(tile.ObstacleBlocksFalling());
        switch (hit)
        {
            case "one match beside it twice":
                var match = new Match();
                tile.MatchObstaclesAdjacent(match, 1);
                tile.MatchObstaclesAdjacent(match, 1);
                break;
            case "plain hit on its tile": tile.MatchObstacles(new object(), 1); break;
            case "rocket on its tile": tile.MatchObstacles(new SceneNode("Rocket").AddComponent<Rocket>(), 1); break;
        }
        var goal = type == "HONEY" ? GoalsManager.GoalType.HONEY : GoalsManager.GoalType.ROOFTILE;
        Assert.Equal(cleared, Goal(goal));
        Assert.Equal(cleared == 0, tile.HasObstacle());
    }

    [Fact]
    public void Spawning_honey_ignores_hits_and_that_source_cannot_clear_it_after_it_settles()
    {
        using var f = Build(5, 5);
        // Made through the factory on an empty board, since SpawnIn has to be called by hand to
        // start the animation.
        var honey = (HoneyObstacle)ObstacleFactory.Instance!.CreateObstacle(ObstacleType.HONEY, PieceType.NONE, 1, 1)!;
        honey.SpawnIn();
        var source = new object();
        Assert.False(honey.BlocksMatching());
        f.Tile(1, 1).MatchObstacles(source, 1);
        Assert.True(f.Tile(1, 1).HasObstacle());
        f.StepSeconds(0.6f);
        Assert.Equal(HoneyObstacle.AnimationState.NONE, honey.CurrentAnimationState);
        Assert.True(honey.BlocksMatching());
        // The source that struck during spawning is still refused after honey settles, so clearing
        // it takes a new object.
        f.Tile(1, 1).MatchObstacles(source, 1);
        Assert.Equal(0, Goal(GoalsManager.GoalType.HONEY));
        f.Tile(1, 1).MatchObstacles(new object(), 1);
        Assert.Equal(1, Goal(GoalsManager.GoalType.HONEY));
    }
}
