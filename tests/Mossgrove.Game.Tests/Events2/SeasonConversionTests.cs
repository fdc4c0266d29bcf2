/*
 * Drives a season's leftover tokens through the conversion dialog and checks what reaches the
 * green cash balance. The test starts a pass and a monthly season together, adds tokens, then
 * opens the dialog for a foreign pass, for the right pass, and for the right pass again. Balance,
 * token count and stored run are compared after the openings, because the payout and the clearing
 * have to happen together for a repeat to pay nothing.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Events2;
using Mossgrove.Game.Tests.Events;
using Mossgrove.Idle;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Events2;

/// <summary>The season pass's end turns the leftover tokens into green cash, once, however often its dialog comes back.</summary>
[Collection(Core.CoreWorldCollection.Name)]
public sealed class SeasonConversionTests
{
    private const string Season = ScheduledEventsContent.SEASON_COLLECTION;

    private static int GreenCash() => IdleGameDataManager.Instance!.GetCurrency(Currency.CASH_GREEN);

    /// <summary>
    /// Builds a fresh dialog on each call, so nothing remembered inside a dialog can stop a second
    /// payout; only the season's own ledger can.
    /// </summary>
    private static SeasonCollectionTokenConversionDialogController Convert(string passId)
    {
        var dialog = SeasonCollectionTokenConversionDialogController.Template.Instantiate();
        dialog.SetUpDialog(passId, null);
        return dialog;
    }

    [Fact]
    public void The_conversion_pays_the_tokens_once_clears_them_in_the_same_step_and_pays_nothing_for_another_pass()
    {
        using var world = new EventWorld();
        MossgroveProgressionHandler.Template.Instantiate().Configure(100);
        new SceneNode("IdleGameDataManager").AddComponent<IdleGameDataManager>();
        EventsManager.RemoteValue = key => key switch
        {
            "EventSchedule_" + Season => """{"Schedule": "MONTHLY", "MonthlySchedule": {"Start": {"Day": 1}, "End": {"Day": 0}}}""",
            "EventConfig_" + Season => """{"SeasonPassID": "Pass", "CashConversionRate": 0.5, "MaxCash": 5000}""",
            _ => "",
        };
        ScheduledEventsContent.Build();
        SeasonPassFixture.Organizer(world, "Pass", new[] { 5 }, Array.Empty<int>());
        EventInitialization.Instance!.Initialize();
        var season = EventsManager.Instance!.GetEvent<SeasonCollectionEvent>()!;
        Assert.True(world.StepUntil(() => season.IsActive()), "the season beside its pass");
        TokensManager.Instance!.AddTokens(45, "pass", "");
        // Read before any dialog opens, so later checks compare against a known balance and not an
        // assumed zero.
        var cash = GreenCash();

        // Another pass's ending converts nothing and leaves the tokens.
        Assert.False(Convert("OtherPass").IsEventValid);
        Assert.Equal((cash, 45), (GreenCash(), TokensManager.Instance.GetTokenCount()));

        var dialog = Convert("Pass");
        // 45 tokens at 0.5 make 22.5, which rounds to the even 22 and stays far below the 5000
        // cap. The dialog still shows 45 although the ledger is already empty.
        Assert.Equal((true, 22, "45"), (dialog.IsEventValid, dialog.CashCount, dialog.TokenText));
        Assert.Equal((cash + 22, 0), (GreenCash(), TokensManager.Instance.GetTokenCount()));
        // The cleared ledger is already stored, so the run read back after a restart has nothing left to convert.
        season.LoadRunningData();
        Assert.Equal(0, season.GetTokenCount());
        Assert.False(Convert("Pass").IsEventValid);
        Assert.Equal(cash + 22, GreenCash());
        Assert.DoesNotContain(world.Errors, e => !e.Contains("CollectionEvent", StringComparison.Ordinal));
    }
}
