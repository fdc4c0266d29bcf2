/*
 * Checks what a consumable hits, which tiles it accepts as targets, and how the aiming screen and
 * the level's interface react to it. Tests that spend one call Use, which instantiates a template
 * and starts it on a tile, then step the fixture until the instance compares equal to null, the
 * sign that it has been destroyed. Tests that look at the interface call Screen first, since it
 * builds the hud and ties it to the board view; ConsumablesScreen.Show follows, and Use comes
 * last.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Match3.Matching;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Input;

/// <summary>The hammer and the sweeps used on a rested board, as input uses them: a fresh instance per use.</summary>
[Collection("Match3")]
public sealed class ConsumableTests
{
    /// <summary>
    /// Sums only the hits that arrive through OnTileMatched; adjacent matches and OnHit leave the
    /// count alone. A total of 1 therefore means the tile was struck by exactly one hit on that
    /// path. It blocks matching but lets pieces fall.
    /// </summary>
    private sealed class CountingHoney : Obstacle
    {
        public int Hits;
        public override void OnTileMatched(object? source, int numHits) => Hits += numHits;
        public override void OnAdjacentTileMatched(Match? match, int numHits) { }
        public override bool BlocksFalling() => false;
        public override bool BlocksMatching() => true;
        public override void OnHit(int numHits) { }
        public override void OnMatch() { }
    }

    /// <summary>
    /// The cells run from 0 to 4 on both axes. The caller owns the fixture and must dispose it,
    /// which the tests do with a using declaration.
    /// </summary>
    private static BoardFixture Board()
    {
        var f = PowerupFixture.Rested(5, 5);
        PowerupFixture.Paint(f);
        return f;
    }

    /// <summary>
    /// Templates are shared prototypes, so the use is started on a new instance and the template
    /// itself stays unspent. The returned reference is how a test follows the run to its end.
    /// </summary>
    private static Consumable Use(BoardFixture f, Consumable template, Tile target)
    {
        var instance = template.CreateInstance(f.View.CenteringParent);
        instance.Use(target);
        return instance;
    }

    [Fact]
    public void The_hammer_breaks_a_resting_piece_or_strikes_the_coat_over_it_once()
    {
        using var f = Board();
        var struck = f.Tile(2, 2).Piece;
        var hammer = Use(f, HammerConsumable.Template.Prototype, f.Tile(2, 2));
        // Use only starts the blow; it takes further frames to finish, so nothing about the piece
        // can be asserted yet.
        Assert.False(hammer.IsComplete());
        f.StepUntil(() => hammer == null, 120);
        f.StepSeconds(1);
        // Either outcome counts as broken: the piece has been destroyed and compares equal to
        // null, or it no longer belongs to the struck tile.
        Assert.True(struck == null || struck.Tile != f.Tile(2, 2));

        var honey = new SceneNode("Honey", f.Tile(0, 0).Node).AddComponent<CountingHoney>();
        f.Tile(0, 0).AddObstacle(honey, true);
        // Remembering the piece lets the last check show that the coat took the blow and the piece
        // beneath it is the very same object.
        var before = f.Tile(0, 0).Piece;
        hammer = Use(f, HammerConsumable.Template.Prototype, f.Tile(0, 0));
        f.StepUntil(() => hammer == null, 120);
        Assert.Equal(1, honey.Hits);
        Assert.Same(before, f.Tile(0, 0).Piece);
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sweep_hits_every_tile_of_its_line_once_and_nothing_beside_it(bool row)
    {
        using var f = Board();
        var template = row ? (Consumable)HorizontalSweepConsumable.Template.Prototype : VerticalSweepConsumable.Template.Prototype;
        var sweep = (SweepConsumable)Use(f, template, f.Tile(1, 3));
        // A line of this board has five tiles. Waiting also ends if the sweep is gone, so one that
        // hit too few fails on the comparison below instead of running out of frames.
        f.StepUntil(() => sweep.HitTiles.Count == 5 || sweep == null, 600);
        // The target (1, 3) gives the tiles with Y 3 for the row and those with X 1 for the
        // column. Set equality fails both for a missed tile and for one outside the line.
        var line = f.Board.GetAllTiles().Where(t => row ? t.BoardPos.Y == 3 : t.BoardPos.X == 1).ToHashSet();
        Assert.True(line.SetEquals(sweep.HitTiles));
        f.StepUntil(() => sweep == null, 600);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_target_is_a_tile_with_a_hittable_top_obstacle_or_a_resting_destructible_piece()
    {
        using var f = Board();
        var hammer = HammerConsumable.Template.Prototype;
        Assert.True(hammer.IsValidTarget(f.Tile(3, 3)));
        Assert.False(hammer.IsValidTarget(null));
        // The same tile is asked again with an obstacle on top, so the answer now covers the
        // coated case and not the bare piece.
        f.Tile(3, 3).AddObstacle(new SceneNode("Honey", f.Tile(3, 3).Node).AddComponent<TestHoney>(), true);
        Assert.True(hammer.IsValidTarget(f.Tile(3, 3)));
    }

    /// <summary>
    /// On a shaped board the aiming shade dims the empty corner and the hole with the interface and leaves every
    /// cell, and the frame's margin just past it, lit.
    /// </summary>
    [Fact]
    public void Aiming_lights_only_the_boards_own_cells()
    {
        var level = BoardFixture.Level(5, 5);
        level.MissingTiles.Add(new TilePosition { PositionX = 0, PositionY = 0 });
        level.MissingTiles.Add(new TilePosition { PositionX = 2, PositionY = 2 });
        using var f = new BoardFixture(level);
        f.Step();
        Screen(f);
        ConsumablesScreen.Show(HorizontalSweepConsumable.Template.Prototype);
        f.Step();
        var camera = Camera2D.Main!;
        // The panes are read as anchor ranges, fractions of the screen, which is why the world
        // point is converted to viewport coordinates before comparing. A point exactly on a pane's
        // edge counts as lit.
        var panes = ConsumablesScreen.Instance!.ShadePanes.Select(p => (p.AnchorMin, p.AnchorMax)).ToList();
        bool Shaded(Point3 world)
        {
            var v = camera.WorldToViewportPoint(world);
            return panes.Any(p => v.X > p.AnchorMin.X && v.X < p.AnchorMax.X && v.Y > p.AnchorMin.Y && v.Y < p.AnchorMax.Y);
        }
        // The distance between neighbouring cell centres. A cell's edge lies at 0.5 of it, so 0.55
        // from the centre of (1, 2) is just inside the hole, and 2 from (4, 4) is well past the
        // board's side.
        var cell = f.Tile(1, 0).Node.Position.X - f.Tile(0, 0).Node.Position.X;
        Assert.True(Shaded(f.Tile(0, 0).Node.Position), "the empty corner is lit");
        Assert.True(Shaded(f.Tile(2, 2).Node.Position), "the hole is lit");
        Assert.All(f.Board.GetAllTiles().Where(t => !t.IsMissingTile), t => Assert.False(Shaded(t.Node.Position), t.BoardPos.ToString()));
        // The frame's margin beside a cell stays lit, also where it reaches into the hole.
        Assert.False(Shaded(f.Tile(1, 2).Node.Position + new Point3(0.55f * cell, 0, 0)));
        Assert.True(Shaded(f.Tile(4, 4).Node.Position + new Point3(2 * cell, 0, 0)), "the screen beside the board is lit");
        Assert.Empty(f.Errors);
    }

    /// <summary>The level screen over the fixture's board, driven by the board view as in the level scene.</summary>
    private static Match3Hud Screen(BoardFixture f)
    {
        Match3Scene.RegisterContent();
        var hud = Match3Hud.Build(new SceneNode("LevelUI"));
        hud.Follow(f.View.GetTopCamera()!);
        f.View.MainUIAnimator = hud.Steps;
        f.Step();
        return hud;
    }

    /// <summary>
    /// Inline test data must be compile-time constants, so the theory passes a key and looks the
    /// template up here.
    /// </summary>
    private static readonly Dictionary<string, Consumable> Templates = new()
    {
        ["hammer"] = HammerConsumable.Template.Prototype,
        ["row"] = HorizontalSweepConsumable.Template.Prototype,
        ["column"] = VerticalSweepConsumable.Template.Prototype,
        ["shuffle"] = ShuffleConsumable.Template.Prototype,
    };

    /// <summary>
    /// Aimed consumables push the interface back behind a dark frame around the board; a sweep keeps it (and its
    /// own dark veil) until it starts moving, the hammer drops it at once. The shuffle aims at nothing.
    /// </summary>
    [Theory]
    [InlineData("hammer", true, false)]
    [InlineData("row", true, true)]
    [InlineData("column", true, true)]
    [InlineData("shuffle", false, true)]
    public void Choosing_pushes_the_interface_back_until_the_use_gets_going(string kind, bool aimed, bool veiled)
    {
        using var f = Board();
        Screen(f);
        // Every sound of the use must be a recipe of the shipped library.
        using var sounds = new MissingSounds();
        var template = Templates[kind];
        ConsumablesScreen.Show(template);
        var screen = ConsumablesScreen.Instance!;
        Assert.True(screen.IsShown);
        Assert.Equal(aimed, screen.IsPushedBack);
        Assert.Equal(!aimed, screen.ConfirmShown);

        var instance = Use(f, template, f.Tile(2, 2));
        Assert.False(screen.IsShown);
        // The row and column sweeps still hold the interface back at this point; the hammer has
        // just released it, and the shuffle never pushed it.
        Assert.Equal(aimed && kind != "hammer", screen.IsPushedBack);
        Assert.Equal(veiled, Veiled(instance));
        // The hammer has no veil, so this wait ends at once for it; the others run until their
        // veil drops, when the interface must already be back.
        f.StepUntil(() => instance == null || !Veiled(instance), 300);
        Assert.False(screen.IsPushedBack);
        f.StepUntil(() => instance == null, 900);
        Assert.True(instance == null);
        Assert.Empty(f.Errors);
        Assert.Empty(sounds.Lines);
    }

    /// <summary>
    /// The hammer falls to the default case and reports no veil.
    /// </summary>
    private static bool Veiled(Consumable c) => c switch
    {
        SweepConsumable s => s.DarkBackgroundShown,
        ShuffleConsumable s => s.DarkBackgroundShown,
        _ => false,
    };

    [Fact]
    public void The_shovel_from_the_top_moves_the_top_of_the_screen_away_for_its_run_and_back_at_the_end()
    {
        using var f = Board();
        var hud = Screen(f);
        var goals = hud.Node.Find("LevelHud")!.GetComponentsInChildren<LevelGoalsUI>().Single().Node.GetComponent<RectBox>()!;
        var bar = PowerupManager.Instance!.Node.GetComponent<RectBox>()!;
        var (goalsAt, barAt) = (goals.AnchoredPosition.Y, bar.AnchoredPosition.Y);
        var sweep = (SweepConsumable)Use(f, VerticalSweepConsumable.Template.Prototype, f.Tile(3, 1));
        // Half a second is mid-run: the goals have moved up by more than 300 while the powerup bar
        // has not moved.
        f.StepSeconds(0.5f);
        Assert.True(goals.AnchoredPosition.Y > goalsAt + 300);
        Assert.Equal(barAt, bar.AnchoredPosition.Y);
        f.StepUntil(() => sweep == null, 900);
        // The goals need time to slide back after the sweep is destroyed.
        f.StepSeconds(0.5f);
        Assert.Equal(goalsAt, goals.AnchoredPosition.Y, 0.01f);
    }
}
