/*
 * A bare Crate obstacle, which only adds up the hits it is given, exposes the common hit rules and
 * the factory's placement without any kind's own behaviour. Board registers Crate under three
 * obstacle types with different templates, and Place or a level file makes them through
 * ObstacleFactory. Hits enter at a tile, pass through the standard filters, and reach Crate.Hits
 * only if admitted. The factory is reached through a static instance, so a board has to be built
 * before anything is placed.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

/// <summary>The shared hit rules and the factory, on a plain kind that takes hits the standard way.</summary>
[Collection("Match3")]
public sealed class ObstacleTests
{
    /// <summary>
    /// OnTileMatched and OnAdjacentTileMatched hand over to the base class filters, which call
    /// OnHit for what they let through. OnMatch is empty, so a crate has no clearing effect of its
    /// own.
    /// </summary>
    private sealed class Crate : Obstacle
    {
        /// <summary>
        /// Sum of admitted strengths, not the number of calls made.
        /// </summary>
        public int Hits;
        public bool Blocking;
        /// <summary>
        /// These write-only properties open protected base fields to the templates and tests.
        /// </summary>
        public int Limit { set => _rocketBombComboHitLimit = value; }
        public bool Helpers { set => _usesHelpers = value; }
        public bool Centred { set => _doPositionInCenter = value; }

        public override void OnTileMatched(object? source, int numHits) => StandardTileMatched(source, numHits);
        public override void OnAdjacentTileMatched(Match? match, int numHits) => StandardAdjacentTileMatched(match, numHits);
        public override bool BlocksFalling() => true;
        public override bool BlocksMatching() => Blocking;
        public override void OnHit(int numHits) => Hits += numHits;
        public override void OnMatch() { }

        /// <summary>
        /// The base call comes first. Helpers are then put on each tile after the first, since
        /// Tiles[0] is the anchor that holds the crate itself; Tiles must be filled by then.
        /// </summary>
        public override void SetObstacleType(ObstacleType type)
        {
            base.SetObstacleType(type);
            for (var i = 1; _usesHelpers && i < Tiles.Count; i++)
                ObstacleFactory.Instance!.CreateHelperObstacle(ObstacleType.HELPER, this, Tiles[i].BoardPos.X, Tiles[i].BoardPos.Y, null);
        }

        /// <summary>
        /// Each template sets up a new crate: plain, a 2 by 2 one with helpers, and one three tiles
        /// wide that is not centred.
        /// </summary>
        public static readonly Template<Crate> Plain = new("Crate", (_, _) => { });
        public static readonly Template<Crate> Wide = new("WideCrate", (_, c) => { c.Width = 2; c.Height = 2; c.Helpers = true; });
        public static readonly Template<Crate> Offside = new("Offside", (_, c) => { c.Width = 3; c.Centred = false; });
    }

    /// <summary>
    /// The factory and templates are set before board initialisation, because a level may bring
    /// obstacles of its own. A type missing from this list cannot be created.
    /// </summary>
    private static BoardFixture Board(LevelConfigFile? level = null) => new(level ?? BoardFixture.Level(9, 9), beforeInit: f =>
    {
        new SceneNode("Obstacles").AddComponent<ObstacleFactory>();
        f.Mode.GameSettings = new Match3GameSettings
        {
            ObstacleTemplates =
            {
                ObstacleTemplateDescription.Of(ObstacleType.CRATE, Crate.Plain),
                ObstacleTemplateDescription.Of(ObstacleType.CUPBOARD, Crate.Wide),
                ObstacleTemplateDescription.Of(ObstacleType.STEELPIPE, Crate.Offside),
                ObstacleTemplateDescription.Of(ObstacleType.HELPER, HelperObstacle.Template),
            },
        };
    });

    /// <summary>
    /// Expects creation to succeed; tests for a refused obstacle call the factory themselves to see
    /// the null.
    /// </summary>
    private static Crate Place(BoardFixture f, ObstacleType type, int x, int y, int width = -1, int height = -1, Directions direction = Directions.NONE) =>
        (Crate)ObstacleFactory.Instance!.CreateObstacle(new ObstacleInfo(type, PieceType.NONE, null, width, height, direction, 1, 0, null), x, y, null)!;

    /// <summary>
    /// Rockets given the same HitterInfo belong to one combination, though each is a separate
    /// source object.
    /// </summary>
    private static object Rocket(HitterInfo combination)
    {
        var rocket = new SceneNode("Rocket").AddComponent<Rocket>();
        rocket.Init(combination, null, null, Directions.RIGHT, null);
        return rocket;
    }

    /// <summary>
    /// The number is the expected total in Crate.Hits after the calls in the matching switch case.
    /// </summary>
    public static TheoryData<string, int> HitCases => new()
    {
        { "same piece twice", 1 },
        { "two pieces", 2 },
        { "same helicopter twice", 2 },
        { "same match beside two tiles", 1 },
        { "two matches beside it", 2 },
        { "combination rockets far away", 1 },
        { "combination rockets close by", 2 },
    };

    [Theory]
    [MemberData(nameof(HitCases))]
    public void Hits_are_admitted_once_per_source_except_from_helicopters_and_within_the_rocket_bomb_limit(string hits, int expected)
    {
        using var f = Board();
        // Covers (4,4) to (5,5). Hits on the three tiles other than (4,4) land on helpers and are
        // passed on to this crate.
        var crate = Place(f, ObstacleType.CUPBOARD, 4, 4);
        var (a, b) = (new object(), new object());
        var match = new Match(Match.MatchType.NORMAL, new List<Tile> { f.Tile(3, 4), f.Tile(3, 5), f.Tile(3, 3) });
        // The combination's centre decides the limit: (1,1) is far from the crate and allows one
        // hit, while (3,3) touches its corner and allows two.
        var far = new HitterInfo(new CellPos(1, 1));
        var near = new HitterInfo(new CellPos(3, 3));
        switch (hits)
        {
            // The second hit arrives through the helper at (5,5) but has the same source, so the
            // total stays 1.
            case "same piece twice": f.Tile(4, 4).MatchObstacles(a, 1); f.Tile(5, 5).MatchObstacles(a, 1); break;
            case "two pieces": f.Tile(4, 4).MatchObstacles(a, 1); f.Tile(4, 5).MatchObstacles(b, 1); break;
            case "same helicopter twice":
                // Helicopters are exempt from the once per source rule, so one object counts
                // twice.
                var helicopter = new SceneNode("Helicopter").AddComponent<Helicopter>();
                f.Tile(4, 4).MatchObstacles(helicopter, 1);
                f.Tile(4, 4).MatchObstacles(helicopter, 1);
                break;
            case "same match beside two tiles": f.Tile(4, 4).MatchObstaclesAdjacent(match, 1); f.Tile(4, 5).MatchObstaclesAdjacent(match, 1); break;
            case "two matches beside it": f.Tile(4, 4).MatchObstaclesAdjacent(match, 1); f.Tile(4, 4).MatchObstaclesAdjacent(new Match(), 1); break;
            case "combination rockets far away":
                // Three different rockets of strength 5 still add just 1: the limit applies to the
                // whole combination, and the strength is cut down as well.
                for (var i = 0; i < 3; i++)
                    f.Tile(4, 4).MatchObstacles(Rocket(far), 5);
                break;
            case "combination rockets close by":
                // One rocket crosses two tiles and three more follow, yet the total is 2 and not
                // 20 or more.
                var first = Rocket(near);
                f.Tile(4, 4).MatchObstacles(first, 5);
                f.Tile(5, 4).MatchObstacles(first, 5);
                for (var i = 0; i < 3; i++)
                    f.Tile(4, 5).MatchObstacles(Rocket(near), 5);
                break;
        }
        Assert.Equal(expected, crate.Hits);
    }

    [Fact]
    public void A_combination_marks_a_match_blocking_hit_and_a_template_limit_of_one_holds()
    {
        using var f = Board();
        var crate = Place(f, ObstacleType.CRATE, 2, 2);
        crate.Blocking = true;
        crate.Limit = 1;
        // Centred on the crate itself, where the usual limit would let two hits in, so a result of
        // 1 shows that the crate's own limit is used.
        var combination = new HitterInfo(new CellPos(2, 2));
        f.Tile(2, 2).MatchObstacles(Rocket(combination), 1);
        f.Tile(2, 2).MatchObstacles(Rocket(combination), 1);
        Assert.Equal(1, crate.Hits);
        // The flag is written back to the shared HitterInfo, where the rest of the combination can
        // read it.
        Assert.True(combination.HitObstacleBlocksMatching);
    }

    /// <summary>
    /// Each array is a flat list of x, y pairs in the order the tiles are laid: up or down one
    /// column of three, then the next column. DOWN makes y fall from 6 to 4, and LEFT puts the
    /// second column at x 3 instead of 5.
    /// </summary>
    public static TheoryData<Directions, int[]> Footprints => new()
    {
        { Directions.NONE, new[] { 4, 6, 4, 7, 4, 8, 5, 6, 5, 7, 5, 8 } },
        { Directions.DOWN, new[] { 4, 6, 4, 5, 4, 4, 5, 6, 5, 5, 5, 4 } },
        { Directions.LEFT, new[] { 4, 6, 4, 7, 4, 8, 3, 6, 3, 7, 3, 8 } },
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void A_two_by_three_footprint_steps_by_its_direction_from_the_anchor(Directions direction, int[] cells)
    {
        using var f = Board();
        var crate = Place(f, ObstacleType.CRATE, 4, 6, 2, 3, direction);
        // Compares order as well as content, so the anchor must come first.
        Assert.Equal(cells.Chunk(2).Select(c => new CellPos(c[0], c[1])), crate.Tiles.Select(t => t.BoardPos));
        Assert.All(crate.Tiles, t => Assert.Contains(crate, t.GetObstacles()));
        Assert.Equal("Crate_4_6", crate.Node.Name);
        // A centred obstacle sits at the mean rest position of its six tiles.
        var mean = crate.Tiles.Aggregate(Point2.Zero, (s, t) => s + f.View.GetTileRestPos(t.BoardPos)) / 6;
        Assert.Equal(mean, (Point2)crate.Node.LocalPosition);
    }

    [Fact]
    public void Level_file_obstacles_keep_the_template_size_for_zero_and_follow_explicit_cells()
    {
        var level = BoardFixture.Level(9, 9);
        // A size of 0 falls back to the template's 2 by 2, and the type name is read regardless of
        // case.
        level.Obstacles.Add(new SpecifiedObstaclePosition { PositionX = 1, PositionY = 1, ObstacleType = "cupboard", Width = 0, Height = 0 });
        // Listed cells replace the footprint that width and direction would give, and they need
        // not touch: (6,6) and (8,2) are both covered.
        level.Obstacles.Add(new SpecifiedObstaclePosition
        {
            PositionX = 6,
            PositionY = 6,
            ObstacleType = "CRATE",
            Width = 2,
            Direction = "down",
            TilePositions = { new TilePosition { PositionX = 6, PositionY = 6 }, new TilePosition { PositionX = 8, PositionY = 2 } },
        });
        using var f = Board(level);
        var wide = (Crate)f.Tile(1, 1).GetObstacles().Single();
        Assert.Equal((2, 2), (wide.Width, wide.Height));
        // The other three cells hold one helper each, pointing to the crate at the anchor.
        foreach (var (x, y) in new[] { (2, 1), (1, 2), (2, 2) })
            Assert.Same(wide, Assert.IsType<HelperObstacle>(Assert.Single(f.Tile(x, y).GetObstacles())).ParentObstacle);
        var listed = (Crate)f.Tile(6, 6).GetObstacles().Single();
        Assert.Equal(new[] { new CellPos(6, 6), new CellPos(8, 2) }, listed.Tiles.Select(t => t.BoardPos));
        // Width and direction are still stored, although the listed cells decided the tiles.
        Assert.Equal((2, Directions.DOWN), (listed.Width, listed.Direction));
        Assert.Same(listed, f.Tile(8, 2).GetObstacles().Single());
    }

    [Fact]
    public void Hits_on_a_helper_reach_its_parent_once_per_source()
    {
        using var f = Board();
        var wide = Place(f, ObstacleType.CUPBOARD, 4, 4);
        var source = new object();
        // Four tiles struck by one source count once, and the new source after the loop makes 2.
        foreach (var (x, y) in new[] { (4, 4), (5, 4), (4, 5), (5, 5) })
            f.Tile(x, y).MatchObstacles(source, 1);
        f.Tile(5, 5).MatchObstacles(new object(), 1);
        Assert.Equal(2, wide.Hits);
        // The helper answers for its parent, whose BlocksFalling is true.
        Assert.True(f.Tile(5, 5).ObstacleBlocksFalling());
    }

    [Fact]
    public void An_obstacle_leaving_the_board_is_not_made_and_names_its_anchor_while_one_without_centring_stands_on_it()
    {
        using var f = Board();
        // Three wide from x 7 needs columns 7, 8 and 9, but a board of 9 ends at 8. The whole
        // obstacle is refused, so 7 and 8 stay empty, and the message gives the anchor and not the
        // missing cell.
        Assert.Null(ObstacleFactory.Instance!.CreateObstacle(new ObstacleInfo(ObstacleType.CRATE, PieceType.NONE, null, 3, 1, Directions.NONE, 1, 0, null), 7, 0, null));
        Assert.Equal("Cannot find tile with position (7,0) to place the CRATE Obstacle.", Assert.Single(f.Errors));
        Assert.False(f.Tile(7, 0).HasObstacle() || f.Tile(8, 0).HasObstacle());
        // GRASS has no template on this board, so the factory returns null.
        Assert.Null(ObstacleFactory.Instance.CreateObstacle(ObstacleType.GRASS, PieceType.NONE, 1, 1));

        var pipe = Place(f, ObstacleType.STEELPIPE, 2, 3);
        Assert.Equal(3, pipe.Tiles.Count);
        // With centring off the node stands on its anchor (2,3), where the mean of its three tiles
        // would be (3,3).
        Assert.Equal(f.View.GetTileRestPos(new CellPos(2, 3)), (Point2)pipe.Node.LocalPosition);
    }
}
