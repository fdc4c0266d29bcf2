namespace Mossgrove.UI;

/// <summary>A connection check failed for the object that asked; it is kept so that closing can stop that check.</summary>
public sealed partial class InternetConnectionLostDialogController : BasePopupDialogController
{
    private object? _source;

    public object? Source => _source;

    public void OpenDialog(object? source)
    {
        _source = source;
        base.OpenDialog();
    }

    public override void CloseDialog()
    {
        base.CloseDialog();
    }
}
