using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// The spinner shown while the store or the web checkout is contacted, with a line that says which; the spinner
/// turns only while the dialog is open.
/// </summary>
public sealed class IAPConnectingDialogController : IAPStatusDialog
{
    public const string StoreWait = "Talking to the store...";
    public const string WebCheckoutWait = "Opening the web checkout...";

    internal Spinner _spinnerAnimator = null!;
    internal Label _waitText = null!;

    public string WaitText => _waitText.Text;

    /// <summary>Opens (or keeps open) the dialog, saying whether the store or the web checkout is awaited.</summary>
    public void OpenFor(bool webCheckout)
    {
        _waitText.Text = webCheckout ? WebCheckoutWait : StoreWait;
        OpenDialog();
    }

    protected override void Awake()
    {
        base.Awake();
        if (_spinnerAnimator != null)
            _spinnerAnimator.Enabled = false;
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        _spinnerAnimator.Enabled = true;
    }

    public override void CloseDialog()
    {
        base.CloseDialog();
        _spinnerAnimator.Enabled = false;
    }
}
