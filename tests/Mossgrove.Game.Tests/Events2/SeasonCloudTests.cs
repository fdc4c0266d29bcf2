using Mossgrove.Engine;
using Mossgrove.Events2;
using Mossgrove.Game.Tests.Server;

namespace Mossgrove.Game.Tests.Events2;

/// <summary>The season's tokens through the local server: a second install of the same account finds them.</summary>
[Collection(Core.CoreWorldCollection.Name)]
public sealed class SeasonCloudTests : IDisposable
{
    private const string Season = ScheduledEventsContent.SEASON_COLLECTION;
    private readonly ServerWorld _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>Launches the account's game on a folder of its own and runs the scheduled events' start-up to its end.</summary>
    private ServerDevice Launch(string folder)
    {
        var device = _server.Launch(folder, device: "ann");
        EventsManager.RemoteValue = key => key switch
        {
            "EventSchedule_" + Season => """{"Schedule": "MONTHLY", "MonthlySchedule": {"Start": {"Day": 1}, "End": {"Day": 0}}}""",
            "EventConfig_" + Season => """{"SeasonPassID": "SeasonPassEvent"}""",
            _ => "",
        };
        ScheduledEventsContent.Build();
        device.Step();
        EventInitialization.Instance!.Initialize();
        device.StepUntil(() => !EventInitialization.Instance.IsRunning);
        Assert.True(EventInitialization.Ready);
        device.StepUntil(() => !device.Data.IsSaving());
        // The switched-off collection event has no window here, so it reads an empty config and says so.
        device.ClearErrorsOf("Error parsing CollectionEvent config");
        return device;
    }

    [Fact]
    public void A_new_install_takes_the_accounts_tokens_for_the_running_window_before_its_first_save()
    {
        var phone = Launch("phone");
        TokensManager.Instance!.AddTokens(80, "pass", "");
        phone.StepUntil(() => !phone.Data.IsSaving());

        // Nothing on the new folder: its window begins in the start-up, which must read the cloud before it saves.
        var tablet = Launch("tablet");
        Assert.Equal(80, TokensManager.Instance!.GetTokenCount());
        var stored = Mossgrove.Core.SerializeJSON.FromJson<RunningEventData>(Prefs.GetString(RunningEventData.SAVE_KEY + Season))!;
        Assert.Contains("\"TokenCount\": 80", stored.ProgressData, StringComparison.Ordinal);
        Assert.Empty(tablet.Errors);

        // And the closing save did not put a fresh window over the cloud's copy: the phone still finds its tokens.
        var again = Launch("phone2");
        Assert.Equal(80, TokensManager.Instance!.GetTokenCount());
        Assert.Empty(again.Errors);
    }
}
