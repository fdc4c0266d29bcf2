/*
 * AutoplayRun plays whole levels from the "Kinds" set, one per obstacle or piece kind, and a level
 * passes if any of up to three seeds wins. Before each play the test confirms that the named kind
 * is really on the board, so a win cannot come from a level without it.
 */
using Mossgrove.Desktop;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

/// <summary>Each kind's small level played by the bot through the real board and input until its goal is met.</summary>
[Collection("Match3")]
public sealed class KindLevelPlayTests
{
    public static TheoryData<int, string> Levels => new()
    {
        { 1, "CUPBOARD" }, { 2, "BOWLINGBOX" }, { 3, "MAILBOX" }, { 4, "COOKIEJAR" }, { 5, "UFOLAUNCHER" }, { 6, "CURTAIN" },
        { 7, "DRILL" }, { 8, "MAGICHAT" }, { 9, "CAULDRON" }, { 10, "SEEDBOX" }, { 11, "GUMMYMAKER" }, { 12, "DUCK" },
        { 13, "BIGDUCK" }, { 14, "FROG" }, { 15, "PIGGYBANK" }, { 16, "POLARBEAR" }, { 17, "HONEYPOT" }, { 18, "POTTEDPLANT" },
        { 19, "POUCH" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_kind_level_is_won_by_play(int level, string kind)
    {
        var won = false;
        string last = "";
        // Stops at the first win; each run is disposed before the next seed starts.
        for (var seed = 1; seed <= 3 && !won; seed++)
        {
            using var run = new AutoplayRun(level, seed, "Kinds");
            run.WaitForStart();
            Assert.True(OnBoard(kind), kind + " is on the board at the start");
            won = run.Play(chaos: false);
            last = $"{kind} seed {seed}: {(won ? "won" : "lost")} after {run.Moves} moves";
        }
        Assert.True(won, last);
    }

    /// <summary>
    /// Compares enum names as text, because a kind may be an obstacle type or a piece type, and the
    /// spelling must match exactly.
    /// </summary>
    private static bool OnBoard(string kind) => Board.Instance!.GetAllTiles().Any(t =>
        t.GetObstacles().Any(o => o.GetObstacleType().ToString() == kind) || t.Piece?.GetPieceType().ToString() == kind);
}
