using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Server;

/// <summary>The one-at-a-time save with its short queue, its gates, and the texts it reads from the server.</summary>
public sealed class SaveQueueTests : IDisposable
{
    private readonly ServerWorld _world = new();
    private readonly List<string> _writes = new();

    public SaveQueueTests() => _world.Server.Requested += route =>
    {
        if (route == "PUT /v2/storage")
            lock (_writes)
                _writes.Add(route);
    };

    /// <summary>A launched device, with the writes of its start-up forgotten.</summary>
    private ServerDevice Launch()
    {
        var device = _world.Launch("ann");
        lock (_writes)
            _writes.Clear();
        return device;
    }

    private int Writes
    {
        get
        {
            lock (_writes)
                return _writes.Count;
        }
    }

    [Fact]
    public void A_sixth_waiting_save_drops_the_oldest_and_the_newest_is_written_last()
    {
        var ann = Launch();
        _world.Server.HangNext("PUT /v2/storage");
        ann.Levels = 1;
        var hung = ann.Data.SaveDataBySubscriberKeysAsync(new List<string> { "STATS" }, true, false, true);
        ann.StepUntil(() => Writes == 1);
        for (var level = 2; level <= 7; level++)
        {
            ann.Levels = level;
            ann.SaveStats();
        }
        Assert.True(ann.Data.IsSaving());
        _world.Server.ReleaseHung();
        ann.Run(hung);
        ann.StepUntil(() => !ann.Data.IsSaving());
        Assert.Equal(1 + NakamaDataManager.SAVE_OPERATION_LIMIT, Writes);
        Assert.Equal(7, _world.ServerLevel("ann"));
    }

    [Fact]
    public void Saves_are_held_back_while_signing_in_and_refused_while_deleting()
    {
        var ann = Launch();
        ann.Auth.AuthStatus = AuthStatus.LOGGING;
        ann.SaveStats();
        Assert.Equal(0, Writes);
        ann.Auth.AuthStatus = AuthStatus.DELETING;
        ann.Run(ann.Data.SaveSingleDataToRemote("STATS", "metadata", false, true, false));
        Assert.Equal(0, Writes);
        ann.Auth.AuthStatus = AuthStatus.NONE;
        ann.SaveStats();
        Assert.Equal(1, Writes);
    }

    [Fact]
    public void An_offline_save_sends_nothing_and_stamps_the_update_times()
    {
        var ann = Launch();
        _world.Server.Offline = true;
        ann.Handler.OnlineStatus = CloudServiceHandler.OnlineState.OFFLINE;
        ann.Clock.Advance(3600);
        ann.SaveStats();
        Assert.Equal(0, Writes);
        var stamp = Prefs.GetString(NakamaDataManager.UpdateTimeKey("stats", "metadata"));
        Assert.Equal(ann.Clock.UtcNow.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), stamp[..16]);
    }

    [Fact]
    public void A_score_the_server_cannot_take_is_dropped_with_a_warning_not_thrown()
    {
        var ann = Launch();
        _world.Server.Offline = true;
        ann.Run(ann.Data.UpdateLeaderboardAsync("global_leaderboard", 5));
        Assert.Empty(ann.Errors);
    }

    [Theory]
    [InlineData("2024-03-05T17:02:09Z", "2024-03-05 17:02:09")]
    [InlineData("2024-03-05T17:02:09.123456Z", "2024-03-05 17:02:09")]
    [InlineData("2024-03-05 17:02", null)]
    [InlineData("", null)]
    public void Server_update_times_are_read_by_their_first_six_numbers(string text, string? expected) =>
        Assert.Equal(expected, NakamaDataManager.ConvertStringToDateTime(text)?.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void Rows_format_their_numbers_and_an_empty_cohort_prints_empty_brackets()
    {
        Assert.Equal("1,234,567", new LeaderboardInfo("1", "a", "id", "1234567").GetFormattedScore());
        Assert.Equal("CohortSize: 0, MaxCohortSize: 0, Entries: []", new FullLeaderboardData().ToString());
    }

    public void Dispose() => _world.Dispose();
}
