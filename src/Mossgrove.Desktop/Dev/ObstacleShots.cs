using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Desktop;

/// <summary>
/// The obstacle showcases of `dev shots`: a level of the "Blockers" set opened as the game opens any level, then
/// some of its obstacles and special pieces struck so that each kind shows its states side by side.
/// </summary>
public static class ObstacleShots
{
    public const string Variant = "Blockers";

    /// <summary>Opens the level and, once the board is handed over, gives the obstacle anchored at each cell its hits.</summary>
    public static void Open(World world, int level, params (int X, int Y, int Hits)[] hits)
    {
        Core.GameModeRuntimeManager.MaybeCreateInstance();
        Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = level;
        Core.GameModeRuntimeManager.Instance.GameModeVariant = Variant;
        Match3Scene.RegisterScene();
        world.Scenes.LoadAsync(Match3Scene.SceneName);
        Strike(hits).Forget();
    }

    private static async Task Strike((int X, int Y, int Hits)[] hits)
    {
        await ShotScreens.LevelAtRest();
        foreach (var (x, y, count) in hits)
        {
            var tile = Board.Instance!.GetTile(x, y);
            var obstacle = tile?.GetObstacles().FirstOrDefault();
            // A special piece takes its damage from a powerup blast beside it, one blast per hit.
            for (var i = 0; i < count && obstacle == null && tile?.Piece != null; i++)
            {
                var blast = new SceneNode("ShotBlast").AddComponent<Bomb>();
                tile.Piece.OnExplodedByPowerup(tile.BoardPos + CellPos.Up, blast, null, 1, false);
                EngineObject.Destroy(blast.Node);
            }
            for (var i = 0; i < count && obstacle != null; i++)
            {
                // A map is uncovered by bottles, not hits: each one flies in from the cell below it.
                if (obstacle is TreasureMapObstacle map && map.CanCollect(PieceType.TREASUREBOTTLE, true))
                    map.SpawnFlyingPiece(PieceType.TREASUREBOTTLE, Board.Instance.GetTile(x, 0) ?? tile!);
                else
                    obstacle.OnHit(1);
            }
        }
    }
}
