/*
 * Runs one dialog in two modes, creating a name or changing it. OnOpen resets the widgets, stores
 * the caller's submit function and opens the dialog. Validate then enables the submit buttons only
 * for text that passes its checks, and ConfirmAsync awaits the submit function and turns its
 * status code into a message, a retry or an exit. SetStatus is the one place that writes the
 * message and the text colour.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Tutorial;

namespace Mossgrove.UI;

/// <summary>
/// Sets the first player name or changes it, checking the text as it is typed: too short, unchanged or blocked.
/// The cloud service applies the name; the dialog shows its answer.
/// </summary>
public class ChangeNameDialogController : BasePopupDialogController
{
    public enum ChangeNameDialogContext
    {
        SET_NAME = 0,
        CHANGE_NAME = 1,
    }

    public enum TextValidationStatus
    {
        NONE = 0,
        VALID = 1,
        INVALID_DEFAULT = 2,
        INVALID_CHARACTER = 3,
        TOO_SHORT = 4,
        USERNAME_TAKEN = 5,
        USERNAME_SAME = 6,
        CONNECTION_NOT_FOUND = 7,
    }

    public const string USERNAME_IS_TAKEN = "Username is taken";
    public const string CONNECTION_NOT_FOUND = "Connection not found";
    public const string INVALID_DEFAULT = "Sorry this name is not accepted";
    public const string TOO_SHORT = "Name must between 5 and 18 characters";

    protected InputField _inputField = null!;
    protected Label? _changeNameText;
    protected Label? _createNameText;
    protected Label? _currentUsernameText;
    protected Label? _enterNameText;
    protected Label _statusText = null!;
    protected Button _confirmButton = null!;
    protected Button _changeNameButton = null!;
    protected string _usernameIsSameString = "That is already your name";
    protected int minCharacters = 1;
    protected Rgba _defaultTextColor = UiStyle.TextDark;
    protected Rgba _invalidTextColor = Palette.Invalid;
    protected ChangeNameDialogContext _dialogContext;
    /// <summary>
    /// Supplied by the caller of OnOpen. When null there is nothing to submit, and confirming just
    /// leaves the dialog.
    /// </summary>
    protected Func<string, Task<CloudServiceHandler.StatusCode>>? _changeNameAction;
    /// <summary>
    /// Chooses how OnExitClick leaves: HideDialog when true, CloseDialog when false.
    /// </summary>
    protected bool _hideOnExit;

    public ChangeNameDialogContext DialogContext => _dialogContext;

    public TextValidationStatus Status { get; private set; }

    public InputField Input => _inputField;

    public Button ConfirmButton => _confirmButton;

    public Button ChangeNameButton => _changeNameButton;

    public string StatusText => _statusText.Text;

    public virtual void OnOpen(ChangeNameDialogContext dialogContext, Func<string, Task<CloudServiceHandler.StatusCode>>? changeNameAction,
        string? currentUsername, bool hideOnExit)
    {
        _dialogContext = dialogContext;
        // One flag picks between the two sets of labels and buttons, so exactly one submit button
        // is active in either mode.
        var changing = dialogContext == ChangeNameDialogContext.CHANGE_NAME;
        _changeNameText?.Node.SetActive(changing);
        _currentUsernameText?.Node.Parent?.SetActive(changing);
        _createNameText?.Node.SetActive(!changing);
        _enterNameText?.Node.SetActive(!changing);
        // While the profile tutorial runs, the close buttons are handed to it together with the
        // callback that enables them; otherwise they work at once.
        if (TutorialManager.IsTutorialWithNameRunning(StatDescriptions.PROFILE_TUTORIAL))
            ProfileTutorials.HoldCloseButtons(this, EnableCloseButtons);
        else
            EnableCloseButtons();
        _changeNameAction = changeNameAction;
        // This label is also what Validate compares the typed name with, so its text must stay the
        // bare name, without decoration.
        if (_currentUsernameText != null)
            _currentUsernameText.Text = currentUsername ?? "";
        // Cleared without notifying, so the reset does not count as an edit and run Validate.
        _inputField.SetTextWithoutNotify("");
        SetStatus(TextValidationStatus.NONE);
        _confirmButton.Node.SetActive(!changing);
        _changeNameButton.Node.SetActive(changing);
        // The field starts empty, so neither button may submit until Validate accepts some text.
        _confirmButton.Interactable = false;
        _changeNameButton.Interactable = false;
        _hideOnExit = hideOnExit;
        OpenDialog();
    }

    /// <summary>Checks the typed name; bound to the input's edits.</summary>
    public virtual void Validate()
    {
        // A trailing blank leaves the field as soon as it is typed, so a name holds a blank only when pasted whole:
        // the server takes no name with blanks, and its refusal would read as a taken name.
        var text = _inputField.Text.TrimEnd();
        // Written back without notifying, or the correction would count as another edit and call
        // this method again.
        if (text.Length != _inputField.Text.Length)
            _inputField.SetTextWithoutNotify(text);
        // Disabled first, so each early return below leaves submitting blocked and only the
        // accepting branch has to enable it.
        _confirmButton.Interactable = false;
        _changeNameButton.Interactable = false;
        // An empty field is not reported as an error; the status stays as it was.
        if (text.Length == 0)
            return;
        if (text.Length < minCharacters)
        {
            SetStatus(TextValidationStatus.TOO_SHORT);
            return;
        }
        // The comparison is case-sensitive: with "Anna" as the current name, "Anna" is refused
        // here but "anna" goes on to the word filter.
        if (string.Equals(text, _currentUsernameText?.Text, StringComparison.Ordinal))
        {
            SetStatus(TextValidationStatus.USERNAME_SAME);
            return;
        }
        // Without a filter instance the name is accepted. Acceptance shows only in the enabled
        // buttons; Status is not set to VALID here.
        if (ProfanityValidator.Instance is not { } filter || !filter.HasProfanity(text))
        {
            _confirmButton.Interactable = true;
            _changeNameButton.Interactable = true;
            return;
        }
        SetStatus(TextValidationStatus.INVALID_DEFAULT);
    }

    public void ClearStatus() => SetStatus(TextValidationStatus.NONE);

    /// <summary>Applies the name; both submit buttons call it.</summary>
    public void Confirm() => ConfirmAsync().Forget("Change name");

    public async Task ConfirmAsync()
    {
        // Blocks a second submission while the first is still awaited.
        _confirmButton.Interactable = false;
        _changeNameButton.Interactable = false;
        if (_changeNameAction is null)
        {
            OnExitClick();
            return;
        }
        var status = await _changeNameAction(_inputField.Text);
        switch (status)
        {
            // OnSuccess runs before any exit, so an override can still use the open dialog. One
            // that returns true from ConfirmsSuccess must close the dialog itself.
            case CloudServiceHandler.StatusCode.SUCCESS:
                OnSuccess();
                if (!ConfirmsSuccess)
                    OnExitClick();
                break;
            // The buttons stay disabled, since the same name would be refused again; the next
            // accepted edit enables them.
            case CloudServiceHandler.StatusCode.FAIL:
                SetStatus(TextValidationStatus.USERNAME_TAKEN);
                break;
            // Here the name itself was not refused, so the buttons come back and the same text can
            // be sent again.
            case CloudServiceHandler.StatusCode.OTHER:
                _confirmButton.Interactable = true;
                _changeNameButton.Interactable = true;
                SetStatus(TextValidationStatus.CONNECTION_NOT_FOUND);
                break;
            default:
                OnExitClick();
                break;
        }
    }

    public void OnExitClick()
    {
        if (_hideOnExit)
            HideDialog();
        else
            CloseDialog();
    }

    public virtual void OnSuccess() { }

    /// <summary>Whether the dialog shows the accepted name itself and closes after, rather than closing at once.</summary>
    protected virtual bool ConfirmsSuccess => false;

    /// <summary>
    /// TOO_SHORT, for example, shows its message and colours the typed text as invalid. NONE, VALID
    /// and INVALID_CHARACTER fall to the last case: no message and the default colour.
    /// </summary>
    public void SetStatus(TextValidationStatus status)
    {
        Status = status;
        (string text, bool invalid) = status switch
        {
            TextValidationStatus.INVALID_DEFAULT => (INVALID_DEFAULT, true),
            TextValidationStatus.TOO_SHORT => (TOO_SHORT, true),
            TextValidationStatus.USERNAME_TAKEN => (USERNAME_IS_TAKEN, true),
            TextValidationStatus.USERNAME_SAME => (_usernameIsSameString, true),
            TextValidationStatus.CONNECTION_NOT_FOUND => (CONNECTION_NOT_FOUND, true),
            _ => ("", false),
        };
        _statusText.Text = text;
        if (_inputField.TextLabel is { } typed)
            typed.Colour = invalid ? _invalidTextColor : _defaultTextColor;
    }
}
