using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Desktop;

/// <summary>
/// The board kinds photographed in their states: a level of the "KindShots" set opened as the menu opens one, then a
/// few scripted hits and arrivals once the board is handed over, so that closed, damaged and open states stand
/// side by side.
/// </summary>
public static class KindShots
{
    public static void Cupboards(World world) => Open(world, 1, board =>
    {
        Hit(board, 2, 6, 4);
        HitWith(board, 6, 6, 5, () => new SceneNode("Shot bomb").AddComponent<Bomb>());
        Hit(board, 0, 3, 8);
        Hit(board, 4, 3, 1);
        Hit(board, 6, 3, 1);
        HitWith(board, 7, 3, 1, () => new SceneNode("Shot bomb").AddComponent<Bomb>());
    });

    public static void Collectors(World world) => Open(world, 2, board =>
    {
        Obstacle(board, 5, 6)?.FinishCollect();
        Obstacle(board, 0, 0)?.FinishCollect();
        Obstacle(board, 7, 1)?.FinishCollect();
    });

    public static void Spawners(World world) => Open(world, 3, board =>
    {
        Hit(board, 2, 6, 1);
        Hit(board, 4, 6, 2);
        Hit(board, 2, 4, 2);
        Hit(board, 6, 3, 1);
        Hit(board, 4, 1, 2);
        Hit(board, 6, 1, 3);
    });

    public static void Pieces(World world) => Open(world, 4, board =>
    {
        foreach (var (x, y) in new[] { (5, 4), (1, 3), (0, 2), (2, 2), (6, 2), (5, 1) })
            board.GetTile(x, y)?.Piece?.OnExplodedByPowerup(new CellPos(-5, -5), new object(), null, 1, false);
    });

    /// <summary>The kinds that stay on the board once spent: a mailbox whose one envelope has flown, spawners with nothing to send.</summary>
    public static void Closed(World world) => Open(world, 5, board => Hit(board, 1, 4, 1));

    private static void Open(World world, int level, Action<Board> script)
    {
        Core.GameModeRuntimeManager.MaybeCreateInstance();
        Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = level;
        Core.GameModeRuntimeManager.Instance.GameModeVariant = "KindShots";
        Match3Scene.RegisterScene();
        world.Scenes.LoadAsync(Match3Scene.SceneName);
        Script(script).Forget();
    }

    private static async Task Script(Action<Board> script)
    {
        await ShotScreens.LevelAtRest();
        script(Board.Instance!);
    }

    /// <summary>Separate hits, each from a source of its own, so none is refused as a repeat.</summary>
    private static void Hit(Board board, int x, int y, int times) => HitWith(board, x, y, times, () => new object());

    private static void HitWith(Board board, int x, int y, int times, Func<object> source)
    {
        for (var i = 0; i < times; i++)
            board.GetTile(x, y)?.MatchObstacles(source(), 1);
    }

    private static PieceCollectObstacle? Obstacle(Board board, int x, int y) =>
        board.GetTile(x, y)?.GetObstacles().OfType<PieceCollectObstacle>().FirstOrDefault();
}
