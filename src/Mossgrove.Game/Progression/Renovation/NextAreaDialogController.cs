using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// Announces the next area with its name and preview; its unlock button moves the player there. It stays up
/// until the new area wakes and destroys it, and the live-event pause it set ends however it goes.
/// </summary>
public sealed partial class NextAreaDialogController : BasePopupDialogController
{
    private Label _nextAreaNameText = null!;
    private Image _backgroundImage = null!;
    private Button _unlockButton = null!;
    private Label _unlockButtonText = null!;
    private string _unlockButtonDefaultString = "Let's go!";
    private string _unlockButtonLoadingString = "Loading...";
    private bool _pausedEvents;
    private bool _infoSet;

    public string AreaNameText => _nextAreaNameText.Text;
    public Button UnlockButton => _unlockButton;

    public void SetDialogInfo(MetaAreaData nextAreaData)
    {
        _nextAreaNameText.Text = nextAreaData.AreaName;
        if (nextAreaData.AreaPreviewImage is { } preview && Art.Has(preview))
            _backgroundImage.Sprite = Art.Get(preview);
        _unlockButtonText.Text = _unlockButtonDefaultString;
        _unlockButton.Interactable = true;
        _infoSet = true;
    }

    public override void OpenDialog()
    {
        // Opened by the home page's button without an area: the task manager decides what follows.
        if (!_infoSet && SceneTaskManager.Instance is { } manager)
        {
            manager.CheckForNextArea();
            return;
        }
        _infoSet = false;
        PauseEvents(true);
        base.OpenDialog();
    }

    public override void CloseDialog()
    {
        PauseEvents(false);
        base.CloseDialog();
    }

    public void GoToNextArea()
    {
        _unlockButton.Interactable = false;
        _unlockButtonText.Text = _unlockButtonLoadingString;
        SceneTaskManager.Instance?.GoToNextArea();
    }

    // The move to the next area destroys the dialog without closing it; the pause must not outlive it.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        PauseEvents(false);
    }

    private void PauseEvents(bool pause)
    {
        if (!pause && !_pausedEvents)
            return;
        _pausedEvents = pause;
        if (EventManager.Instance is { } events)
            events.PauseUpdateRunningEvents(pause);
    }
}
