/*
 * Checks that a level attempt's record reflects saved stock, booked boosters, powerups used and
 * streak gifts. Level puts progression, the stats cache and the analytics manager on a small
 * board. Each test then prepares saved values, calls CreateNewPayload to fill a record from them
 * and reads its fields. Uses, gifts and the outcome are added afterwards to the current record,
 * until SendLevelAttempt.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.EndGame;

/// <summary>The level-attempt record filled from progression and the level's stats cache.</summary>
[Collection("Match3")]
public sealed class AttemptReportTests
{
    /// <summary>
    /// The progression handler and the stats object are created before the report manager, whose
    /// records are filled from them. The caller must dispose the returned fixture.
    /// </summary>
    private static (BoardFixture F, ProgressionHandler P, Match3AnalyticsManager Report) Level()
    {
        var f = PowerupFixture.Rested(4, 4);
        MossgroveProgressionHandler.Template.Instantiate();
        new SceneNode("Stats").AddComponent<InGameStats>();
        var report = new SceneNode("Report").AddComponent<Match3AnalyticsManager>();
        return (f, ProgressionHandler.Instance!, report);
    }

    /// <summary>A booked booster counts as used from the stock, or as an active infinite one while its timer runs.</summary>
    [Theory]
    [InlineData(1, false, false, "rocket used")]
    [InlineData(2, true, false, "infinite TNT")]
    [InlineData(3, false, false, "rainbow used")]
    [InlineData(3, false, true, "super rainbow used")]
    [InlineData(3, true, true, "infinite super rainbow")]
    public void A_booked_booster_is_reported_used_or_infinite(int booster, bool infinite, bool super, string expected)
    {
        var (f, progression, report) = Level();
        using var _ = f;
        progression.IsSuperDiscoBallActive = super;
        if (infinite)
            progression.SetInfiniteEndTime(ProgressionHandler.INFINITE_BOOST_END_TIME + booster, 30, "test", "", "");
        // The booking is written to the stats cache before the payload is created, because that
        // call reads it.
        InGameStats.Current!.Set(ProgressionHandler.NUM_BOOST + booster, 1);
        report.CreateNewPayload();
        var b = report.LevelAttemptPayload!.BoosterInfo;
        var flags = new (string Name, short Value)[]
        {
            ("rocket used", b.BoosterRocketUsed), ("infinite rocket", b.InfiniteBoosterRocketActive),
            ("TNT used", b.BoosterTNTUsed), ("infinite TNT", b.InfiniteBoosterTNTActive),
            ("rainbow used", b.BoosterRainbowUsed), ("infinite rainbow", b.InfiniteBoosterRainbowActive),
            ("super rainbow used", b.BoosterSuperRainbowUsed), ("infinite super rainbow", b.InfiniteBoosterSuperRainbowActive),
        };
        // Comparing the list of set names also proves the other seven fields are zero. Booster 3
        // with the super disco ball active, for example, may set only the super rainbow field, not
        // the plain rainbow one as well.
        Assert.Equal(new[] { expected }, flags.Where(x => x.Value != 0).Select(x => x.Name));
    }

    [Fact]
    public void The_sent_record_holds_the_stock_the_uses_the_streak_gifts_and_the_outcome_and_a_retry_starts_afresh()
    {
        var (f, progression, report) = Level();
        using var _ = f;
        // Powerup 4 is the shuffle and 3 the column sweep; differing stocks of 2 and 5 would
        // expose swapped fields.
        Prefs.SetInt(ProgressionHandler.NUM_POWERUP + 4, 2);
        Prefs.SetInt(ProgressionHandler.NUM_POWERUP + 3, 5);
        report.CreateNewPayload();
        var first = report.LevelAttemptPayload!;
        report.AddPowerupUsed(GameModeMatch3.PowerupCode.HAMMER);
        report.AddPowerupUsed(GameModeMatch3.PowerupCode.HAMMER);
        report.AddPowerupUsed(GameModeMatch3.PowerupCode.SHUFFLE);
        // Both rocket directions add to one count, giving 2. The super disco counts as a rainbow,
        // NONE adds to neither, and the true argument shows up as FullBoost 1.
        report.AddInitialWinstreakInfo(new List<PieceType> { PieceType.ROCKET_VERTICAL, PieceType.ROCKET_HORIZONTAL, PieceType.SUPER_DISCO, PieceType.NONE }, true);
        report.SendLevelAttempt(Match3AnalyticsManager.AttemptOutcomeType.ABORT);

        Assert.Equal("abort", first.Outcome);
        Assert.Equal((2, 5), (first.PowerupInfo.PowerupShuffleInventory, first.PowerupInfo.PowerupColumnSweepInventory));
        Assert.Equal((2, 1, 0), (first.PowerupInfo.PowerupHammerUsed, first.PowerupInfo.PowerupShuffleUsed, first.PowerupInfo.PowerupRowSweepUsed));
        Assert.Equal((2, 1, 1), (first.WinstreakInfo.WinstreakRocketActive, first.WinstreakInfo.WinstreakRainbowActive, first.WinstreakInfo.FullBoost));
        // The record's starting lives are one more than the count progression gives now.
        Assert.Equal(progression.GetNumLives() + 1, first.StartingLives);

        // The sent record is still held in first, so a new attempt must differ in object and id,
        // and its hammer count must start again from 0 instead of 2.
        report.CreateNewPayload();
        Assert.NotSame(first, report.LevelAttemptPayload);
        Assert.NotEqual(first.AttemptId, report.LevelAttemptPayload!.AttemptId);
        Assert.Equal(0, report.LevelAttemptPayload.PowerupInfo.PowerupHammerUsed);
    }
}
