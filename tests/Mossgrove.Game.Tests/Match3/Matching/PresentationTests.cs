using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Match3.Matching;

/// <summary>A gem that counts its arrivals and the lowest point it passed.</summary>
public sealed class ProbeGem : FlyingGemToTile
{
    public int Arrivals;
    public float LowestY = float.MaxValue;

    protected override void Update()
    {
        base.Update();
        LowestY = MathF.Min(LowestY, Node.Position.Y);
    }

    protected override void OnReachedDestination()
    {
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
        board.Step();
        Assert.True(flyer == null);
    }

    [Fact]
    public void A_bezier_path_samples_clamps_and_answers_how_far_an_index_is()
    {
        using var board = new MatchBoard(new[] { "..." });
        var path = new SceneNode("Path").AddComponent<BezierPath>();
        Assert.Null(path.GetPosition(0.5f));
        path.CreateBezier2(Point3.Zero, new Point3(1, 2, 0), new Point3(2, 0, 0), 10);
        Assert.Equal(new Point3(2, 0, 0), path.GetPosition(1.5f));
        Assert.Equal(Point3.Zero, path.GetVertex(0));
        Assert.Null(path.GetVertex(10));
        Assert.True(path.IsTOrMorePercentThroughCurve(0.5f, 5));
        Assert.False(path.IsTOrMorePercentThroughCurve(0.5f, 4));
        Assert.False(path.IsTOrMorePercentThroughCurve(1.2f, 9));
        Assert.False(path.IsTOrMorePercentThroughCurve(0.5f, 10));
    }

    [Fact]
    public void The_board_intro_runs_its_listeners_once_per_show()
    {
        using var board = new MatchBoard(new[] { "...", "..." });
        var intro = new SceneNode("Intro").AddComponent<AnimateBoard>();
        var runs = 0;
        intro.AddListener(() => runs++);
        intro.OnAnimateBoardDone();
        intro.OnAnimateBoardDone();
        Assert.Equal(1, runs);
        intro.Redo();
        intro.OnAnimateBoardDone();
        Assert.Equal(2, runs);
    }
}
