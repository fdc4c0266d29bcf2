using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>A retry without lives: the out-of-lives dialog, which returns to the try-again dialog when it closes.</summary>
public sealed class ShowOutOfLivesDialogEndGameState : EndGameState
{
    private Func<SceneNode, InGameOutOfLivesDialogController>? _outOfLivesDialogTemplate;
    private InGameOutOfLivesDialogController? _instantiatedOutOfLivesDialog;

    public Func<SceneNode, InGameOutOfLivesDialogController>? DialogTemplate { get => _outOfLivesDialogTemplate; set => _outOfLivesDialogTemplate = value; }

    public override void OnEnter()
    {
        if (_instantiatedOutOfLivesDialog == null)
        {
            if (_outOfLivesDialogTemplate is null)
            {
                Log.Warning("[ShowOutOfLivesDialogEndGameState] No out-of-lives dialog in this level");
                OpenTryAgainDialog();
                return;
            }
            _instantiatedOutOfLivesDialog = _outOfLivesDialogTemplate(_endGameManager.Node);
            // The dialog hands over both when it is hidden and after a refill, which destroys it without hiding.
            _instantiatedOutOfLivesDialog.OnOpenDialog = OpenTryAgainDialog;
            _instantiatedOutOfLivesDialog.OpenShopCallback.AddListener(GoToShop);
        }
        _instantiatedOutOfLivesDialog.OpenDialog();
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

    public void OpenTryAgainDialog() => _stateMachine.SetState<ShowTryAgainDialogEndGameState>();

    public void GoToShop()
    {
        var shop = _stateMachine.GetState<ShowShopEndGameState>();
        if (shop == null)
            return;
        shop.PreviousState = this;
        _stateMachine.SetState(shop);
    }
}
