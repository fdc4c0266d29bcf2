using Mossgrove.Desktop;
using Mossgrove.Platform;
using Mossgrove.UI;
using static Mossgrove.Game.Tests.UI.AccountScreens;
using Status = Mossgrove.UI.ChangeNameDialogController.TextValidationStatus;

namespace Mossgrove.Game.Tests.UI;

[Collection("Match3")]
public sealed class NameChangeScenario
{
    [Fact]
    public void A_rename_from_the_settings_page_is_refused_while_unfit_or_taken_and_then_accepted()
    {
        using var driver = MenuBoot.Start();
        var idle = Mossgrove.Idle.IdleGame.Instance!;
        ToSettings(driver);
        AddGardeners(driver, 2);
        var before = Session.GetUsername();
        TapAndWait(driver, "settings_change_name", () => MainMenuDialogs.Get(GRVChangeNameDialogController.POPUP_KEY)?.IsDialogShowing == true,
            "the name dialog");
        var dialog = Dialog<GRVChangeNameDialogController>(GRVChangeNameDialogController.POPUP_KEY);
        Assert.Equal(ChangeNameDialogController.ChangeNameDialogContext.CHANGE_NAME, dialog.DialogContext);
        var plate = (Mossgrove.Engine.Image)dialog.ChangeNameButton.TargetGraphic!;
        var grey = Mossgrove.Engine.UiStyle.Sprite(ButtonStyle.Grey.Sprite);

        // A fit name without the cash for it: the button is off and grey, its word too, beside "You have 0" (dimmed,
        // its green plate still read as an offer). A rename costs green cash; given it, and a little over, the button is on.
        var word = dialog.ChangeNameButton.Node.GetComponentInChildren<Mossgrove.Engine.Label>()!;
        Type(driver, dialog.Input, "MossKeeper");
        Assert.Equal((false, grey, "0", Palette.DisabledOutline), (dialog.ChangeNameButton.Interactable, plate.Sprite, dialog.BalanceText, word.OutlineColour));
        idle.IncrementCurrency(Mossgrove.Idle.Currency.CASH_GREEN, 2100, "test", "", false);
        Type(driver, dialog.Input, "MossKeepers");
        Assert.True(dialog.ChangeNameButton.Interactable);
        Assert.NotEqual(grey, plate.Sprite);
        Assert.Equal(ButtonStyle.Green.LabelOutline, word.OutlineColour);

        // Each unfit name leaves the button off with its message; a trailing blank is taken out of the field at once.
        foreach (var (typed, status) in new[] { ("Ann ", Status.TOO_SHORT), (before! + " ", Status.USERNAME_SAME), ("Big Shit Garden", Status.INVALID_DEFAULT) })
        {
            Type(driver, dialog.Input, typed);
            Assert.Equal(status, dialog.Status);
            Assert.Equal(typed.TrimEnd(), dialog.Input.Text);
            Assert.False(dialog.ChangeNameButton.Interactable, typed);
        }

        // A name another player holds: the server refuses it and the button stays off until the next edit.
        Type(driver, dialog.Input, "Thistle2");
        Assert.True(dialog.ChangeNameButton.Interactable);
        TapAndWait(driver, "ChangeNameButton", () => dialog.Status == Status.USERNAME_TAKEN, "the refusal");
        Assert.Equal(ChangeNameDialogController.USERNAME_IS_TAKEN, dialog.StatusText);
        Assert.False(dialog.ChangeNameButton.Interactable);
        Assert.Equal(before, Session.GetUsername());

        // The price is weighed against the cash shown beside it; the paid change is confirmed in the dialog, counted
        // in the profile, and the dialog then closes by itself.
        Assert.Equal("2,100", dialog.BalanceText);
        Type(driver, dialog.Input, "MossKeeper");
        TapAndWait(driver, "ChangeNameButton", () => dialog.StatusText.Contains("MossKeeper", StringComparison.Ordinal), "the confirmed name");
        Assert.Equal("Your name is now MossKeeper. 2,000 cash spent.", dialog.StatusText);
        Assert.Equal("100", dialog.BalanceText);
        Assert.True(dialog.IsDialogShowing);
        driver.StepUntil(() => !dialog.IsDialogShowing, 200, "the dialog to close after confirming");
        Assert.Equal("MossKeeper", Session.GetUsername());
        Assert.Equal(100, idle.GetCurrencyValue(Mossgrove.Idle.Currency.CASH_GREEN));
        Assert.Equal(2000, Mossgrove.Progression.ProgressionHandler.Instance!.GetProfileStatValue(Mossgrove.Progression.ProfileStatType.CURRENCY_2_SPENT));
        Assert.True(MainMenuInputController.Instance!.IsInputEnabled);
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void Offline_the_account_buttons_tell_the_player_instead_of_acting()
    {
        using var driver = MenuBoot.Start(beforeMenu: () => GameServerServices.Local.Offline = true);
        ToSettings(driver);
        var lost = Dialog<InternetConnectionLostDialogController>(InternetConnectionLostDialogController.POPUP_KEY);
        var settings = MenuBoot.Find<SettingsPageController>(driver);
        Assert.Equal("N: No Connection", settings.NakamaIdText);
        Assert.DoesNotContain("(--)", settings.VersionText);
        foreach (var button in new[] { "settings_change_name", "settings_delete", "settings_facebook" })
        {
            TapAndWait(driver, button, () => lost.IsDialogShowing, "the connection-lost dialog after " + button);
            Assert.False(MainMenuDialogs.Get(GRVChangeNameDialogController.POPUP_KEY)!.IsDialogShowing);
            Assert.False(MainMenuDialogs.Get(GRVAccountDeletionDialogController.POPUP_KEY)!.IsDialogShowing);
            lost.CloseDialog();
            driver.Step(2);
        }
        Assert.Empty(driver.Errors);
    }
}
