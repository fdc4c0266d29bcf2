/*
 * Checks the moving and visual pieces around the board: flying gems and pieces, curve paths, the
 * board intro, the honey pot burst, sprites loaded by name and the level background. Each test
 * first builds a MatchBoard, even where no tile is used, because it supplies the current world and
 * the clock that drive the components. Steps then stand in for time, and counters raised by
 * callbacks show when something ended. Objects expected to be gone are compared with null through
 * the engine's own equality, since the variable still holds a reference.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Match3.Matching;

/// <summary>A gem that counts its arrivals and the lowest point it passed.</summary>
public sealed class ProbeGem : FlyingGemToTile
{
    public int Arrivals;
    /// <summary>
    /// Starts at the largest value so that the first frame's height replaces it.
    /// </summary>
    public float LowestY = float.MaxValue;

    protected override void Update()
    {
        // The base moves the gem first, so the height recorded is the one reached in this frame.
        base.Update();
        LowestY = MathF.Min(LowestY, Node.Position.Y);
    }

    protected override void OnReachedDestination()
    {
        // Replaces the base behaviour: it counts the arrival and removes the node. The field stays
        // readable afterwards, which lets a test wait on Arrivals.
        Arrivals++;
        Destroy(Node);
    }
}

[Collection("Match3")]
public sealed class PresentationTests
{
    [Fact]
    public void A_gem_onto_its_own_tile_arrives_on_its_first_frame_and_a_dipping_one_sags_below_its_start()
    {
        using var board = new MatchBoard(new[] { "...", "...", "..." });
        var still = new SceneNode("Still").AddComponent<ProbeGem>();
        still.Init(board.Tile(1, 1), board.Tile(1, 1));
        board.Step();
        Assert.Equal(1, still.Arrivals);

        var dip = new SceneNode("Dip").AddComponent<ProbeGem>();
        dip.Pattern = FlyingGemToTile.CurvePattern.DIP;
        dip.Init(board.Tile(0, 0), board.Tile(2, 2));
        var startY = board.Tile(0, 0).Node.Position.Y;
        board.StepUntil(() => dip.Arrivals == 1, 60);
        // The target lies two rows above the start, so a straight flight would not go below
        // startY; the margin of 0.1 asks for a real sag.
        Assert.True(dip.LowestY < startY - 0.1f);
    }

    [Fact]
    public void A_flying_piece_shows_only_its_type_reports_on_landing_and_goes()
    {
        using var board = new MatchBoard(new[] { "...", "..." });
        var flyer = new SceneNode("Flyer").AddComponent<FlyingPiece>();
        var red = new SceneNode("Red", flyer.Node);
        var blue = new SceneNode("Blue", flyer.Node);
        flyer.Visuals.Add(new PieceTypeSceneNodePair { PieceType = Piece.PieceType.RED, SceneNode = red });
        flyer.Visuals.Add(new PieceTypeSceneNodePair { PieceType = Piece.PieceType.BLUE, SceneNode = blue });
        flyer.RunTime = 0.2f;
        var landed = 0;
        flyer.Init(Point3.Zero, new Point3(2, 1, 0), Piece.PieceType.RED, () => landed++);
        Assert.True(red.ActiveSelf);
        Assert.False(blue.ActiveSelf);
        board.StepUntil(() => landed == 1, 30);
        // The landing callback can run before the node is gone, so one more frame is given for its
        // removal.
        board.Step();
        Assert.True(flyer == null);
    }

    [Fact]
    public void A_bezier_path_samples_clamps_and_answers_how_far_an_index_is()
    {
        using var board = new MatchBoard(new[] { "..." });
        var path = new SceneNode("Path").AddComponent<BezierPath>();
        // No curve has been created yet, so there is no position to give.
        Assert.Null(path.GetPosition(0.5f));
        path.CreateBezier2(Point3.Zero, new Point3(1, 2, 0), new Point3(2, 0, 0), 10);
        // A parameter above 1 is clamped to the end point of the curve.
        Assert.Equal(new Point3(2, 0, 0), path.GetPosition(1.5f));
        Assert.Equal(Point3.Zero, path.GetVertex(0));
        // Ten samples have indices 0 to 9, so 10 is out of range and gives null rather than an
        // exception.
        Assert.Null(path.GetVertex(10));
        // With ten samples the halfway mark falls between index 4 and index 5. A fraction above 1
        // is not met even by the last index, and an index outside the path gives false.
        Assert.True(path.IsTOrMorePercentThroughCurve(0.5f, 5));
        Assert.False(path.IsTOrMorePercentThroughCurve(0.5f, 4));
        Assert.False(path.IsTOrMorePercentThroughCurve(1.2f, 9));
        Assert.False(path.IsTOrMorePercentThroughCurve(0.5f, 10));
    }

    [Fact]
    public void The_board_intro_runs_its_listeners_when_its_clip_ends_once_per_show()
    {
        using var board = new MatchBoard(new[] { "...", "..." });
        var intro = AnimateBoard.AddTo(new SceneNode("Intro"), 0.3f);
        var runs = 0;
        intro.AddListener(() => runs++);
        // Without a call to show the board the clip does not run, however many frames pass.
        board.Step(30);
        Assert.Equal(0, runs);
        Assert.False(intro.HasBoardBeenShown());
        intro.InitialShowBoard();
        Assert.True(intro.HasBoardBeenShown());
        // Ten frames fall short of the clip's end; the twenty after them go past it.
        board.Step(10);
        Assert.Equal(0, runs);
        board.Step(20);
        Assert.Equal(1, runs);
        // A second end signal for the same show must not run the listeners again; only Redo arms
        // them for another run.
        intro.OnAnimateBoardDone();
        Assert.Equal(1, runs);
        intro.Redo();
        board.Step(30);
        Assert.Equal(2, runs);
        board.Step(60);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void The_honey_pot_burst_reaches_its_explosion_after_start_and_then_goes()
    {
        using var board = new MatchBoard(new[] { "...", "..." });
        var burst = HoneyPotExplodeAnimationSystem.Template.Instantiate();
        var exploded = 0;
        burst.SetUp();
        burst.AddListenerToExplode(() => exploded++);
        // SetUp alone leaves the burst waiting; the explosion comes only after StartAnimator.
        board.Step(30);
        Assert.Equal(0, exploded);
        burst.StartAnimator();
        board.Step(30);
        Assert.Equal(1, exploded);
        Assert.True(burst.Node == null);
    }

    [Theory]
    [InlineData("pieces/blue", true)]
    [InlineData("pieces/no_such_picture", false)]
    public void A_referenced_sprite_is_shown_once_loaded_and_a_failed_load_leaves_it_hidden(string name, bool shown)
    {
        using var board = new MatchBoard(new[] { "...", "..." });
        var made = new Template<AddressableSprite>("Picture", (node, picture) =>
        {
            node.AddComponent<SpriteRenderer>();
            picture.Sprite = new Mossgrove.Core.SpriteReference(name);
        }).Instantiate();
        var renderer = made.Node.GetComponent<SpriteRenderer>()!;
        // No frame is stepped after Instantiate, so the load must have finished or failed by the
        // time it returns.
        Assert.Equal(shown, renderer.Enabled);
        Assert.Equal(shown, renderer.Sprite != null);
        Assert.Equal(shown ? 0 : 1, board.Errors.Count(e => e.Contains("Failed to load AddressableSprite for: Picture(Clone)")));
    }

    /// <summary>
    /// The fixed picture wins when generation is off. With it on, the generated picture is used
    /// only if its area is marked as the game background; otherwise the image keeps the authored
    /// one.
    /// </summary>
    [Theory]
    [InlineData(false, true, "fixed")]
    [InlineData(true, true, "generated")]
    [InlineData(true, false, "authored")]
    public void The_level_background_shows_the_settings_picture_or_the_generated_one(bool useGenerated, bool gameBackground, string expected)
    {
        var fixedPicture = new Mossgrove.Engine.Texture("Fixed", 4, 4);
        var generated = new Mossgrove.Engine.Texture("Generated", 4, 4);
        var authored = new Mossgrove.Engine.Texture("Authored", 4, 4);
        // The mode reads its settings once, when the board's mode wakes.
        Resources.RegisterBlueprint("Match3GameSettings", () => new Match3GameSettings
        {
            UseGeneratedRenderTexture = useGenerated,
            RenderTextureBackground = fixedPicture,
        });
        using var board = new MatchBoard(new[] { "...", "..." });
        var area = new SceneNode("Area").AddComponent<Mossgrove.UI.GeneratedRenderTexture>();
        area.RTexture = generated;
        area.IsGameBackground = gameBackground;
        var node = new SceneNode("Background");
        var rect = node.AddComponent<RectBox>();
        rect.SizeDelta = new Point2(30, 40);
        var image = node.AddComponent<RawImage>();
        image.Texture = authored;
        // An offset and size unlike the default make a change to either visible below.
        image.UvRect = new RectF(0.25f, 0.5f, 0.5f, 0.5f);
        // Added last, so the rect, the image and the generated area are all there when it looks
        // for them.
        node.AddComponent<BackgroundRenderTexture>();
        board.Step();
        var shown = expected switch { "fixed" => fixedPicture, "generated" => generated, _ => authored };
        Assert.Same(shown, image.Texture);
        var stretched = expected == "fixed";
        // The fixed picture gets a full 1 x 1 UV size with its offset kept, and the rect's size
        // delta drops to zero. The other two cases leave both as they were.
        Assert.Equal(stretched ? new RectF(0.25f, 0.5f, 1, 1) : new RectF(0.25f, 0.5f, 0.5f, 0.5f), image.UvRect);
        Assert.Equal(stretched ? Point2.Zero : new Point2(30, 40), rect.SizeDelta);
    }
}
