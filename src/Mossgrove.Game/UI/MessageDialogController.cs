namespace Mossgrove.UI;

/// <summary>A generic message dialog: a message, an optional header, confirm button and close button.</summary>
public class MessageDialogController : BasePopupDialogController
{
    public string Message { get; private set; } = "";

    public string? HeaderLabel { get; private set; }

    public string? ConfirmLabel { get; private set; }

    public Action? ConfirmAction { get; private set; }

    public string? CloseLabel { get; private set; }

    public virtual void Initialize(string message, string? headerLabel, string? confirmLabel, Action? confirmAction, string? closeLabel)
    {
        Message = message;
        HeaderLabel = headerLabel;
        ConfirmLabel = confirmLabel;
        ConfirmAction = confirmAction;
        CloseLabel = closeLabel;
    }
}
