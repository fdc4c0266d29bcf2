/*
 * Checks pieces and obstacles that release something when they break: honey pots, potted plants,
 * pouches, gummy makers and the containers these launch. Board lets a test shape a 6 by 6 level
 * before it is built, then steps once so that play has begun. The test breaks its subject with
 * powerup hits or matches, steps while the contents spread or fly, and counts what lies on the
 * tiles. Laying something new that must be cleared lowers its goal counter, so several expected
 * values are negative.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.KindBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

[Collection("Match3")]
public sealed class ContainerTests
{
    /// <summary>
    /// The callback runs before Build, since the board takes its pieces and obstacles from the
    /// level at that point.
    /// </summary>
    private static BoardFixture Board(Action<LevelConfigFile> shape, params (GoalType, int)[] goals)
    {
        var level = BoardFixture.Level(6, 6);
        shape(level);
        var f = Build(level, goals);
        f.Step();
        return f;
    }

    /// <summary>
    /// Both hits fall in the same frame. The piece is looked up again for the second, so it must
    /// still be on its tile after the first or the call throws.
    /// </summary>
    private static void HitTwice(BoardFixture f, int x, int y)
    {
        f.Tile(x, y).Piece!.OnExplodedByPowerup(new CellPos(5, 5), Bomb(), null, 1, false);
        f.Tile(x, y).Piece!.OnExplodedByPowerup(new CellPos(5, 5), Bomb(), null, 1, false);
    }

    [Fact]
    public void A_honey_pot_in_a_corner_pours_honey_over_the_real_cells_around_it_that_take_honey()
    {
        // A pot at (0,0) has three neighbours on the board. The cell at (1,1) is missing and the
        // cupboard at (0,1) refuses honey, which leaves the pot's own cell and the grass at (1,0).
        using var f = Board(l =>
        {
            l.SpecifiedPieces.Add(Piece("HONEYPOT", 0, 0));
            l.MissingTiles.Add(new TilePosition { PositionX = 1, PositionY = 1 });
            l.Obstacles.Add(At("CUPBOARD", 0, 1, 1, 1));
            l.Obstacles.Add(At("GRASS", 1, 0));
        }, (GoalType.HONEY, 3), (GoalType.HONEYPOT, 1));
        HitTwice(f, 0, 0);
        f.StepSeconds(1);
        Assert.True(f.Tile(0, 0).HasObstacle(ObstacleType.HONEY));
        Assert.True(f.Tile(1, 0).HasObstacle(ObstacleType.HONEY), "grass takes honey");
        Assert.False(f.Tile(0, 1).HasObstacle(ObstacleType.HONEY));
        // Two cells of new honey take the counter from 0 to -2, while the broken pot adds one to
        // its own goal.
        Assert.Equal(-2, Goal(GoalType.HONEY));
        Assert.Equal(1, Goal(GoalType.HONEYPOT));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_potted_plant_turns_grass_purple_for_free_lays_new_purple_grass_against_the_goal_and_skips_double_grass()
    {
        // The plant at (2,2) reaches the 3 by 3 block around it, nine cells. The double grass at
        // (3,3) is skipped, so eight end up purple.
        using var f = Board(l =>
        {
            l.SpecifiedPieces.Add(Piece("POTTEDPLANT", 2, 2));
            l.Obstacles.AddRange(new[] { At("GRASS", 1, 1), At("GRASS_2", 3, 3) });
        }, (GoalType.GRASS, 20));
        HitTwice(f, 2, 2);
        f.StepSeconds(1);
        var purple = f.Board.GetAllTiles().Where(t => t.GetObstacle(ObstacleType.GRASS) is GrassObstacle g && g.GetColorType() == PieceType.PURPLE).ToList();
        Assert.Equal(8, purple.Count);
        Assert.False(f.Tile(3, 3).HasObstacle(ObstacleType.GRASS));
        // Of the eight purple cells, (1,1) already had grass and was recoloured without touching
        // the goal. The other seven are new, which gives -7 under the purple counter.
        Assert.Equal(-7, GoalsManager.Instance!.GetCurrentVal(GoalType.GRASS, PieceType.PURPLE, 0));
    }

    /// <summary>
    /// Each case pairs the extra names given to the pouch with the results it may give. BOMB fixes
    /// the result, while RED and CRATE name no powerup, so each of the five listed is accepted.
    /// </summary>
    public static TheoryData<string[], PieceType[]> PouchCases => new()
    {
        { new[] { "BOMB" }, new[] { PieceType.BOMB } },
        { new[] { "RED", "CRATE" }, new[] { PieceType.ROCKET_VERTICAL, PieceType.ROCKET_HORIZONTAL, PieceType.BOMB, PieceType.HELICOPTER, PieceType.DISCO } },
    };

    [Theory]
    [MemberData(nameof(PouchCases))]
    public void A_pouch_opens_into_a_powerup_after_two_hits_and_takes_no_hit_after(string[] extra, PieceType[] allowed)
    {
        using var f = Board(l => l.SpecifiedPieces.Add(Piece("POUCH", 2, 2, 0, extra)));
        var pouch = f.Tile(2, 2).Piece!;
        HitTwice(f, 2, 2);
        Assert.Contains(pouch.GetPieceType(), allowed);
        // The pouch changes type in place: the piece object on the tile stays the same, so
        // references held elsewhere remain valid.
        Assert.Same(pouch, f.Tile(2, 2).Piece);
        // The pouch variant can still be fetched after the change, and it must refuse hits so that
        // the new powerup is not opened again.
        Assert.False(pouch.GetVariantOfType(PieceType.POUCH)!.CanBeHit());
    }

    [Fact]
    public void A_gummy_makers_picture_loses_a_lamp_and_gains_cracks_with_every_hit()
    {
        using var f = Board(l => l.Obstacles.Add(At("GUMMYMAKER", 2, 2)), (GoalType.CRATE_GUMMY, 4));
        var maker = On<GummyMakerObstacle>(f, 2, 2);
        var picture = maker.Node.FindDeep("View")!.GetComponentInChildren<SpriteRenderer>(false)!;
        var seen = new List<string>();
        // The picture's name is noted before each hit, after 0.3 s for the previous change to
        // show. Three hits and the reading after the loop give the four names, numbered 4 down to
        // 1.
        for (var hit = 0; hit < 3; hit++)
        {
            f.StepSeconds(0.3f);
            seen.Add(picture.Sprite!.Name);
            f.Tile(2, 2).MatchObstacles(Bomb(), 1);
        }
        f.StepSeconds(0.3f);
        seen.Add(picture.Sprite!.Name);
        Assert.Equal(new[] { 4, 3, 2, 1 }.Select(n => $"obstacles/gummy_maker_{n}"), seen);
    }

    [Fact]
    public void A_gummy_maker_launches_two_containers_and_each_broken_container_sends_two_gummy_crates()
    {
        using var f = Board(l => l.Obstacles.Add(At("GUMMYMAKER", 2, 2)), (GoalType.CRATE_GUMMY, 4));
        var maker = On<GummyMakerObstacle>(f, 2, 2);
        var beside = MatchOf(f.Tile(1, 1), f.Tile(1, 2), f.Tile(1, 3));
        // The same match object is reported three times and each report counts, unlike the
        // containers below, which count a match once.
        for (var i = 0; i < 3; i++)
            f.Tile(2, 2).MatchObstaclesAdjacent(beside, 1);
        Assert.Equal(1, maker.Hits);
        // A hit of 4 with only one left must not launch more than two containers. The tile is
        // freed at once, but the maker itself lives on in its SPAWNING state until the launch is
        // over.
        f.Tile(2, 2).MatchObstacles(Bomb(), 4);
        Assert.Equal(GummyMakerObstacle.ObstacleState.SPAWNING, maker.CurrentState);
        Assert.Equal(2, maker.HitsRemaining);
        Assert.False(f.Tile(2, 2).HasObstacle());
        f.StepSeconds(2);
        Assert.True(maker == null);
        // Distinct is needed because a container spanning several tiles is returned by each of
        // them. The null check covers both types, since "is A or B" is a single pattern.
        var containers = f.Board.GetAllTiles().Select(t => t.Piece).Where(p => p != null && p.GetPieceType() is PieceType.GUMMY_CONTAINER_VERTICAL or PieceType.GUMMY_CONTAINER_HORIZONTAL)
            .Distinct().ToList();
        Assert.Equal(2, containers.Count);
        var container = containers[0]!;
        var tile = container.Tile!;
        var (m1, m2) = (MatchOf(f.Tile(0, 0)), MatchOf(f.Tile(0, 1)));
        // Reporting m1 twice costs one hit and leaves one, then the different match m2 breaks the
        // container. Only this container is broken, so two crates are expected and none may still
        // be pending.
        container.OnBroken(false, PieceType.RED, m1, null);
        container.OnBroken(false, PieceType.RED, m1, null);
        Assert.Equal(1, ((GummyContainerPieceVariant)container.GetCurrentPieceVariant()!).Hits);
        container.OnBroken(false, PieceType.RED, m2, null);
        f.StepSeconds(2);
        Assert.Equal(2, f.Board.GetAllTiles().Count(t => t.HasObstacle(ObstacleType.GUMMY_CRATE)));
        Assert.Equal(0, GummySpawnManager.Instance!.Pending);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_plant_broken_by_a_neighbouring_match_in_the_middle_of_a_swap_sends_its_partner_back()
    {
        using var f = Board(l => l.SpecifiedPieces.Add(Piece("POTTEDPLANT", 2, 2)));
        var plant = f.Tile(2, 2).Piece!;
        var partner = f.Tile(3, 2).Piece!;
        // Both pieces are told of the swap and stepped once, so they are under way when the plant
        // breaks.
        plant.OnSwapped(f.Tile(3, 2), true, false, true, true);
        partner.OnSwapped(f.Tile(2, 2), false, false, true, true);
        f.Step();
        // Two different matches are needed to break the plant. Its partner must then come to rest
        // on its own tile, (3,2), rather than finish the swap.
        plant.OnAdjacentTileMatched(PieceType.RED, MatchOf(f.Tile(1, 3)));
        plant.OnAdjacentTileMatched(PieceType.RED, MatchOf(f.Tile(1, 1)));
        f.StepUntil(() => partner.IsAtRest(), 120);
        Assert.Same(partner, f.Tile(3, 2).Piece);
    }
}
