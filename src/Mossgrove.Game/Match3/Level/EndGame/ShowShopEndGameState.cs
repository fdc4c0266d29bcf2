using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>
/// The coin shop during a loss, opened from the continue offer or the out-of-lives dialog; closing it returns to
/// the dialog that sent the player, a purchase that grants moves continues the level.
/// </summary>
public sealed class ShowShopEndGameState : EndGameState
{
    private State? _previousState;
    private int _currentContinueCost;
    private Action? _addMovesCallback;
    private bool _useMovesPanel = true;
    private UI.PromoShopDialogController? _instantiatedPromoShopDialog;

    public State? PreviousState { set => _previousState = value; }

    public int CurrentContinueCost { set => _currentContinueCost = value; }

    public Action? AddMovesCallback { set => _addMovesCallback = value; }

    public override void OnEnter()
    {
        // The extra-moves product belongs to the continue offer only; bought from the out-of-lives dialog it would
        // give no moves, or resume a level already reported lost.
        _useMovesPanel = _previousState is ShowContinueDialogEndGameState;
        if (HasFewerCoinsThanContinue && PromoShopDialog is not null)
        {
            OpenPromoShop();
            return;
        }
        OpenShop();
    }

    /// <summary>Makes the small promo shop shown instead when the coins do not cover the continue: what closing it runs, what its full-shop button runs.</summary>
    public static Func<Action, Action, UI.PromoShopDialogController>? PromoShopDialog { get; set; }

    /// <summary>The promo shop, made on first use; it goes when it closes, so a later loss makes it again.</summary>
    public void OpenPromoShop()
    {
        if (_instantiatedPromoShopDialog == null)
            _instantiatedPromoShopDialog = PromoShopDialog?.Invoke(OpenPreviousDialog, OpenShop);
        _instantiatedPromoShopDialog?.OpenDialog();
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    public override void OnMouseClick()
    {
    }

    /// <summary>
    /// The shared coin shop. Without a shop dialog the player is back at the dialog that sent them on the next
    /// frame, once that dialog has finished hiding itself.
    /// </summary>
    public void OpenShop()
    {
        if (ShopDialog is { } open)
        {
            open(_useMovesPanel, _useMovesPanel ? _addMovesCallback : null, OpenPreviousDialog);
            return;
        }
        _endGameManager.StartRoutine(ReturnNextFrame());
    }

    private IEnumerator ReturnNextFrame()
    {
        yield return Wait.NextFrame;
        if (_stateMachine.CurrentState == this)
            OpenPreviousDialog();
    }

    /// <summary>Opens the shop: whether it offers the moves product, what a moves purchase runs, what closing runs.</summary>
    public static Action<bool, Action?, Action>? ShopDialog { get; set; }

    public void OpenPreviousDialog()
    {
        if (_previousState is ShowContinueDialogEndGameState or ShowOutOfLivesDialogEndGameState)
            _stateMachine.SetState(_previousState);
    }

    public void DoFreeContinue()
    {
        var continueState = _stateMachine.GetState<ShowContinueDialogEndGameState>();
        if (continueState == null)
            return;
        continueState.RedeemFreeContinue = true;
        _stateMachine.SetState(continueState);
    }

    public void CloseShop()
    {
    }

    public bool HasFewerCoinsThanContinue => ProgressionHandler.HasInstance && ProgressionHandler.Instance!.GetNumCoins() < _currentContinueCost;
}
