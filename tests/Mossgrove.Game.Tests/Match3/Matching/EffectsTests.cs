/*
 * Checks the visual effects around matches and powerups: their look, their sorting order, when
 * they play and that they remove themselves. Board puts game settings and a MatchEffectsFactory
 * into the scene before the board initialises, with a separate parent node for its effects. Tests
 * then trigger an effect through the match handler, the factory or a template copy, and step
 * frames until the engine object compares equal to null or the parent is empty.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Matching;

[Collection("Match3")]
public sealed class EffectsTests
{
    /// <summary>
    /// The factory has to exist before the board initialises, which is why it is made in
    /// beforeInit. Its parent node starts empty, so a child count is a count of effects.
    /// </summary>
    private static MatchBoard Board(string[] rows) => new(rows, beforeInit: b =>
    {
        b.Mode.GameSettings = new Match3GameSettings();
        var factory = new SceneNode("Effects").AddComponent<MatchEffectsFactory>();
        factory.MatchEffectsParent = new SceneNode("EffectsParent");
    });

    [Fact]
    public void A_plain_match_bursts_in_its_colour_and_every_effect_is_gone_within_a_second()
    {
        using var board = Board(new[] { "......", ".RRR..", "......" });
        var parent = MatchEffectsFactory.Instance!.MatchEffectsParent!;
        board.Handler.HandleMatches(board.Calculator.CalcAutoMatches(false), new List<Tile>(), true);
        // Three matched tiles give one effect each. They need not appear in the frame of the call,
        // so the test waits for the count.
        board.StepUntil(() => parent.ChildCount == 3, 30);
        var effect = parent.Children[0].GetComponent<NormalMatchEffect>()!;
        // Checked first because Assert.Same would also pass if the effect's sprite and the
        // looked-up art were both null.
        Assert.NotNull(effect.Shards!.Sprite);
        Assert.Same(BoardArt.Get("pieces/red_shard"), effect.Shards.Sprite);
        board.StepUntil(() => parent.ChildCount == 0, 60);
        Assert.Empty(board.Errors);
    }

    [Fact]
    public void A_type_without_an_entry_keeps_the_template_look_and_a_colour_match_tints_the_halo()
    {
        using var board = Board(new[] { "...", "..." });
        var plain = NormalMatchEffect.Template.Instantiate();
        var template = plain.Shards!.Sprite;
        plain.Init(PieceType.ROCKET_VERTICAL, true);
        Assert.Same(template, plain.Shards.Sprite);
        Assert.Equal(Rgba.White, plain.Halo!.Colour);
        var green = NormalMatchEffect.Template.Instantiate();
        green.Init(PieceType.GREEN, true);
        Assert.Equal(Rgba.Hex("#5fd35a"), green.Halo!.Colour);
    }

    /// <summary>
    /// int.MinValue acts as "no order given" and ends up as 10, while 5 is used as passed.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 10)]
    [InlineData(5, 5)]
    public void A_formed_powerup_flashes_in_its_sorting_order_and_the_flash_removes_itself(int layer, int expected)
    {
        using var board = Board(new[] { "...", "..." });
        var piece = board.Tile(1, 0).Piece!.Node;
        MatchEffectsFactory.Instance!.CreatePowerupFormedEffect(piece, layer);
        var effect = piece.GetComponentInChildren<PowerupFormMatchEffect>()!;
        Assert.Equal(expected, effect.sortingGroup.SortingOrder);
        board.StepUntil(() => effect == null, 60);
    }

    /// <summary>
    /// The first powerup stands at (1,2). The rows put the second one to its right, directly below,
    /// diagonally below at (2,1), or leave it out. In the last case the lookup finds no second
    /// piece, so secondGlows is not read.
    /// </summary>
    [Theory]
    [InlineData(".vh.", "....", true, true)]
    [InlineData(".v..", ".b..", true, true)]
    [InlineData(".v..", "..h.", false, false)]
    [InlineData(".v..", "....", false, false)]
    public void A_resting_powerup_glows_while_another_stands_beside_it_and_not_for_one_diagonal(string upper, string lower,
        bool firstGlows, bool secondGlows)
    {
        using var board = Board(new[] { "....", upper, lower, "...." });
        board.Step(3);
        Assert.Equal(firstGlows, Glows(board.Tile(1, 2).Piece!));
        var second = board.Board.GetAllTiles().Select(t => t.Piece!).FirstOrDefault(p => p.IsPowerup() && p.Tile != board.Tile(1, 2));
        if (second is not null)
            Assert.Equal(secondGlows, Glows(second));

        // Tests for a copy of the glow by its node name, which carries the (Clone) suffix of an
        // instantiated template. No emitter, or one with another name, counts as not glowing.
        static bool Glows(Piece piece) => piece.Node.GetComponentInChildren<ParticleEmitter>() is { Node.Name: "PowerupGlow(Clone)" };
    }

    [Fact]
    public void Powerup_explosions_play_by_themselves_and_go()
    {
        using var board = Board(new[] { "...", "..." });
        var factory = MatchEffectsFactory.Instance!;
        var made = new[]
        {
            factory.CreateHelicopterExplosionEffect(new Point3(1, 1, 0)), factory.CreateHelicopterCrashEffect(Point3.Zero),
            factory.CreateDiscoExplosionEffect(new Point3(2, 0, 0)),
        };
        Assert.All(made, Assert.NotNull);
        board.Step();
        // After one frame some part of the disco effect must be active, so an effect that is made
        // but never starts fails here.
        Assert.Contains(made[2]!.Children, c => c.ActiveSelf);
        board.StepUntil(() => made.All(m => m == null), 90);
    }

    [Fact]
    public void A_recolorer_plays_every_listed_effect_and_tints_only_those_with_an_entry()
    {
        using var board = Board(new[] { "...", "..." });
        var recolorer = new SceneNode("Recolorer").AddComponent<PieceTypeParticleRecolorer>();
        var tinted = new SceneNode("Tinted", recolorer.Node).AddComponent<ParticleEmitter>();
        var plain = new SceneNode("Plain", recolorer.Node).AddComponent<ParticleEmitter>();
        tinted.PlayOnEnable = plain.PlayOnEnable = false;
        recolorer.RecolorInfos.Add(new PieceTypeParticleRecolorInfo
        {
            EffectsLibrary = { new PieceTypeColorPair { PieceType = PieceType.RED, Color = Rgba.Hex("#ff0000") } },
            ParticlesToRecolor = { tinted },
        });
        // This entry knows only blue, so Init with red finds no colour for its emitter. It must
        // still play, and keep its white start colour.
        recolorer.RecolorInfos.Add(new PieceTypeParticleRecolorInfo
        {
            EffectsLibrary = { new PieceTypeColorPair { PieceType = PieceType.BLUE, Color = Rgba.Hex("#0000ff") } },
            ParticlesToRecolor = { plain },
        });
        recolorer.Init(PieceType.RED);
        Assert.Equal(Rgba.Hex("#ff0000"), tinted.StartColour);
        Assert.Equal(Rgba.White, plain.StartColour);
        Assert.True(tinted.IsPlaying && plain.IsPlaying);
    }

    [Fact]
    public void A_disco_line_follows_a_moving_target_and_vanishes_with_a_removed_one()
    {
        using var board = Board(new[] { "......", "......" });
        var follower = DiscoLine.Template.Instantiate();
        var target = board.Tile(5, 1).Piece!;
        follower.SetUp(board.Tile(5, 1));
        // Moved after SetUp, so the line can end at the right place only by reading the target's
        // position on the way. The comparison through Point2 leaves depth out.
        target.Node.Position += new Point3(0, -1, 0);
        board.StepUntil(() => follower.Arrived, 60);
        Assert.Equal((Point2)target.Node.Position, (Point2)follower.Node.Position);

        var orphan = DiscoLine.Template.Instantiate();
        var doomed = board.Tile(3, 0).Piece!;
        orphan.SetUp(board.Tile(3, 0));
        EngineObject.Destroy(doomed.Node);
        board.Step(2);
        // The line was never told about the removal. It has to notice within two frames that its
        // target is gone and destroy itself.
        Assert.True(orphan == null);
    }
}
