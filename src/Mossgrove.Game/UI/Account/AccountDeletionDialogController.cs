/*
 * Walks one dialog through a confirmation, a waiting and a success page, driven by the integer
 * stored under DELETE_STATUS_KEY. Start picks the page from that value; OnDeleteAccountClick sets
 * it to IN_PROGRESS and runs the caller's action; Update then polls until the value changes. This
 * class never stores SUCCESS itself, it only waits for it. Leaving the success page wipes the
 * settings and loads a scene, while a failure returns to confirmation. The page and widget fields
 * must be filled before Start runs.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>
/// Deletes the game account once the player has typed the confirmation word. The state of a deletion lives in the
/// settings store, so that a restart shows the right page again; leaving the success page starts the game as new.
/// </summary>
public class AccountDeletionDialogController : BasePopupDialogController
{
    /// <summary>
    /// Stored in the settings as plain integers, so renumbering a member would make an already
    /// saved state read as another.
    /// </summary>
    public enum DeletionStatus
    {
        NONE = 0,
        IN_PROGRESS = 1,
        SUCCESS = 2,
    }

    public const string DELETE_STATUS_KEY = "AccountDeletionStatus";
    public const string DELETE_KEY = "DELETE";

    // Only this dialog starts a deletion, so a stored 1 with none started in this run is one that died with the game.
    private static bool _deletionRunning;

    protected Button? _backgroundButton;
    protected Button _deleteAccountButton = null!;
    protected Label _deleteAccountButtonText = null!;
    protected InputField _inputField = null!;
    protected Image _inputFieldIcon = null!;
    protected Sprite? _canDeleteSprite;
    protected Sprite? _cannotDeleteSprite;
    protected SceneNode _accountDeletionPage = null!;
    protected SceneNode _deletionInProgressPage = null!;
    protected SceneNode _deletionSuccessPage = null!;
    protected Rgba _startButtonTextColor;
    protected Rgba _uninteractableButtonTextColor;
    protected Action? _onDeleteAction;
    protected string _sceneToLaunch = FacebookHandler.TitleSceneName;
    private bool _isSetup;

    static AccountDeletionDialogController() => Statics.Register(() => _deletionRunning = false);

    public bool IsConfirmationPageShown => _accountDeletionPage.ActiveSelf;

    public bool IsInProgressPageShown => _deletionInProgressPage.ActiveSelf;

    public bool IsSuccessPageShown => _deletionSuccessPage.ActiveSelf;

    public InputField Input => _inputField;

    public Button DeleteButton => _deleteAccountButton;

    public void OnOpen(Action? onDeleteAction)
    {
        _onDeleteAction = onDeleteAction;
        // Clears the word typed last time, so that a reopened dialog does not keep its delete
        // button armed.
        _inputField.SetTextWithoutNotify("");
        OpenDialog();
    }

    public void OnDeleteAccountClick()
    {
        ShowPage(_deletionInProgressPage);
        _deletionRunning = true;
        Prefs.SetInt(DELETE_STATUS_KEY, (int)DeletionStatus.IN_PROGRESS);
        if (CloudServiceHandler.HasInstance)
        {
            var cloud = CloudServiceHandler.Instance!;
            cloud.AuthenticationService.AuthStatus = AuthStatus.DELETING;
            cloud.CloudIOService.CancelSaveTasks();
        }
        // Runs last, so a result the action stores straight away is not overwritten by IN_PROGRESS
        // above, and Update picks it up on its next pass.
        _onDeleteAction?.Invoke();
    }

    public void OnExitSuccessPage() => OnExitSuccessPage(_sceneToLaunch);

    public void OnExitSuccessPage(string sceneToLaunch)
    {
        Prefs.SetInt(DELETE_STATUS_KEY, (int)DeletionStatus.NONE);
        Log.Warning("[AccountDeletionDialogController] Reloading game as if it was a fresh install");
        // The wipe comes before the scene load so that the new scene reads the emptied settings.
        // It removes the status key written above as well; the next Start puts NONE back.
        ResetLocalStores(false);
        if (CloudServiceHandler.HasInstance)
            CloudServiceHandler.Instance!.Reset();
        LoadingManager.Instance?.LoadScene(sceneToLaunch, SceneLoadMode.Single, null, false);
    }

    /// <summary>Deletes every stored setting.</summary>
    public virtual void ResetLocalStores(bool isQuittingApp) => Prefs.DeleteAll();

    protected override void Start()
    {
        if (!Prefs.HasKey(DELETE_STATUS_KEY))
            Prefs.SetInt(DELETE_STATUS_KEY, (int)DeletionStatus.NONE);
        // Taken while the label still has its built colour. Update repaints it, so reading it
        // later could save the faded shade as the normal one.
        _startButtonTextColor = _deleteAccountButtonText.Colour;
        _uninteractableButtonTextColor = _startButtonTextColor.WithAlpha(0.5f);
        // A stored value outside 0 to 2 matches no case and leaves the pages as they were built.
        switch ((DeletionStatus)Prefs.GetInt(DELETE_STATUS_KEY))
        {
            case DeletionStatus.SUCCESS:
                ShowPage(_deletionSuccessPage);
                break;
            case DeletionStatus.IN_PROGRESS when !_deletionRunning:
                DeletionFailed();
                break;
            case DeletionStatus.IN_PROGRESS:
                ShowPage(_deletionInProgressPage);
                break;
            case DeletionStatus.NONE:
                ShowPage(_accountDeletionPage);
                break;
        }
        _isSetup = true;
    }

    protected override void Update()
    {
        if (!_isSetup)
            return;
        if (_accountDeletionPage.ActiveSelf)
        {
            // The match is exact and case-sensitive: "DELETE" arms the button, while "delete" or
            // "DELETE " with a trailing space does not.
            var armed = string.Equals(_inputField.Text, DELETE_KEY, StringComparison.Ordinal);
            _deleteAccountButton.Interactable = armed;
            _deleteAccountButtonText.Colour = armed ? _startButtonTextColor : _uninteractableButtonTextColor;
            _inputFieldIcon.Sprite = armed ? _canDeleteSprite : _cannotDeleteSprite;
        }
        else if (_deletionInProgressPage.ActiveSelf)
        {
            var status = (DeletionStatus)Prefs.GetInt(DELETE_STATUS_KEY);
            // Only a finished deletion earns the success page; anything else that ends the wait is a failure.
            if (status == DeletionStatus.SUCCESS)
            {
                _deletionRunning = false;
                ShowPage(_deletionSuccessPage);
            }
            else if (status != DeletionStatus.IN_PROGRESS)
                DeletionFailed();
        }
    }

    protected override void OnQuit()
    {
        // Covers a player who quits on the success page without pressing its button. If SUCCESS is
        // stored but the page is not yet shown, nothing is wiped here and the next Start opens
        // that page.
        if (_deletionSuccessPage.ActiveSelf && Prefs.GetInt(DELETE_STATUS_KEY) == (int)DeletionStatus.SUCCESS)
            ResetLocalStores(true);
    }

    /// <summary>Back to the confirmation page with saves allowed again, so the player can try once more.</summary>
    private void DeletionFailed()
    {
        _deletionRunning = false;
        Prefs.SetInt(DELETE_STATUS_KEY, (int)DeletionStatus.NONE);
        if (CloudServiceHandler.HasInstance)
        {
            var cloud = CloudServiceHandler.Instance!;
            // Undoes the DELETING mark set in OnDeleteAccountClick. The cancelled saves are
            // renewed only when the IO service is a NakamaDataManager.
            cloud.AuthenticationService.AuthStatus = AuthStatus.NONE;
            (cloud.CloudIOService as NakamaDataManager)?.RenewSaveCancellation();
        }
        ShowPage(_accountDeletionPage);
    }

    /// <summary>
    /// Shows one page and hides the other two. The backdrop and close button, both optional, work
    /// only on the confirmation page, so the player cannot use them to dismiss a running or
    /// finished deletion.
    /// </summary>
    private void ShowPage(SceneNode page)
    {
        _accountDeletionPage.SetActive(page == _accountDeletionPage);
        _deletionInProgressPage.SetActive(page == _deletionInProgressPage);
        _deletionSuccessPage.SetActive(page == _deletionSuccessPage);
        if (_backgroundButton != null)
            _backgroundButton.Interactable = page == _accountDeletionPage;
        if (_closeButton != null)
            _closeButton.Node.SetActive(page == _accountDeletionPage);
    }
}
