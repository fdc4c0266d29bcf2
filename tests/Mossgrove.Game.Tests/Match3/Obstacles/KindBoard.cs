/*
 * Boards for the obstacle kind tests are put together here, along with short helpers to place
 * things, fire hits and read goals. Build adds the managers and a GoalMode before the fixture
 * initialises the board, and the helpers then reach those managers through their static instances,
 * so a board has to be built first. GoalMode supplies the goal list, and GoalsManager keeps the
 * counts.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

/// <summary>A board with the shipped settings and a mode whose goals are given, built from a level file's obstacles.</summary>
internal static class KindBoard
{
    public static BoardFixture Build(int width, int height, (GoalsManager.GoalType Goal, int Threshold)[] goals,
        params SpecifiedObstaclePosition[] obstacles)
    {
        // Obstacles join the level before the fixture is made, because the board is built from the
        // level.
        var level = BoardFixture.Level(width, height);
        level.Obstacles.AddRange(obstacles);
        return Build(level, goals);
    }

    public static BoardFixture Build(LevelConfigFile level, (GoalsManager.GoalType Goal, int Threshold)[] goals)
    {
        // Runs before board initialisation, so that the factory and managers are in place when the
        // level's obstacles are created.
        return new BoardFixture(level, beforeInit: f =>
        {
            new SceneNode("Obstacles").AddComponent<ObstacleFactory>().ObstaclesParent = f.View.GridParent.Find("Obstacles");
            new SceneNode("Goals").AddComponent<GoalsManager>();
            new SceneNode("Collection").AddComponent<PieceCollectionManager>().AddCollectSpawners();
            new SceneNode("Mailboxes").AddComponent<MailboxManager>();
            new SceneNode("Spawners").AddComponent<GemSpawnObstacleManager>();
            new SceneNode("Gummies").AddComponent<GummySpawnManager>();
            var mode = new SceneNode("GoalMode").AddComponent<GoalMode>();
            mode.GameSettings = Match3GameSettings.Authored();
            mode.Goals = goals.Select(g => new LevelGoal { GoalType = g.Goal, Threshold = g.Threshold }).ToList();
            // The fixture's own mode gets the same settings object, so both modes work from one
            // set of templates.
            f.Mode.GameSettings = mode.GameSettings;
        });
    }

    public static SpecifiedObstaclePosition At(string type, int x, int y, int width = -1, int height = -1, string colour = "",
        int hits = 1, string direction = "") =>
        new() { ObstacleType = type, PositionX = x, PositionY = y, Width = width, Height = height, ColorType = colour, HitsRemaining = hits, Direction = direction };

    /// <summary>
    /// Reads the colourless count; a goal tracked by colour needs its own lookup.
    /// </summary>
    public static int Goal(GoalsManager.GoalType type) => GoalsManager.Instance!.GetCurrentVal(type, PieceType.NONE, 0);

    /// <summary>
    /// Throws unless the tile holds exactly one obstacle of type T; obstacles of other types there
    /// are ignored.
    /// </summary>
    public static T On<T>(BoardFixture f, int x, int y) where T : Obstacle => f.Tile(x, y).GetObstacles().OfType<T>().Single();

    public static SpecifiedPiecePosition Piece(string type, int x, int y, int startState = 0, params string[] extra) =>
        new() { PieceType = type, PositionX = x, PositionY = y, StartState = startState, ExtraDetails = extra.ToList() };

    public static Powerup Bomb() => new SceneNode("Bomb").AddComponent<Bomb>();

    /// <summary>A matched gem of the colour reported at the cell, as the match handler reports it.</summary>
    public static void Matched(BoardFixture f, PieceType colour, int x, int y) =>
        PieceCollectionManager.Instance!.NofityMatch(new PieceInfo { PieceType = colour }, f.Tile(x, y), f.Tile(x, y).Node.Position);

    public static Match MatchOf(params Tile[] tiles) => new(Match.MatchType.NORMAL, tiles.ToList());
}

/// <summary>A loaded mode with fixed goals, counted by the goals manager.</summary>
public sealed class GoalMode : GameModeBase
{
    public List<LevelGoal> Goals = new();

    protected override void Awake()
    {
        // Makes this the current mode and marks it loaded at once, as its goals come from the
        // test.
        Instance = this;
        IsLoaded = true;
    }

    /// <summary>
    /// Stays false even when each goal is complete, so tests can go on after meeting them.
    /// </summary>
    public override bool DidPlayerWin() => false;

    /// <summary>
    /// Completion is worked out afresh on each call: with a threshold of 3, a count of 2 leaves 1
    /// and is open, while 3 leaves 0 and is complete.
    /// </summary>
    public override List<LevelGoalWithStatus> GetGoalsWithStatus() => Goals.ConvertAll(g => new LevelGoalWithStatus
    {
        LevelGoal = g,
        Completed = g.Threshold - GoalsManager.Instance!.GetCurrentVal(g.GoalType, g.ColorPieceType, 0) <= 0,
    });
}
