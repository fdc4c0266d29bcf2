/*
 * Checks which combination fires when two powerups meet, without making any real powerup. Make
 * puts a RecordingFactory into the scene before the board initialises, and the tests then call the
 * handler directly or swap two tiles. Each creation request is written down as text in the order
 * it arrives, and the joined text is compared with the expected string. The last test checks the
 * combination table itself.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Matching;

/// <summary>Writes down what it is asked to make instead of making it.</summary>
public sealed class RecordingFactory : PowerupsFactory
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Returning null means no rocket enters the board, so the log shows what the handler asked for
    /// and nothing that an effect set off later.
    /// </summary>
    public override VerticalRocket? CreateVerticalRocket(CellPos p, object? o, bool f, object? t) { Calls.Add("vertical"); return null; }
    public override HorizontalRocket? CreateHorizontalRocket(CellPos p, object? o, bool f, object? t) { Calls.Add("horizontal"); return null; }
    public override Bomb? CreateBomb(CellPos p, bool big, bool f, object? t) { Calls.Add(big ? "big bomb" : "bomb"); return null; }
    public override Helicopter? CreateHelicopter(CellPos p, PieceType ferry, bool adjacent, uint offset, object? t)
    {
        Calls.Add($"helicopter {ferry} {(adjacent ? "adjacent" : "alone")} {offset}");
        return null;
    }
    public override DiscoBall? CreateDisco(CellPos p, PieceType target, PieceType powerup, List<Tile>? tiles, object? t)
    {
        Calls.Add($"disco {target} {powerup}");
        return null;
    }
    public override Bomb? CreateDiscoBomb(CellPos p) { Calls.Add("disco bomb"); return null; }
    public override RocketBomb? CreateRocketBomb(Tile tile, Piece? partner) { Calls.Add("rocket bomb"); return null; }
}

[Collection("Match3")]
public sealed class CombinationTests
{
    private static MatchBoard Make(string row, out RecordingFactory factory)
    {
        // A lambda cannot capture an out parameter, so the factory goes through this local. It is
        // set by the time the constructor returns because beforeInit runs inside it.
        RecordingFactory? made = null;
        var board = new MatchBoard(new[] { "....", row, "...." },
            beforeInit: b => made = new SceneNode("Factory").AddComponent<RecordingFactory>());
        factory = made!;
        return board;
    }

    /// <summary>
    /// The first letter is the piece at (1,1) that fires and the second its partner at (2,1). Mixed
    /// pairs appear in either order, and a helicopter or disco takes its cargo from the other
    /// piece, so 'c', 'v' and 'h', 'c' name different rockets.
    /// </summary>
    [Theory]
    [InlineData('v', 'v', "vertical,horizontal")]
    [InlineData('h', 'h', "vertical,horizontal")]
    [InlineData('v', 'h', "vertical,horizontal")]
    [InlineData('b', 'b', "big bomb")]
    [InlineData('c', 'c', "helicopter NONE adjacent 1,helicopter NONE alone 2,helicopter NONE alone 3")]
    [InlineData('v', 'b', "rocket bomb")]
    [InlineData('b', 'h', "rocket bomb")]
    [InlineData('c', 'v', "helicopter ROCKET_VERTICAL adjacent 0")]
    [InlineData('h', 'c', "helicopter ROCKET_HORIZONTAL adjacent 0")]
    [InlineData('c', 'b', "helicopter BOMB adjacent 0")]
    [InlineData('d', 'v', "disco NONE ROCKET_VERTICAL")]
    [InlineData('h', 'd', "disco NONE ROCKET_HORIZONTAL")]
    [InlineData('d', 'b', "disco NONE BOMB")]
    [InlineData('c', 'd', "disco NONE HELICOPTER")]
    [InlineData('s', 'v', "disco NONE ROCKET_VERTICAL")]
    [InlineData('h', 's', "disco NONE ROCKET_HORIZONTAL")]
    [InlineData('s', 'b', "disco NONE BOMB")]
    [InlineData('s', 'c', "disco NONE HELICOPTER")]
    [InlineData('d', 'd', "disco bomb")]
    [InlineData('s', 's', "disco bomb")]
    [InlineData('s', 'd', "disco bomb")]
    public void Every_pair_of_powerups_fires_one_combination_and_consumes_the_partner(char own, char partner, string expected)
    {
        using var board = Make($".{own}{partner}.", out var factory);
        var partnerPiece = board.Tile(2, 1).Piece!;
        board.Handler.CreatePowerup(board.Tile(1, 1), partnerPiece, null);
        Assert.Equal(expected, string.Join(",", factory.Calls));
        // The partner loses its type as soon as the pair fires, so it is no longer a powerup that
        // could fire by itself.
        Assert.Equal(PieceType.NONE, partnerPiece.GetPieceType());
    }

    [Fact]
    public void A_swapped_pair_fires_once_and_a_disco_partner_breaks_without_firing_again()
    {
        using var board = Make(".dv.", out var factory);
        var disco = board.Tile(1, 1).Piece!;
        board.Swap(2, 1, 1, 1);
        board.StepUntil(() => factory.Calls.Count > 0, 60);
        // The first request has already been logged. These extra frames give a second one time to
        // arrive, which would lengthen the joined text.
        board.Step(30);
        Assert.Equal("disco NONE ROCKET_VERTICAL", string.Join(",", factory.Calls));
        Assert.True(disco == null, "the consumed disco piece leaves the board");
        Assert.Empty(board.Errors);
    }

    [Theory]
    [InlineData('R', "disco RED NONE")]
    [InlineData(' ', "disco NONE NONE")]
    public void A_disco_ball_targets_the_colour_it_was_swapped_with(char partner, string expected)
    {
        using var board = Make(".dR.", out var factory);
        // The board is the same in both cases. A space stands for no partner, as when the ball
        // goes off alone, and then no colour is targeted.
        board.Handler.CreatePowerup(board.Tile(1, 1), partner == ' ' ? null : board.Tile(2, 1).Piece, null);
        Assert.Equal(expected, string.Join(",", factory.Calls));
    }

    [Fact]
    public void The_combination_table_covers_all_twenty_one_pairs()
    {
        var kinds = new[] { PieceType.ROCKET_VERTICAL, PieceType.ROCKET_HORIZONTAL, PieceType.BOMB, PieceType.HELICOPTER, PieceType.DISCO, PieceType.SUPER_DISCO };
        using var board = Make("....", out _);
        var pairs = 0;
        for (var i = 0; i < kinds.Length; i++)
        {
            // Starting j at i visits each unordered pair once, equal kinds included: 6 + 5 + 4 + 3
            // + 2 + 1 = 21. The equal pattern count below then leaves no room for extra entries.
            for (var j = i; j < kinds.Length; j++, pairs++)
                Assert.NotEqual(ComboType.NONE, board.Handler.FindComboType(new PowerupPair(kinds[j], kinds[i])));
        }
        Assert.Equal(21, pairs);
        Assert.Equal(21, board.Handler.ComboPatterns.Count);
    }
}
