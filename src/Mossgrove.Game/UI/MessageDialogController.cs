/*
 * Fills a prepared dialog with one caller's message, labels and confirm action. Build in the other
 * half of the class creates the widgets, Initialize sets texts and visibility, and opening is a
 * separate call. Widgets may be missing: each use is guarded, so a layout can leave some out.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// A generic message dialog: a message, and a header, confirm and close button each shown when the caller names them
/// or, unnamed, as the dialog's defaults say. The caller opens it afterwards.
/// </summary>
public partial class MessageDialogController : BasePopupDialogController
{
    protected SceneNode? _header;
    protected Label? _headerLabel;
    protected Label? _message;
    protected Label? _confirmLabel;
    protected Label? _closeLabel;
    protected Button? _confirmButton;
    /// <summary>
    /// These three decide only for a part the caller leaves unnamed; a named header or close
    /// button, or a given confirm action, is shown regardless.
    /// </summary>
    protected bool _showHeaderByDefault = true;
    protected bool _showConfirmByDefault = true;
    protected bool _showCancelByDefault = true;

    public string Message { get; private set; } = "";

    public string? HeaderLabel { get; private set; }

    public string? ConfirmLabel { get; private set; }

    public Action? ConfirmAction { get; private set; }

    public string? CloseLabel { get; private set; }

    public bool HeaderShown => _header != null && _header.ActiveSelf;
    public bool ConfirmShown => _confirmButton != null && _confirmButton.Node.ActiveSelf;
    public bool CloseShown => _closeButton != null && _closeButton.Node.ActiveSelf;

    public virtual void Initialize(string message, string? headerLabel, string? confirmLabel, Action? confirmAction, string? closeLabel)
    {
        Message = message;
        HeaderLabel = headerLabel;
        ConfirmLabel = confirmLabel;
        ConfirmAction = confirmAction;
        CloseLabel = closeLabel;
        // The properties above keep the caller's values even when the matching widget does not
        // exist.
        if (_message != null)
            _message.Text = message;
        if (headerLabel is not null)
        {
            if (_headerLabel != null)
                _headerLabel.Text = headerLabel;
            _header?.SetActive(true);
        }
        else
            _header?.SetActive(_showHeaderByDefault);
        // A null label keeps the text already on the button, such as the "ok" that Build put
        // there.
        if (confirmLabel is not null && _confirmLabel != null)
            _confirmLabel.Text = confirmLabel;
        if (_confirmButton != null)
        {
            // The action, not the label, forces this button to show. A label without an action
            // changes the text, but visibility still follows _showConfirmByDefault.
            if (confirmAction is not null)
            {
                _confirmButton.Node.SetActive(true);
                _confirmButton.OnClick.AddListener(confirmAction);
            }
            else
                _confirmButton.Node.SetActive(_showConfirmByDefault);
        }
        if (closeLabel is not null && _closeLabel != null)
            _closeLabel.Text = closeLabel;
        _closeButton?.Node.SetActive(closeLabel is not null || _showCancelByDefault);
    }
}
