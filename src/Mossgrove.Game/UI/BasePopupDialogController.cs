using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Base of every popup dialog: showing while its canvas is on; opening and closing report to the popup queue.</summary>
public class BasePopupDialogController : SceneActor
{
    protected Canvas? _dialogCanvas;

    public Action? onHideDialog;

    public bool IsDialogShowing => _dialogCanvas != null && _dialogCanvas.Enabled && _dialogCanvas.Node.ActiveInHierarchy;

    protected override void Awake()
    {
        _dialogCanvas ??= GetComponent<Canvas>();
        if (_dialogCanvas != null)
            _dialogCanvas.Enabled = false;
    }

    public virtual void OpenDialog()
    {
        if (IsDialogShowing || _dialogCanvas == null)
            return;
        PopupManager.Instance?.MarkPopupOpened();
        _dialogCanvas.Node.SetActive(true);
        _dialogCanvas.Enabled = true;
    }

    public virtual void HideDialog()
    {
        if (!IsDialogShowing)
            return;
        onHideDialog?.Invoke();
        PopupManager.Instance?.MarkPopupClosed(Node.Name);
        _dialogCanvas!.Enabled = false;
    }

    /// <summary>Closes the dialog; it stays built for a later <see cref="OpenDialog"/>.</summary>
    public virtual void CloseDialog() => HideDialog();

    /// <summary>Closes the dialog and removes it.</summary>
    public virtual void DestroyDialog(bool instant)
    {
        HideDialog();
        Destroy(Node);
    }
}
