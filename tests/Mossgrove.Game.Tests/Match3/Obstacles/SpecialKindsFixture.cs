/*
 * Builds a board from a level file copied beside the test binaries, adding the obstacle, goal and
 * collection managers before the board initialises. Tests then use At to pick out an obstacle and
 * MatchOf to make a match by hand.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

/// <summary>The shipped settings and the level file that places every crate, chain and special piece.</summary>
internal static class SpecialKindsFixture
{
    public static LevelConfigFile Level() =>
        LoadLevelConfig.LoadLevelFilesystem<LevelConfigFile>(Path.Combine(AppContext.BaseDirectory, "Match3", "Obstacles", "Levels", "SpecialKinds.tvconfig"))!;

    public static BoardFixture Board(LevelConfigFile? level = null) => new(level ?? Level(), beforeInit: f =>
    {
        new SceneNode("Obstacles").AddComponent<ObstacleFactory>().ObstaclesParent = f.View.GridParent.Find("Obstacles");
        new SceneNode("Goals").AddComponent<GoalsManager>();
        new SceneNode("Collection").AddComponent<PieceCollectionManager>();
        f.Mode.GameSettings = Match3GameSettings.Authored();
    });

    /// <summary>
    /// Single throws unless the tile holds exactly one T, so a missing or doubled obstacle fails
    /// here and not later as a puzzling null.
    /// </summary>
    public static T At<T>(BoardFixture f, int x, int y) where T : Obstacle =>
        f.Tile(x, y).GetObstacles().OfType<T>().Single();

    public static Match MatchOf(params Tile[] tiles) => new(Match.MatchType.NORMAL, tiles.ToList());
}
