using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

/// <summary>A board with the shipped floor and coating kinds, goals counted, built from a level file's obstacles.</summary>
internal static class FloorBoard
{
    public static SpecifiedObstaclePosition At(string type, int x, int y, int width = -1, int height = -1, string colour = "") =>
        new() { ObstacleType = type, PositionX = x, PositionY = y, Width = width, Height = height, ColorType = colour };

    public static BoardFixture Build(int width, int height, params SpecifiedObstaclePosition[] obstacles) =>
        Build(width, height, null, obstacles);

    /// <summary>With a jelly target the board has a jelly manager and a mode whose JELLY goal wants that many tiles.</summary>
    public static BoardFixture Build(int width, int height, int? jellyTarget, params SpecifiedObstaclePosition[] obstacles)
    {
        var level = BoardFixture.Level(width, height);
        level.Obstacles.AddRange(obstacles);
        return new BoardFixture(level, beforeInit: f =>
        {
            new SceneNode("Obstacles").AddComponent<ObstacleFactory>();
            new SceneNode("Goals").AddComponent<GoalsManager>();
            var settings = new Match3GameSettings();
            Match3GameSettings.AddFloorObstacles(settings);
            f.Mode.GameSettings = settings;
            if (jellyTarget is { } target)
            {
                new SceneNode("Jelly").AddComponent<JellyManager>();
                var mode = new SceneNode("JellyMode").AddComponent<JellyMode>();
                mode.Target = target;
                mode.GameSettings = settings;
            }
        });
    }

    public static int Goal(GoalsManager.GoalType type) => GoalsManager.Instance!.GetCurrentVal(type, PieceType.NONE, 0);

    public static T On<T>(BoardFixture f, int x, int y) where T : Obstacle =>
        f.Tile(x, y).GetObstacles().OfType<T>().Single();
}

/// <summary>A loaded mode whose only goal is a number of newly jellied tiles.</summary>
public sealed class JellyMode : GameModeBase
{
    public int Target;

    protected override void Awake()
    {
        Instance = this;
        IsLoaded = true;
    }

    public override bool DidPlayerWin() => false;

    public override bool HasGoalRemaining(GoalsManager.GoalType goalType, PieceType pieceType) =>
        goalType == GoalsManager.GoalType.JELLY && FloorBoard.Goal(goalType) < Target;
}
