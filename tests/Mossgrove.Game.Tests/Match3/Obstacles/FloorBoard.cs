using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

/// <summary>A board with the shipped floor and coating kinds, goals counted, built from a level file's obstacles.</summary>
internal static class FloorBoard
{
    public static SpecifiedObstaclePosition At(string type, int x, int y, int width = -1, int height = -1, string colour = "") =>
        new() { ObstacleType = type, PositionX = x, PositionY = y, Width = width, Height = height, ColorType = colour };

    public static BoardFixture Build(int width, int height, params SpecifiedObstaclePosition[] obstacles)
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
        });
    }

    public static int Goal(GoalsManager.GoalType type) => GoalsManager.Instance!.GetCurrentVal(type, PieceType.NONE, 0);

    public static T On<T>(BoardFixture f, int x, int y) where T : Obstacle =>
        f.Tile(x, y).GetObstacles().OfType<T>().Single();
}
