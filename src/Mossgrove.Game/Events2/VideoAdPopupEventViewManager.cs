/*
 * Keeps the menu button in step with the event's active state and queues the popup when it is due.
 * Configure must run before Start, which looks the event up once by the type set there; without a
 * match Update does nothing. Both the button and the popup queue lead to ShowDialog. The dialog
 * then sets the shown flag that ShouldShowDialog reads, which ends the queuing.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>
/// The rewarded-ad event on the main menu: its button in the left icon column while it is active, and its popup
/// queued once a window after a level that meets the requirement.
/// </summary>
public sealed class VideoAdPopupEventViewManager : SceneActor
{
    public string _eventType = "";
    private Template<VideoAdCTAButton>? _buttonTemplate;
    private Func<SceneNode, VideoAdPopupDialog>? _dialogTemplate;
    private SceneNode? _dialogLayer;
    private VideoAdCTAButton? _mainMenuButton;
    private VideoAdPopupsEvent? _event;

    public VideoAdCTAButton? MainMenuButton => _mainMenuButton;

    public VideoAdPopupDialog? Dialog { get; private set; }

    public void Configure(string eventType, Template<VideoAdCTAButton> button, Func<SceneNode, VideoAdPopupDialog> dialog, SceneNode dialogLayer)
    {
        _eventType = eventType;
        _buttonTemplate = button;
        _dialogTemplate = dialog;
        _dialogLayer = dialogLayer;
    }

    protected override void Start() => _event = EventsManager.Instance?.GetEvent<VideoAdPopupsEvent>(_eventType);

    /// <summary>
    /// ShouldShowDialog is tested here and also handed to the queue as a condition, since the
    /// answer can change while the popup waits.
    /// </summary>
    protected override void Update()
    {
        if (_event == null)
            return;
        UpdateCTAVisibility();
        if (ShouldShowDialog())
            PopupManager.Instance?.AddPopupToQueue(PopupKey, ShouldShowDialog, ShowDialog, false, true, true);
    }

    private const string PopupKey = VideoAdPopupDialog.POPUP_KEY;

    /// <summary>
    /// Running data is required because the dialog fills itself in only when there is some. With
    /// AutoShowPopup off the button still appears, but nothing is queued.
    /// </summary>
    public bool ShouldShowDialog() => _event is { } e && e.IsActive() && e.Config is { AutoShowPopup: true } config && e.RunningData != null
        && !e.Data.DialogShown && LevelPlayedCheck.IsRequirementMet(config.LevelPlayedRequirement);

    /// <summary>
    /// The static lambdas take the manager as an argument and capture nothing, so this per-frame
    /// call creates no closures.
    /// </summary>
    public void UpdateCTAVisibility() => EventColumnButton.Follow(_event?.IsActive() == true, _mainMenuButton != null, this, static m => m.SpawnCTA(), static m => m.RemoveButton());

    public bool IsShowingCTA() => _mainMenuButton != null;

    public void SpawnCTA()
    {
        if (_buttonTemplate == null)
            return;
        _mainMenuButton = EventColumnButton.Spawn(_buttonTemplate, _buttonTemplate.Name + "_" + _eventType, EventDialogFactory.IconLocation.LEFT, b => b.Button,
            ShowDialog);
        if (_mainMenuButton == null)
            return;
        _mainMenuButton.Event = _event;
        EventColumnButton.Rescale(EventDialogFactory.IconLocation.LEFT);
    }

    /// <summary>
    /// Passed by ref so that the helper can clear the field, which UpdateCTAVisibility reads as
    /// "button present".
    /// </summary>
    public void RemoveButton() => EventColumnButton.Remove(ref _mainMenuButton, b => b.Button);

    /// <summary>
    /// Does not test ShouldShowDialog, so a tap on the button can reopen the offer after its popup
    /// has been shown.
    /// </summary>
    public void ShowDialog()
    {
        if (_dialogTemplate == null || _dialogLayer == null || _event == null)
            return;
        Dialog = _dialogTemplate(_dialogLayer);
        Dialog.Event = _event;
        Dialog.OpenDialog();
    }
}
