using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3;

/// <summary>A rested board with the match handler, the powerup factory, the bursts books and the settings.</summary>
public static class PowerupFixture
{
    public static BoardFixture Rested(int width, int height, params string[] gems)
    {
        var f = new BoardFixture(BoardFixture.Level(width, height, gems), beforeInit: fx =>
        {
            var managers = new SceneNode("Managers");
            managers.AddComponent<Match3MatchHandler>();
            managers.AddComponent<PowerupsFactory>();
            managers.AddComponent<BurstsDataManager>();
            fx.Mode.GameSettings = new Match3GameSettings { BombRadius = 1, BigBombRadius = 2 };
        });
        // New pieces count as resting until their state machines start on the first frame.
        f.Step(2);
        f.StepUntil(() => f.Board.IsBoardAtRest(), 240);
        return f;
    }

    /// <summary>Paints the board in a pattern of colours that holds no match, so only the powerups clear cells.</summary>
    public static void Paint(BoardFixture f, Func<int, int, PieceType>? colour = null)
    {
        var colours = new[] { PieceType.RED, PieceType.GREEN, PieceType.BLUE, PieceType.YELLOW };
        foreach (var tile in f.Board.GetAllTiles())
        {
            var (x, y) = (tile.BoardPos.X, tile.BoardPos.Y);
            var type = colour?.Invoke(x, y) ?? colours[(x + 2 * y) % 4];
            tile.Piece!.SetPieceInfo(type, type, 0, null);
        }
    }

    public static void Set(BoardFixture f, int x, int y, PieceType type) => f.Tile(x, y).Piece!.SetPieceInfo(type, PieceType.NONE, 0, null);

    /// <summary>Fires the powerup on the cell the way a tap does.</summary>
    public static void Fire(BoardFixture f, int x, int y) => MatchHandler.Instance!.CreatePowerup(f.Tile(x, y), null, null);
}
