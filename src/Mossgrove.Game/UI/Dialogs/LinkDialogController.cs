using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Shows a web address the system could not open (no browser or no opener on this desktop), so the player can
/// copy it and open it by hand.
/// </summary>
public sealed partial class LinkDialogController : BasePopupDialogController
{
    private Label _address = null!;
    private Label _copyLabel = null!;

    public string Address => _address.Text;

    /// <summary>Opens the address in the system's browser; when that cannot be done, shows it in this dialog.</summary>
    public static void Open(string address)
    {
        if (SystemShell.OpenUrl(address))
            return;
        if (MainMenuDialogs.Get(POPUP_KEY) is LinkDialogController dialog)
            dialog.Show(address);
    }

    public void Show(string address)
    {
        _address.Text = address;
        _copyLabel.Text = PopupKit.Text("link_copy");
        OpenDialog();
    }

    private void Copy()
    {
        SystemShell.Clipboard = _address.Text;
        _copyLabel.Text = PopupKit.Text("link_copied");
    }
}
