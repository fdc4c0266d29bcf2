using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Base of every event dialog: it shows the event's time left and tells the organizer while it is open, so that the
/// event manager holds back the event's update and expiry meanwhile. Closing hands main-menu input back unless the
/// event is still Starting (the starting sequence keeps the menu locked); a scene change never leaves an event
/// blocked by a dialog that is gone.
/// </summary>
public abstract class BaseEventDialog : BasePopupDialogController
{
    protected TimerView? _timerView;
    protected string _eventID = "";
    protected BaseEventIcon? _originIcon;
    protected BaseEventDialog? _pairedDialog;
    protected bool _wasAutoStarted;

    public string EventID => _eventID;
    public bool WasAutoStarted => _wasAutoStarted;
    public BaseEventDialog? PairedDialog => _pairedDialog;

    protected BaseEventOrganizer? Organizer => string.IsNullOrEmpty(_eventID) ? null : EventManager.Instance?.GetEventOrganizer(_eventID);

    protected override void Awake()
    {
        base.Awake();
        EventDialogTracker.Add(this);
    }

    protected override void Start() => World.Current.Scenes.ActiveSceneChanged += OnActiveSceneChanged;

    protected override void OnDestroy()
    {
        EventDialogTracker.Remove(this);
        World.Current.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (!string.IsNullOrEmpty(_eventID))
            UpdateTimer();
    }

    protected void UpdateTimer()
    {
        if (_timerView != null && Organizer is { } organizer)
            _timerView.UpdateTimerText(organizer.GetRemainingTime());
    }

    public virtual void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        _eventID = eventID;
        _originIcon = originIcon;
        if (!string.IsNullOrEmpty(eventID))
            UpdateTimer();
    }

    public void SetPairedDialog(BaseEventDialog? dialog) => _pairedDialog = dialog;

    public void SetWasAutoStarted(bool wasAutoStarted) => _wasAutoStarted = wasAutoStarted;

    public override void OpenDialog()
    {
        base.OpenDialog();
        if (Organizer is { } organizer)
            organizer.DialogIsOpen = true;
    }

    public override void CloseDialog()
    {
        var organizer = Organizer;
        if (organizer != null)
            organizer.DialogIsOpen = false;
        _originIcon?.UpdateNotifiers();
        OnHideDialog?.Invoke();
        OnHideDialog = null;
        DestroyDialog(organizer == null || organizer.CurrentState != EventState.Starting);
    }

    /// <summary>Hides the dialog but keeps it and the menu's input lock, as when it swaps to its paired dialog.</summary>
    public void HideDialog(bool ignoreCallback)
    {
        if (!IsDialogShowing)
            return;
        if (!ignoreCallback)
            OnHideDialog?.Invoke();
        HideWithoutCallback();
    }

    /// <summary>The play button: the stage select opens over the menu, which stays locked for it.</summary>
    public void OnPlayButtonPress()
    {
        EventDialogFactory.Instance?.StageSelectDialogController?.OpenDialog();
        if (Organizer is { } organizer)
            organizer.DialogIsOpen = false;
        DestroyDialog(false);
    }

    protected virtual void OnActiveSceneChanged(Scene current, Scene next)
    {
        if (Organizer is { } organizer)
            organizer.DialogIsOpen = false;
    }
}
