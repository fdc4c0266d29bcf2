/*
 * Checks how the spawner shares matched pieces among obstacles waiting for a colour. Setup
 * registers two red collectors with a spawner that accepts red and blue, NotifyMatch reports each
 * matched tile, and the collectors note the clock time of each arrival. Those times and the
 * spawner's totals show the order of delivery, the delay between pieces and the effect of Reset.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

[Collection("Match3")]
public sealed class FlyingPieceSpawnerTests
{
    /// <summary>A collect kind that lands its pieces at once and notes when each arrived.</summary>
    private sealed class Collector : PieceCollectObstacle
    {
        public readonly List<float> Arrivals = new();
        public override void OnTileMatched(object? source, int numHits) { }
        public override void OnAdjacentTileMatched(Match? match, int numHits) { }
        public override bool BlocksFalling() => true;
        public override void OnHit(int numHits) { }
        public override void OnMatch() { }
        public override void FinishCollect() => Arrivals.Add(Clock.Time);
    }

    /// <summary>
    /// The later obstacle is registered first, so delivery to the other one first can come only
    /// from the order numbers, 2 before 5.
    /// </summary>
    private static (ObstacleFlyingPieceSpawner Spawner, Collector Late, Collector Early) Setup(int each = 2)
    {
        var spawner = new SceneNode("Spawner").AddComponent<ObstacleFlyingPieceSpawner>();
        spawner.AcceptablePieceTypes = new List<PieceType> { PieceType.RED, PieceType.BLUE };
        var late = Make(each);
        var early = Make(each);
        spawner.AddOrderedObstacle(late, 5);
        spawner.AddOrderedObstacle(early, 2);
        return (spawner, late, early);
    }

    private static Collector Make(int total)
    {
        var collector = new SceneNode("Curtain").AddComponent<Collector>();
        collector.SetColorType(PieceType.RED);
        collector.TotalRemaining = total;
        return collector;
    }

    [Fact]
    public void Pieces_go_to_the_earliest_obstacle_in_file_order_until_it_is_served_and_the_surplus_flies_nowhere()
    {
        using var f = new BoardFixture(BoardFixture.Level(5, 5));
        var (spawner, late, early) = Setup();
        Assert.Equal(4, spawner.GetCollectableStartingTotal(PieceType.RED));
        // Five red pieces meet a demand of four: two go to each collector and the fifth has no
        // target. Green is not among the accepted types.
        for (var x = 0; x < 5; x++)
            spawner.NotifyMatch(PieceType.RED, f.Tile(x, 0));
        spawner.NotifyMatch(PieceType.GREEN, f.Tile(0, 1));
        f.Step(30);
        Assert.Equal((2, 2), (early.Arrivals.Count, late.Arrivals.Count));
        // A colour that is fully served reads as null rather than 0, the same as one that was
        // never registered.
        Assert.Null(spawner.GetCollectableTotalRemaining(PieceType.RED));
        Assert.False(spawner.CanMatch(PieceType.RED));
        Assert.Null(spawner.GetCollectableTotalRemaining(PieceType.GREEN));
    }

    [Fact]
    public void Pieces_from_one_tile_leave_one_delay_apart_while_other_tiles_release_at_once()
    {
        using var f = new BoardFixture(BoardFixture.Level(5, 5));
        // A demand of five each lets the first collector take all three pieces, so one list holds
        // every arrival.
        var (spawner, _, early) = Setup(each: 5);
        var start = Clock.Time;
        spawner.NotifyMatch(PieceType.RED, f.Tile(0, 0));
        spawner.NotifyMatch(PieceType.RED, f.Tile(0, 0));
        spawner.NotifyMatch(PieceType.RED, f.Tile(1, 0));
        f.Step(30);
        Assert.Equal(3, early.Arrivals.Count);
        // The first piece of each tile lands while the clock still reads the start time. The
        // second from (0,0) follows about 0.15 s later, and the range below allows for the length
        // of a step.
        Assert.Equal(2, early.Arrivals.Count(t => t == start));
        Assert.InRange(early.Arrivals.Max() - start, 0.14f, 0.17f);
    }

    [Fact]
    public void A_reset_level_registers_the_same_starting_totals_again()
    {
        using var f = new BoardFixture(BoardFixture.Level(5, 5));
        var (spawner, _, _) = Setup();
        spawner.NotifyMatch(PieceType.RED, f.Tile(0, 0));
        // Reset must drop the old totals along with the piece already sent. Otherwise registering
        // two collectors of 2 again would add to what was left instead of giving 4.
        spawner.Reset();
        Assert.Null(spawner.GetCollectableStartingTotal(PieceType.RED));
        spawner.AddOrderedObstacle(Make(2), 5);
        spawner.AddOrderedObstacle(Make(2), 2);
        Assert.Equal(4, spawner.GetCollectableStartingTotal(PieceType.RED));
    }
}
