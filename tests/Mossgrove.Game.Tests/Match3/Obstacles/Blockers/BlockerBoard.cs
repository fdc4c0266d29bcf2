/*
 * Builds the boards for the blocker tests in this namespace and wraps the lookups they share. A
 * test describes obstacles with At, passes them to Build to get a fixture, then finds each
 * obstacle with On and hits it with a Powerup or a MatchOf. Goal reads the GoalsManager singleton,
 * so its counts belong to whichever board is current.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles.Blockers;

/// <summary>A small board with the shipped settings, goals and move callbacks, built from obstacles of a level file.</summary>
internal static class BlockerBoard
{
    /// <summary>
    /// Width and height of -1 and an empty colour or direction are what a test passes when it
    /// leaves that setting to the obstacle.
    /// </summary>
    public static SpecifiedObstaclePosition At(string type, int x, int y, int width = -1, int height = -1, string colour = "",
        int hits = 1, string direction = "") =>
        new() { ObstacleType = type, PositionX = x, PositionY = y, Width = width, Height = height, ColorType = colour, HitsRemaining = hits, Direction = direction };

    public static BoardFixture Build(int width, int height, params SpecifiedObstaclePosition[] obstacles) =>
        Build(width, height, null, obstacles);

    /// <summary>
    /// Obstacles must be added to the level before the board is made from it. Null gems become an
    /// empty list.
    /// </summary>
    public static BoardFixture Build(int width, int height, string[]? gems, params SpecifiedObstaclePosition[] obstacles)
    {
        var level = BoardFixture.Level(width, height, gems ?? Array.Empty<string>());
        level.Obstacles.AddRange(obstacles);
        return SpecialKindsFixture.Board(level);
    }

    public static Powerup Powerup() => new SceneNode("Bomb").AddComponent<Bomb>();

    public static int Goal(GoalsManager.GoalType type, PieceType colour = PieceType.NONE) =>
        GoalsManager.Instance!.GetCurrentVal(type, colour, 0);

    /// <summary>
    /// Single makes the lookup throw unless exactly one obstacle of the type is on the tile.
    /// </summary>
    public static T On<T>(BoardFixture f, int x, int y) where T : Obstacle =>
        f.Tile(x, y).GetObstacles().OfType<T>().Single();

    /// <summary>A match whose first tile holds a piece of the colour, beside the obstacle.</summary>
    public static Match MatchOf(BoardFixture f, PieceType colour, params (int X, int Y)[] cells)
    {
        // Only the first tile is recoloured, and it must hold a piece; the other tiles keep
        // whatever they had.
        var tiles = cells.Select(c => f.Tile(c.X, c.Y)).ToList();
        tiles[0].Piece!.SetPieceType(colour);
        return new Match(Match.MatchType.NORMAL, tiles);
    }
}
