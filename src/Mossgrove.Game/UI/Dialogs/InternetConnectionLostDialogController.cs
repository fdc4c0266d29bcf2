using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>A connection check failed; closing stops that check for the object that asked.</summary>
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
        if (CloudServiceHandler.HasInstance && _source is not null)
            CloudServiceHandler.Instance!.StopConnectionCheck(_source, null, true);
        base.CloseDialog();
    }
}
