/*
 * Fires rockets on small painted boards and steps the game until the blast has passed. Both tests
 * use PowerupFixture in the same order: build a rested board, paint it, place powerups, keep
 * references to pieces, fire, then step. The kept references show afterwards which pieces were
 * destroyed.
 */
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3;

[Collection("Match3")]
public sealed class RocketTests
{
    [Theory]
    [InlineData(PieceType.ROCKET_HORIZONTAL)]
    [InlineData(PieceType.ROCKET_VERTICAL)]
    public void A_rocket_clears_exactly_its_line_and_its_pair_leaves_once_past_the_edge(PieceType rocketType)
    {
        using var f = PowerupFixture.Rested(7, 6);
        PowerupFixture.Paint(f);
        PowerupFixture.Set(f, 3, 2, rocketType);
        // The references are captured before firing, so comparing one with null later asks whether
        // that piece was destroyed, even if its tile has been refilled.
        var before = f.Board.GetAllTiles().ToDictionary(t => t, t => t.Piece);
        PowerupFixture.Fire(f, 3, 2);
        var pair = f.View.Node.FindDeep(rocketType == PieceType.ROCKET_HORIZONTAL ? "HorizontalRocket(Clone)" : "VerticalRocket(Clone)")!
            .GetComponent<RocketPair>()!;
        var frames = f.StepUntil(() => pair.CurrentState == RocketPair.State.OFF_BOARD, 120);
        // A horizontal rocket on 7 columns gives 8 * 60 / 16 = 30 frames, so 29 to 32 pass; a
        // vertical one on 6 rows gives 26.25, cut to 26, so 25 to 28 pass.
        var extent = rocketType == PieceType.ROCKET_HORIZONTAL ? 7 : 6;
        // 16 units a second: the pair leaves its firing state on the frame its distance first passes the extent.
        Assert.InRange(frames, (int)((extent + 1) * 60 / 16f) - 1, (int)((extent + 1) * 60 / 16f) + 2);
        f.Step();
        foreach (var (tile, piece) in before)
        {
            var inLine = rocketType == PieceType.ROCKET_HORIZONTAL ? tile.BoardPos.Y == 2 : tile.BoardPos.X == 3;
            Assert.Equal(inLine, piece == null);
        }
        f.StepUntil(() => f.Board.IsBoardAtRest(), 300);
        f.StepSeconds(0.4f);
        Assert.True(pair == null);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_bomb_in_the_row_goes_off_and_the_board_refills_to_rest()
    {
        using var f = PowerupFixture.Rested(9, 5);
        PowerupFixture.Paint(f);
        PowerupFixture.Set(f, 0, 2, PieceType.ROCKET_HORIZONTAL);
        PowerupFixture.Set(f, 6, 2, PieceType.BOMB);
        var above = f.Tile(6, 4).Piece!;
        PowerupFixture.Fire(f, 0, 2);
        // Waiting for the bomb's node first makes the following wait for rest cover its explosion.
        f.StepUntil(() => f.View.Node.FindDeep("Bomb(Clone)") != null, 60);
        f.StepUntil(() => f.Board.IsBoardAtRest(), 400);
        // The bomb's radius-1 square reached row 3 but not row 4.
        Assert.False(above == null);
        Assert.Empty(f.Errors);
        Assert.All(f.Board.GetAllTiles(), t => Assert.NotNull(t.Piece));
    }
}
