using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Too few stars: from a task it says the stars are not enough, from the stars counter how to get more.</summary>
public sealed partial class OutOfStarsDialogController : BasePopupDialogController
{
    private Label _notEnoughStarsText = null!;
    private Label _getStarsText = null!;

    public bool NotEnoughShown => _notEnoughStarsText.Node.ActiveSelf;
    public bool GetStarsShown => _getStarsText.Node.ActiveSelf;

    private Action? _afterClose;

    public override void OpenDialog() => OpenDialog(null);

    /// <summary>From a task: says the stars are not enough; closing it hands back to <paramref name="afterClose"/> (the task list).</summary>
    public void OpenDialog(Action? afterClose)
    {
        _afterClose = afterClose;
        _notEnoughStarsText.Node.SetActive(true);
        _getStarsText.Node.SetActive(false);
        base.OpenDialog();
    }

    public override void CloseDialog()
    {
        var wasShowing = IsDialogShowing;
        base.CloseDialog();
        var after = _afterClose;
        _afterClose = null;
        if (wasShowing)
            after?.Invoke();
    }

    public void OpenDialogOnButtonPress()
    {
        _afterClose = null;
        _notEnoughStarsText.Node.SetActive(false);
        _getStarsText.Node.SetActive(true);
        base.OpenDialog();
    }
}
