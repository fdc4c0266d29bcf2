/*
 * Checks how booked start boosts and win-streak gifts turn basic pieces into powerups, and that
 * the completion callback runs even when a gift has nowhere to land. Board leaves a chosen number
 * of basic pieces and fills the other tiles with bombs, so each placement can be read from a
 * count. The boost tests book names through StartBoosts and step time by hand. The streak tests go
 * through StreakBoard, which writes the saved progress before the handler caches it, then call
 * GiveStreakBonus and step until completion. Listeners are added before the start call, because an
 * empty booking completes inside it.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Boosts;

/// <summary>Start boosts and the win-streak bonus placed on a small board whose basic pieces are counted.</summary>
[Collection("Match3")]
public sealed class BonusPlacementTests
{
    /// <summary>A 4 x 4 board painted without matches, all but <paramref name="basic"/> pieces turned into bombs.</summary>
    private static BoardFixture Board(int basic)
    {
        // The first pieces in GetAllTiles order stay basic. With basic = 6, 10 of the 16 tiles
        // become bombs, so six places are left for a gift.
        var f = PowerupFixture.Rested(4, 4);
        PowerupFixture.Paint(f);
        foreach (var tile in f.Board.GetAllTiles().Skip(basic))
            PowerupFixture.Set(f, tile.BoardPos.X, tile.BoardPos.Y, PieceType.BOMB);
        return f;
    }

    /// <summary>
    /// Tiles without a piece are passed over, so a count taken while pieces are missing doesn't
    /// fail.
    /// </summary>
    private static int Count(BoardFixture f, Func<PieceType, bool> kind) => f.Board.GetAllTiles().Count(t => t.Piece != null && kind(t.Piece.GetPieceType()));

    /// <summary>
    /// Either direction counts, so the tests don't depend on which way a placed rocket points.
    /// </summary>
    private static bool IsRocket(PieceType t) => t is PieceType.ROCKET_HORIZONTAL or PieceType.ROCKET_VERTICAL;

    [Fact]
    public void Booked_boosts_land_one_every_quarter_second_and_completion_runs_once_after_the_last()
    {
        using var f = Board(6);
        using var sounds = new MissingSounds();
        var boosts = new SceneNode("Boosts").AddComponent<Match3BoostManager>();
        var completed = 0;
        boosts.OnCompleteSpawnAddListener(() => completed++);
        boosts.StartBoosts(new List<string> { "NUM_BOOST1", "NUM_BOOST1", "NUM_BOOST3" });
        // One step is enough for the first placement; the quarter-second wait applies only between
        // placements. The three boosts thus land at about 0, 0.25 and 0.5 seconds.
        f.Step();
        Assert.Equal(1, Count(f, IsRocket));
        f.StepSeconds(0.25f);
        Assert.Equal(2, Count(f, IsRocket));
        Assert.Equal(0, Count(f, t => t == PieceType.DISCO));
        f.StepSeconds(0.25f);
        Assert.Equal(1, Count(f, t => t == PieceType.DISCO));
        // The last boost is already on the board here, yet completion is still pending; it follows
        // within the next 0.3 seconds.
        Assert.Equal(0, completed);
        f.StepSeconds(0.3f);
        Assert.Equal(1, completed);
        Assert.Null(boosts.PendingBoosts);
        Assert.Empty(f.Errors);
        Assert.Empty(sounds.Lines);
    }

    [Fact]
    public void Boosts_beyond_the_basic_pieces_are_lost_and_nothing_booked_completes_at_once()
    {
        using var f = Board(2);
        var boosts = new SceneNode("Boosts").AddComponent<Match3BoostManager>();
        var completed = 0;
        boosts.OnCompleteSpawnAddListener(() => completed++);
        boosts.StartBoosts(new List<string> { "NUM_BOOST2", "NUM_BOOST2", "NUM_BOOST2" });
        f.StepSeconds(1);
        Assert.Equal(1, completed);
        // The board starts with 14 bombs (16 - 2). Three are booked but only two basic pieces
        // exist, so the total stops at 16.
        Assert.Equal(2, Count(f, t => t == PieceType.BOMB) - 14);

        // The count must go from 1 to 2, not 3: the first listener may not run again on the second
        // completion. No step follows StartBoosts, so an empty list has to complete within the
        // call itself.
        boosts.OnCompleteSpawnAddListener(() => completed++);
        boosts.StartBoosts(new List<string>());
        Assert.Equal(2, completed);
    }

    /// <summary>Input may be live while gifts fly (after a continue): the chosen piece can be gone by then.</summary>
    [Fact]
    public void A_gift_whose_tile_lost_its_basic_piece_takes_another_such_tile_else_is_skipped_and_placing_still_completes()
    {
        using var f = Board(3);
        // These are the same three tiles that Board left basic, since both take them from the
        // front of GetAllTiles.
        var basics = f.Board.GetAllTiles().Take(3).ToList();
        var used = new HashSet<Tile>();
        PowerupFixture.Set(f, basics[0].BoardPos.X, basics[0].BoardPos.Y, PieceType.ROCKET_VERTICAL);
        // StandIn gets the tile that lost its piece and the set of tiles already taken. As the set
        // grows, the answer moves from one remaining basic tile to the other, then to null once
        // both are used.
        var standIn = Match3BoostManager.StandIn(basics[0], used);
        Assert.Contains(standIn, basics.Skip(1));
        used.Add(standIn!);
        Assert.NotEqual(standIn, Match3BoostManager.StandIn(basics[0], used));
        used.Add(Match3BoostManager.StandIn(basics[0], used)!);
        Assert.Null(Match3BoostManager.StandIn(basics[0], used));

        var boosts = new SceneNode("Boosts").AddComponent<Match3BoostManager>();
        var completed = 0;
        boosts.OnCompleteSpawnAddListener(() => completed++);
        boosts.StartBoosts(new List<string> { "NUM_BOOST2", "NUM_BOOST2" });
        // Before the first placement every basic piece goes.
        foreach (var tile in basics.Skip(1))
            PowerupFixture.Set(f, tile.BoardPos.X, tile.BoardPos.Y, PieceType.HELICOPTER);
        // Both booked gifts now find no basic piece at all, and completion must still come exactly
        // once.
        f.StepSeconds(1);
        Assert.Equal(1, completed);
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Builds the streak setup in the order it depends on: the saved level count and streak are
    /// written before SetAndCacheWinStreaks is called, and the manager is created last. The caller
    /// has to dispose the returned fixture.
    /// </summary>
    private static (BoardFixture F, Match3WinStreakManager Streak) StreakBoard(int basic, int streak)
    {
        var f = Board(basic);
        Match3Scene.RegisterContent();
        Prefs.SetInt("MATCH3_LEVELS_COMPLETED", 40);
        Prefs.SetInt(ProgressionHandler.WIN_STREAK, streak);
        var progression = MossgroveProgressionHandler.Template.Instantiate();
        progression.SetAndCacheWinStreaks();
        return (f, Match3WinStreakManager.Template.Instantiate());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    public void The_streak_picks_its_reward_set_the_last_one_repeating_and_every_gift_lands(int streak, int gifts)
    {
        var (f, manager) = StreakBoard(8, streak);
        // A deconstructed tuple can't be declared with using, so this second variable makes sure
        // the fixture is disposed.
        using var _ = f;
        using var sounds = new MissingSounds();
        var completed = 0;
        manager.OnCompleteAddListener(() => completed++);
        manager.GiveStreakBonus();
        Assert.Equal(gifts, manager.CurrentGifts.Count);
        f.StepUntil(() => completed == 1, 60 * 6);
        // Each landed gift uses up one colour piece: a streak of 9 falls back on the last set,
        // gives 3 gifts and leaves 8 - 3 = 5.
        Assert.Equal(8 - gifts, Count(f, Piece.IsColorPiece));
        Assert.Empty(sounds.Lines);
        Assert.Equal(Match3WinStreakManager.AnimationState.NONE, manager.CurrentAnimationState);
    }

    /// <summary>An unknown name in the remote list has no burst to fly; the tray must not wait for it.</summary>
    [Fact]
    public void A_gift_without_a_burst_is_skipped_and_counted_so_the_tray_leaves()
    {
        var (f, manager) = StreakBoard(8, 1);
        using var _ = f;
        // With a single set left, the streak of 1 has to pick it. The unknown name places nothing
        // and BOMB replaces one piece, hence 7 colour pieces from 8.
        manager.Rewards.Clear();
        manager.Rewards.Add(new Match3WinStreakRewards { reward_list = { "NOT_A_PIECE", "BOMB" } });
        var completed = 0;
        manager.OnCompleteAddListener(() => completed++);
        manager.GiveStreakBonus();
        f.StepUntil(() => completed == 1, 60 * 6);
        Assert.Equal(7, Count(f, Piece.IsColorPiece));
        Assert.Equal(0, manager.SpawningCount);
    }

    [Fact]
    public void A_gift_whose_tile_emptied_in_flight_lands_elsewhere_and_the_bonus_completes()
    {
        var (f, manager) = StreakBoard(2, 1);
        using var _ = f;
        var completed = 0;
        manager.OnCompleteAddListener(() => completed++);
        manager.GiveStreakBonus();
        // While the burst flies the chosen piece turns into a powerup; the other basic piece takes the gift.
        f.StepUntil(() => manager.CurrentAnimationState == Match3WinStreakManager.AnimationState.SPAWNING, 120);
        // A streak of 1 gives one gift, so exactly one of the two basic tiles is targeted.
        var target = Assert.Single(manager.TargetTiles!);
        PowerupFixture.Set(f, target.BoardPos.X, target.BoardPos.Y, PieceType.HELICOPTER);
        f.StepUntil(() => completed == 1, 60 * 6);
        // Zero shows the gift moved over: the target became a helicopter above, and the other
        // basic piece was replaced by the gift.
        Assert.Equal(0, Count(f, Piece.IsColorPiece));
        Assert.Empty(f.Errors);
    }
}
