using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Base of every dialog. A dialog is showing from its opening to its hiding, closing or destruction, and its canvas
/// is enabled exactly while it shows. Opening locks the main menu's
/// input and counts one open dialog with the popup queue; hiding counts it closed without touching input; closing
/// hides and then hands input back. Every move into or out of showing is reported exactly once.
/// </summary>
public class BasePopupDialogController : SceneActor
{
    private static readonly HashSet<string> TracedDialogs = new() { "IAPDeferredPaymentCanvas", "ConnectingSpinner_BaseDialog", "IAPPurchaseComplete" };

    protected Canvas? _dialogCanvas;
    protected Button? _backgroundCloseButton;
    protected Button? _closeButton;
    private Action? _onOpenDialog;
    private Action? _onHideDialog;

    // Kept here rather than read from the canvas: the canvas sits on a child, which a scene's teardown destroys
    // before this dialog, and a showing dialog must still count itself closed then.
    private bool _showing;

    /// <summary>Handed in by the dialog's owner; subclasses call it (a play button reopening the stage select).</summary>
    public Action? OnOpenDialog { get => _onOpenDialog; set => _onOpenDialog = value; }

    /// <summary>Called each time a showing dialog is hidden.</summary>
    public Action? OnHideDialog { get => _onHideDialog; set => _onHideDialog = value; }

    public bool IsDialogShowing => _showing;

    /// <summary>
    /// Whether some dialog is showing in a loaded scene. The popup queue's count of open dialogs is only the first
    /// sign: a count left over by a dialog gone with its scene must not pass for one, so the dialogs are asked.
    /// </summary>
    public static bool IsAnyDialogShowing() => ShowingDialogs().Any();

    /// <summary>The dialogs showing in the loaded scenes, found only while the popup queue counts one open.</summary>
    public static IEnumerable<BasePopupDialogController> ShowingDialogs() =>
        PopupManager.Instance is { IsPopupOpen: true }
            ? World.Current.Scenes.Loaded.Append(World.Current.Scenes.Persistent).Distinct()
                .SelectMany(scene => scene.FindAll<BasePopupDialogController>()).Where(d => d._showing)
            : Enumerable.Empty<BasePopupDialogController>();

    public Canvas? DialogCanvas => _dialogCanvas;

    /// <summary>Whether the player can leave by the close button (a tutorial may hold it off).</summary>
    public bool CloseButtonShown => _closeButton is { } close && close.Node.ActiveSelf;

    protected DialogFrame? _frame;

    /// <summary>The kit's frame the dialog was bound to, if any.</summary>
    public DialogFrame? KitFrame => _frame;

    /// <summary>
    /// Takes the kit's dialog frame as this dialog's canvas and close controls. Both the close button and a tap on the
    /// backdrop close the dialog through <see cref="CloseDialog"/>, so that leaving it always hands input back.
    /// </summary>
    public void Bind(DialogFrame frame, bool backdropCloses = true)
    {
        _frame = frame;
        _dialogCanvas = frame.Canvas;
        _closeButton = frame.Close;
        _backgroundCloseButton = backdropCloses ? frame.Backdrop : null;
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(CloseDialog);
        if (backdropCloses)
            frame.Backdrop.OnClick.AddListener(CloseDialog);
        _dialogCanvas.Enabled = false;
        _showing = false;
    }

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
        MainMenuInputController.Instance?.DisableMainMenuInput();
        PopupManager.Instance?.MarkPopupOpened();
        _showing = true;
        _dialogCanvas.Node.SetActive(true);
        _dialogCanvas.Enabled = true;
        if (_frame != null)
            _frame.Show(PopupManager.Instance?.ClosedJustNow == true);
    }

    public virtual void HideDialog()
    {
        Trace(6);
        if (!IsDialogShowing)
        {
            Trace(7);
            return;
        }
        Trace(8);
        _onHideDialog?.Invoke();
        Trace(9);
        PopupManager.Instance?.MarkPopupClosed(Node.Name);
        Trace(10);
        _showing = false;
        if (_dialogCanvas != null)
            _dialogCanvas.Enabled = false;
        Trace(11);
    }

    /// <summary>Hides a showing dialog without its hide callback: the popup queue counts it closed, input stays as it is.</summary>
    protected void HideWithoutCallback()
    {
        if (!IsDialogShowing)
            return;
        PopupManager.Instance?.MarkPopupClosed(Node.Name);
        _showing = false;
        if (_dialogCanvas != null)
            _dialogCanvas.Enabled = false;
    }

    public virtual void CloseDialog()
    {
        Trace(1);
        if (!IsDialogShowing)
        {
            Trace(2);
            return;
        }
        Trace(3);
        HideDialog();
        Trace(4);
        MainMenuInputController.Instance?.EnableMainMenuInput();
        Trace(5);
    }

    public void DestroyDialog(bool enableMainMenuInput)
    {
        if (IsDialogShowing)
        {
            _showing = false;
            PopupManager.Instance?.MarkPopupClosed(Node.Name);
            if (_dialogCanvas != null)
                _dialogCanvas.Enabled = false;
        }
        if (enableMainMenuInput)
            MainMenuInputController.Instance?.EnableMainMenuInput();
        _onOpenDialog = null;
        _onHideDialog = null;
        Destroy(Node);
    }

    // A showing dialog that goes with its scene still owes the popup queue its closing.
    protected override void OnDestroy()
    {
        if (!_showing)
            return;
        _showing = false;
        PopupManager.Instance?.MarkPopupClosed(Node.Name);
    }

    public void EnableCloseButtons()
    {
        if (_backgroundCloseButton != null)
            _backgroundCloseButton.Enabled = true;
        _closeButton?.Node.SetActive(true);
    }

    public void DisableCloseButtons()
    {
        if (_backgroundCloseButton != null)
            _backgroundCloseButton.Enabled = false;
        _closeButton?.Node.SetActive(false);
    }

    public void SetCloseButtonsInteractable(bool interactable)
    {
        if (_backgroundCloseButton != null)
            _backgroundCloseButton.Interactable = interactable;
        if (_closeButton != null)
            _closeButton.Interactable = interactable;
    }

    private void Trace(int step)
    {
        if (TracedDialogs.Contains(Node.Name))
            CrashReporter.LeaveBreadcrumb($"[PopupDialog]: {step}; {Node.Name}");
    }
}
