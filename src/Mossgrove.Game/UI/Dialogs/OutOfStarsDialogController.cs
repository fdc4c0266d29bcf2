using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Too few stars: from a task it says the stars are not enough, from the stars counter how to get more.</summary>
public sealed partial class OutOfStarsDialogController : BasePopupDialogController
{
    private Label _notEnoughStarsText = null!;
    private Label _getStarsText = null!;

    public bool NotEnoughShown => _notEnoughStarsText.Node.ActiveSelf;
    public bool GetStarsShown => _getStarsText.Node.ActiveSelf;

    public override void OpenDialog()
    {
        _notEnoughStarsText.Node.SetActive(true);
        _getStarsText.Node.SetActive(false);
        base.OpenDialog();
    }

    public void OpenDialogOnButtonPress()
    {
        _notEnoughStarsText.Node.SetActive(false);
        _getStarsText.Node.SetActive(true);
        base.OpenDialog();
    }
}
