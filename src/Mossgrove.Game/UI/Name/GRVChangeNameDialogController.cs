using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Tutorial;

namespace Mossgrove.UI;

/// <summary>The game's name dialog: the first name is free, a change costs green cash once the server took it.</summary>
public sealed partial class GRVChangeNameDialogController : ChangeNameDialogController
{
    private int _cashCostForRename = 2000;
    private Label? _changeNameButtonCostText;
    private Label? _balance;

    public int CashCostForRename => _cashCostForRename;

    public override void OnOpen(ChangeNameDialogContext dialogContext, Func<string, Task<CloudServiceHandler.StatusCode>>? changeNameAction,
        string? currentUsername, bool hideOnExit)
    {
        base.OnOpen(dialogContext, changeNameAction, currentUsername, hideOnExit);
        // The prompt's box goes with it, so that a change shows the balance where the prompt would stand.
        _enterNameText?.Node.Parent?.SetActive(dialogContext != ChangeNameDialogContext.CHANGE_NAME);
        ShowBalance();
        if (TutorialManager.IsTutorialWithNameRunning(StatDescriptions.NARRATIVE_PROFILE_TUTORIAL))
            ProfileTutorials.HoldCloseButtons(this, EnableCloseButtons);
    }

    public override void Validate()
    {
        base.Validate();
        ShowBalance();
        if (!IdleGame.HasInstance)
            return;
        _changeNameButton.Interactable = _confirmButton.Interactable && _dialogContext == ChangeNameDialogContext.CHANGE_NAME
            && IdleGame.Instance!.GetCurrencyValue(Currency.CASH_GREEN) >= _cashCostForRename;
    }

    public override void OnSuccess()
    {
        if (_dialogContext == ChangeNameDialogContext.CHANGE_NAME && IdleGame.HasInstance)
            IdleGame.Instance!.IncrementCurrency(Currency.CASH_GREEN, -_cashCostForRename, "mainGame", "profileNameChange", false);
        if (!ConfirmsSuccess)
            return;
        // The paid change is confirmed where it was asked for: the new name, what it cost and what is left.
        var name = _inputField.Text;
        if (_currentUsernameText != null)
            _currentUsernameText.Text = name;
        _statusText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, AccountText.Get("name_changed"), name,
            _cashCostForRename.ToString("n0", System.Globalization.CultureInfo.InvariantCulture));
        _statusText.Colour = Palette.Done;
        _changeNameButton.Node.SetActive(false);
        _inputField.Node.SetActive(false);
        ShowBalance();
        StartRoutine(CloseAfterConfirming());
    }

    protected override bool ConfirmsSuccess => _dialogContext == ChangeNameDialogContext.CHANGE_NAME;

    private System.Collections.IEnumerator CloseAfterConfirming()
    {
        yield return Wait.Seconds(ConfirmSeconds);
        _changeNameButton.Node.SetActive(true);
        _inputField.Node.SetActive(true);
        _statusText.Colour = _invalidTextColor;
        OnExitClick();
    }

    /// <summary>How long the confirmed change stays in view before the dialog closes.</summary>
    public const float ConfirmSeconds = 1.6f;

    /// <summary>The player's green cash, shown beside the price that asks for it (only where a change costs it).</summary>
    private void ShowBalance()
    {
        if (_balance == null)
            return;
        var shown = _dialogContext == ChangeNameDialogContext.CHANGE_NAME && IdleGame.HasInstance;
        _balance.Node.Parent!.Parent!.SetActive(shown);
        if (!shown)
            return;
        var cash = IdleGame.Instance!.GetCurrencyValue(Currency.CASH_GREEN);
        _balance.Text = cash.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
        _balance.Colour = cash >= _cashCostForRename ? Rgba.White : Palette.Invalid;
    }

    public string BalanceText => _balance?.Text ?? "";
}
