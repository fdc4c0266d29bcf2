namespace Mossgrove.UI;

/// <summary>The spinner shown while the store is contacted; the spinner turns only while the dialog is open.</summary>
public sealed class IAPConnectingDialogController : IAPStatusDialog
{
    internal Spinner _spinnerAnimator = null!;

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
