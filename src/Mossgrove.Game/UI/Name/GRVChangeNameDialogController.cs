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

    public int CashCostForRename => _cashCostForRename;

    public override void OnOpen(ChangeNameDialogContext dialogContext, Func<string, Task<CloudServiceHandler.StatusCode>>? changeNameAction,
        string? currentUsername, bool hideOnExit)
    {
        base.OnOpen(dialogContext, changeNameAction, currentUsername, hideOnExit);
        if (TutorialManager.IsTutorialWithNameRunning(StatDescriptions.NARRATIVE_PROFILE_TUTORIAL))
            ProfileTutorials.HoldCloseButtons(this, EnableCloseButtons);
    }

    public override void Validate()
    {
        base.Validate();
        if (!IdleGame.HasInstance)
            return;
        _changeNameButton.Interactable = _confirmButton.Interactable && _dialogContext == ChangeNameDialogContext.CHANGE_NAME
            && IdleGame.Instance!.GetCurrencyValue(Currency.CASH_GREEN) >= _cashCostForRename;
    }

    public override void OnSuccess()
    {
        if (_dialogContext == ChangeNameDialogContext.CHANGE_NAME && IdleGame.HasInstance)
            IdleGame.Instance!.IncrementCurrency(Currency.CASH_GREEN, -_cashCostForRename, "mainGame", "profileNameChange", false);
    }
}
