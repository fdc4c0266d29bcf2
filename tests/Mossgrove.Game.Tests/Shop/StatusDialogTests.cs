/*
 * Checks which purchase status dialogs are open after each store answer, and that a queued success
 * waits for its turn. Both tests start the real game and wait for the first level, then work
 * through the static IAPDialogsController, whose child dialogs are found by type. The first opens
 * the spinner and the deferred notice, shows one page and compares the open dialogs with that
 * page's row in Pages. The second holds a notice open while a success is queued.
 */
using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Match3;
using Mossgrove.UI;
using Page = Mossgrove.UI.IAPDialogsController.IAPPageType;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which these tests need because the game
/// is reached through static instances.
/// </summary>
[Collection("Match3")]
public sealed class StatusDialogTests
{
    /// <summary>
    /// Inactive children are searched too, since a closed dialog may be inactive. A type name that
    /// matches no dialog, or two, throws instead of reading as closed.
    /// </summary>
    private static bool Showing(string dialog) =>
        IAPDialogsController.Instance!.Node.GetComponentsInChildren<IAPStatusDialog>(true).Single(d => d.GetType().Name == dialog).IsDialogShowing;

    /// <summary>The page shown and which dialogs are open afterwards, starting from the spinner and the deferred notice.</summary>
    public static TheoryData<Page, string[]> Pages => new()
    {
        { Page.Failed, new[] { "IAPCancelledFailedDialogController" } },
        { Page.Cancelled, new[] { "IAPCancelledFailedDialogController" } },
        { Page.NotAllowed, new[] { "IAPNotAllowedDialogController" } },
        { Page.Success, new[] { "IAPPurchaseCompleteDialogController" } },
        { Page.Deferred, new[] { "IAPDeferredPaymentController" } },
        { Page.NotInitialized, new[] { "IAPConnectingDialogController", "IAPDeferredPaymentController", "IAPCancelledFailedDialogController" } },
        { Page.NoInternet, new[] { "IAPConnectingDialogController", "IAPDeferredPaymentController", "IAPNoInternetDialogController" } },
    };

    /// <summary>
    /// Most answers close both starting dialogs and leave one open. NotInitialized and NoInternet
    /// add theirs on top: for NoInternet the spinner, the deferred notice and the no-internet
    /// dialog are all open, three in total.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_answer_replaces_the_spinner_and_the_deferred_notice_as_its_page_says(Page page, string[] open)
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && LoadingManager.Instance is { IsLoading: false }, 1200, "the first level");
        Assert.True(IAPDialogsController.ShowDialog(Page.Connecting));
        // Opened directly, because showing the deferred page through ShowDialog would close the
        // spinner and spoil the starting state.
        IAPDialogsController.Instance!.Node.GetComponentsInChildren<IAPDeferredPaymentController>(true).Single().OpenDialog();
        Assert.True(IAPDialogsController.ShowDialog(page));
        driver.Step(40);

        var all = new[]
        {
            "IAPConnectingDialogController", "IAPNoInternetDialogController", "IAPCancelledFailedDialogController", "IAPNotAllowedDialogController",
            "IAPDeferredPaymentController", "IAPPurchaseCompleteDialogController",
        };
        // Both sides are sorted, as the comparison goes by position and the order of opening does
        // not matter.
        Assert.Equal(open.OrderBy(n => n), all.Where(Showing).OrderBy(n => n));
        var face = IAPDialogsController.Instance!.Node.GetComponentsInChildren<IAPCancelledFailedDialogController>(true).Single();
        // Failed and Cancelled share one dialog class, so the list of open dialogs cannot tell
        // them apart; the face it shows has to.
        if (page is Page.Cancelled or Page.Failed)
            Assert.Equal(page == Page.Cancelled, face.ShowsCancelled);
        IAPDialogsController.Instance.CloseAllDialogs();
        Assert.False(IAPDialogsController.Instance.IsShowingIAPDialog);
    }

    [Fact]
    public void A_queued_success_waits_until_the_open_dialog_closes()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && LoadingManager.Instance is { IsLoading: false }, 1200, "the first level");
        // Queued dialogs wait while a tutorial runs, so the first level's is played first.
        driver.StepUntil(() => Mossgrove.Tutorial.TutorialManager.Instance is { IsTutorialRunning: true }, 600, "the first-swap tutorial");
        Scenarios.TutorialFollower.Finish(driver);
        var notice = IAPDialogsController.Instance!.Node.GetComponentsInChildren<IAPNotAllowedDialogController>(true).Single();
        notice.OpenDialog();
        IAPDialogsController.QueueDialog(Page.Success);
        driver.Step(30);
        Assert.False(Showing("IAPPurchaseCompleteDialogController"));
        // The request is still alive while the notice blocks it, so the success is delayed and not
        // dropped.
        Assert.True(IAPDialogsController.Instance.AttemptingToShowDialog);
        driver.Tap("OK");
        driver.StepUntil(() => Showing("IAPPurchaseCompleteDialogController"), 60, "the queued success");
        Assert.False(IAPDialogsController.Instance.AttemptingToShowDialog);
    }
}
