/*
 * Checks the season's token ledger from the manager's calls down to the run stored in preferences.
 * Each test starts a scheduled world in the middle of March 2026 with a monthly window, adds
 * tokens through the manager, then looks at both the live season and its saved progress. The cases
 * cover conversion to cash, an account change, a missing config and a copy arriving from the
 * cloud.
 */
using Mossgrove.Engine;
using Mossgrove.Events2;

namespace Mossgrove.Game.Tests.Events2;

[Collection(Core.CoreWorldCollection.Name)]
public sealed class SeasonLedgerTests
{
    private const string Season = ScheduledEventsContent.SEASON_COLLECTION;
    private const string MonthlySchedule = """{"Schedule": "MONTHLY", "MonthlySchedule": {"Start": {"Day": 1}, "End": {"Day": 0}}}""";

    /// <summary>
    /// Sets the clock and the remote values before start-up, since start-up is what reads them.
    /// With config false only the schedule is present, so the window runs while the season has no
    /// pass to look for.
    /// </summary>
    private static ScheduledWorld Running(bool config = true)
    {
        var w = new ScheduledWorld();
        w.At(2026, 3, 10, 12);
        w.Remote["EventSchedule_" + Season] = MonthlySchedule;
        if (config)
            w.Remote["EventConfig_" + Season] = """{"SeasonPassID": "SeasonPassEvent", "CashConversionRate": 0.5, "MaxCash": 5000}""";
        w.StartUp();
        return w;
    }

    /// <summary>
    /// Parses the run straight from preferences, so an assertion on it proves that the tokens were
    /// saved and not just held in memory.
    /// </summary>
    private static RunningEventData Stored() => Mossgrove.Core.SerializeJSON.FromJson<RunningEventData>(Prefs.GetString(RunningEventData.SAVE_KEY + Season))!;

    [Fact]
    public void Tokens_go_through_the_manager_into_the_season_and_convert_at_half_to_even_under_the_cap()
    {
        using var w = Running();
        var tokens = TokensManager.Instance!;
        var season = w.Event<SeasonCollectionEvent>(Season);
        Assert.False(tokens.GainedTokens);
        tokens.AddTokens(10, "pass", "");
        tokens.AddTokens(25, "pass", "");
        Assert.Equal((35, true), (tokens.GetTokenCount(), tokens.GainedTokens));
        Assert.Contains("\"TokenCount\": 35", Stored().ProgressData, StringComparison.Ordinal);
        // Halves round to even: 5 gives 2.5 and pays 2, 7 gives 3.5 and pays 4, 45 gives 22.5 and
        // pays 22. 20000 would give 10000, so MaxCash holds it at 5000.
        foreach (var (count, cash) in new[] { (5, 2), (7, 4), (45, 22), (20000, 5000) })
        {
            season.Data!.TokenCount = count;
            Assert.Equal(cash, season.GetConvertedCashAmount());
        }
        tokens.ClearTokens("", "");
        Assert.Equal(0, tokens.GetTokenCount());
        tokens.Reset();
        Assert.False(tokens.GainedTokens);
    }

    [Fact]
    public void An_account_change_removes_the_previous_players_runs_so_their_tokens_do_not_pass_on()
    {
        using var w = Running();
        TokensManager.Instance!.AddTokens(80, "pass", "");
        // The reset has to delete the stored run as well as drop the ready state; otherwise the
        // next start-up would read the 80 tokens back.
        EventInitialization.Instance!.ResetForReload();
        Assert.False(Prefs.HasKey(RunningEventData.SAVE_KEY + Season));
        Assert.False(EventInitialization.Ready);
        w.StartUp();
        Assert.Equal(0, TokensManager.Instance.GetTokenCount());
        Assert.False(TokensManager.Instance.GainedTokens);
    }

    [Fact]
    public void Without_its_config_the_season_waits_while_its_window_runs_instead_of_ending_and_losing_its_tokens()
    {
        using var w = Running(config: false);
        var season = w.Event<SeasonCollectionEvent>(Season);
        // Marks the pass as already seen, the state in which a missing pass would end the season,
        // so only the absent config keeps it running here.
        season.Data!.FoundSeasonPass = true;
        TokensManager.Instance!.AddTokens(30, "pass", "");
        w.Step(5);
        Assert.Equal((false, 30), (season.RunningData!.IsComplete, season.GetTokenCount()));

        // With its config the pass is looked for, and a pass seen before and gone now ends the season: the start-up
        // runs again and the month begins afresh.
        w.Remote["EventConfig_" + Season] = """{"SeasonPassID": "SeasonPassEvent"}""";
        w.StartUp();
        w.Step(3);
        Assert.Equal((0, false), (season.GetTokenCount(), season.Data!.FoundSeasonPass));
    }

    [Fact]
    public void A_cloud_copy_is_taken_only_for_the_window_it_was_written_in()
    {
        using var w = Running();
        var season = w.Event<SeasonCollectionEvent>(Season);
        TokensManager.Instance!.AddTokens(12, "pass", "");
        var saved = season.GetProgressDataForSave(true);
        Assert.Equal(("EVENTS2", "events", Season, Season + "_VERSION"), (saved.SubscriberKey, saved.Collection, saved.Key, saved.VersionKey));
        Assert.Contains("\"WindowStart\": \"2026-03-01 00:00:00Z\"", saved.Data, StringComparison.Ordinal);

        // Changes just the token count, so the next two updates differ only in their window: the
        // February copy is refused and 12 stays, the March copy is taken and gives 500.
        var other = saved.Data!.Replace("\"TokenCount\": 12", "\"TokenCount\": 500", StringComparison.Ordinal);
        season.UpdateRunningDataFromRemote(other.Replace("2026-03-01", "2026-02-01", StringComparison.Ordinal));
        Assert.Equal(12, season.GetTokenCount());
        season.UpdateRunningDataFromRemote(other);
        Assert.Equal(500, season.GetTokenCount());
        // The window stamp belongs to the cloud copy only and must not end up in the local
        // progress.
        Assert.DoesNotContain("WindowStart", season.RunningData!.ProgressData, StringComparison.Ordinal);
        // A count that does not parse leaves the 500 in place instead of clearing it.
        season.UpdateRunningDataFromRemote("{\"TokenCount\": \"many\"}");
        Assert.Equal(500, season.GetTokenCount());
    }
}
