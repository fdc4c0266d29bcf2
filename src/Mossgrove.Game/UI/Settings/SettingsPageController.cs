/*
 * Shows the current sound, hint, notification and account state on the settings page and passes
 * the player's changes on to the services that hold them. Wake copies that state into the switches
 * and labels; after that the toggle handlers only forward new values. Sign-in, renaming and
 * account deletion take one of two paths: with a cloud service they go through Check, which runs
 * the action only when online; without one, sign-in and deletion act locally and renaming does
 * nothing.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>
/// The rightmost main-menu page: the sound, vibration, hint and notification switches, the version and the player's
/// ids, and the account buttons. Everything it changes is stored by the services it calls.
/// </summary>
public sealed partial class SettingsPageController : BasePageController
{
    public const string SUPPORT_PATH = "/hc/en-us";
    public const string BUILD_NUMBER_ASSET = "data/BuildNumber";
    public const string SupportAddressKey = "SupportAddress";
    public const string PrivacyPolicyAddressKey = "PrivacyPolicyAddress";

    private ToggleSwitch _musicToggle = null!;
    private ToggleSwitch _sfxToggle = null!;
    private ToggleSwitch _vibrationToggle = null!;
    private ToggleSwitch _hintsToggle = null!;
    private ToggleSwitch _notificationsToggle = null!;
    private Label _versionText = null!;
    /// <summary>
    /// Loaded when the controller is constructed, so it is ready before Wake; null when the asset
    /// is missing.
    /// </summary>
    private TextAsset? _buildNumberAsset = Resources.Load<TextAsset>(BUILD_NUMBER_ASSET);
    private Label _nakamaIdText = null!;
    private Label _analyticsIdText = null!;

    public string VersionText => _versionText.Text;

    public string NakamaIdText => _nakamaIdText.Text;

    public string AnalyticsIdText => _analyticsIdText.Text;

    // Woken by its builder once the switches exist.
    protected override void Awake() { }

    /// <summary>
    /// The builder must have filled the switch and label fields first, since they start null and
    /// are used here unchecked.
    /// </summary>
    public void Wake()
    {
        var version = ForcedUpdateChecker.InstalledVersion;
        // Trim drops a line break at the end of the asset: version 1.4.0 with build text 512 reads
        // "1.4.0 (512)", and without the asset "1.4.0 (--)".
        _versionText.Text = _buildNumberAsset is { } build ? version + " (" + build.Text.Trim() + ")" : version + " (--)";
        if (SoundManager.Instance is { } sound)
        {
            _musicToggle.SetToggle(sound.GetSoundTypeOnOff(SoundType.Music));
            _sfxToggle.SetToggle(sound.GetSoundTypeOnOff(SoundType.SoundEffect));
            _vibrationToggle.SetToggle(sound.IsHapticsOn);
        }
        if (ProgressionHandler.HasInstance)
            _hintsToggle.SetToggle(ProgressionHandler.Instance!.GetHintsEnabled());
        _notificationsToggle.SetToggle(ApplicationRuntime.NotificationsEnabled());
        _analyticsIdText.Text = ApplicationRuntime.GetPlayerID();
        // Without a cloud service the label keeps the text it had; with one but no user id, it
        // reads "N: No Connection".
        if (CloudServiceHandler.HasInstance)
        {
            var id = CloudServiceHandler.Instance!.GetUserId();
            _nakamaIdText.Text = "N: " + (string.IsNullOrEmpty(id) ? "No Connection" : id);
        }
    }

    public void ToggleMusic(bool value) => SoundManager.Instance?.SetSoundTypeOnOff(SoundType.Music, value);

    public void ToggleSFX(bool value) => SoundManager.Instance?.SetSoundTypeOnOff(SoundType.SoundEffect, value);

    public void ToggleVibration(bool value) => SoundManager.Instance?.SetHapticsOnOff(value);

    public void ToggleHints(bool value)
    {
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.SetHintsEnabled(value);
    }

    public void ToggleNotifications(bool value) => ApplicationRuntime.SetNotificationsEnableState(value);

    public void OnSupportButtonClick() => LinkDialogController.Open(Address(SupportAddressKey, "https://help.mossgrove.game") + SUPPORT_PATH);

    public void OnPrivacyPolicyButtonClick() => LinkDialogController.Open(Address(PrivacyPolicyAddressKey, "https://privacy.mossgrove.game") + "/");

    public void OnSaveProgressButtonClick() => GRVInstantiatedPopupDialogController.Instance?.InstantiateSaveProgressDialog();

    public void OnCreditsButtonClick() => GRVInstantiatedPopupDialogController.Instance?.InstantiateCreditsProfileDialog();

    public void OnSignInWithFacebookButtonClick()
    {
        // Check dereferences the cloud service, so without one the login has to start directly,
        // with no connection check.
        if (!CloudServiceHandler.HasInstance)
        {
            FacebookHandler.HandleLogin();
            return;
        }
        Check(FacebookHandler.HandleLogin);
    }

    public void OnChangeNameButtonClick()
    {
        if (!CloudServiceHandler.HasInstance)
            return;
        var cloud = CloudServiceHandler.Instance!;
        // The current name is read when the check succeeds, not at the click, because GetUsername
        // is called inside the lambda.
        Check(() => GRVInstantiatedPopupDialogController.Instance?.InstantiateChangeNameDialog(ChangeNameDialogController.ChangeNameDialogContext.CHANGE_NAME, cloud.ChangeUsername,
            cloud.GetUsername(), false, null));
    }

    public void OnDeleteAccountButtonClick()
    {
        if (!CloudServiceHandler.HasInstance)
        {
            // The dialog is handed a local deletion in place of the cloud one: it logs out of
            // Facebook and stores SUCCESS under the dialog's own status key.
            GRVInstantiatedPopupDialogController.Instance?.InstantiateAccountDeletionDialog(() =>
            {
                FacebookHandler.Logout();
                Prefs.SetInt(AccountDeletionDialogController.DELETE_STATUS_KEY, (int)AccountDeletionDialogController.DeletionStatus.SUCCESS);
            });
            return;
        }
        var auth = CloudServiceHandler.Instance!.AuthenticationService;
        Check(() => GRVInstantiatedPopupDialogController.Instance?.InstantiateAccountDeletionDialog(auth.DeleteAccount));
    }

    // One check, no retrying: offline the player is told so, online the action runs.
    private void Check(Action online) =>
        CloudServiceHandler.Instance!.RunConnectionCheckAsync(false, this, () => GRVInstantiatedPopupDialogController.Instance?.InstantiateInternetConnectionLostDialog(this), online, null, true)
            .Forget("Settings connection check");

    /// <summary>
    /// All trailing slashes go, from a configured address and the fallback alike, so callers can
    /// append a path that starts with a slash without doubling it.
    /// </summary>
    private static string Address(string key, string fallback) => ServiceSettings.Current.Get(key, fallback).TrimEnd('/');
}
