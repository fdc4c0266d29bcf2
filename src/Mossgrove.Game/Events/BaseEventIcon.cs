using System.Collections;
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>A badge an icon shows in one column (the same icon may sit in either).</summary>
public sealed class EventIconNotifierInfo
{
    public EventDialogFactory.IconLocation IconLocation;
    public SceneNode? NotifierParentObject;
    public Label? NotifierText;
}

/// <summary>
/// Base of every HUD event icon: it shows the event's time left and opens its dialogs. On each visit the organizer
/// asks it to play the last level's progress (<see cref="RunUpdateProgress"/>); the routine must end by calling the
/// organizer's <see cref="BaseEventOrganizer.IconUpdateDone"/>, on every path, or the event's update run waits.
/// </summary>
public abstract partial class BaseEventIcon : SceneActor
{
    public const string TIMESPAN_DAY_FORMAT = @"d\d\ h\h";
    public const string TIMESPAN_HOURS_FORMAT = @"hh\:mm\:ss";

    protected RectBox? _rect;
    protected Button? _iconButton;
    protected Label? _timerText;
    protected TimerView? _timerView;
    protected string _eventUpdateSFX = "";
    protected string _eventStepCompleteSFX = "";
    protected List<EventIconNotifierInfo> _notifierInfos = new();
    protected BaseEventOrganizer? _eventOrganizer;
    protected string _eventID = "";
    protected int _preferredIconSlot;

    public RectBox? Rect => _rect ??= GetComponent<RectBox>();
    public int PreferredIconSlot => _preferredIconSlot;
    public string EventID => _eventID;
    public BaseEventOrganizer? Organizer => _eventOrganizer;
    public Button? IconButton => _iconButton;

    /// <summary>The count its badge shows, or empty while no badge shows.</summary>
    public string BadgeText => _notifierInfos.FirstOrDefault(i => i.NotifierParentObject is { ActiveInHierarchy: true })?.NotifierText?.Text ?? "";

    /// <summary>The time left as the icon shows it.</summary>
    public string TimerText => _timerView?.ShownText ?? _timerText?.Text ?? "";

    protected abstract void SetUpIconInternal();

    /// <summary>Plays the last visit's progress, then calls <see cref="BaseEventOrganizer.IconUpdateDone"/>.</summary>
    protected abstract IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData);

    public abstract void ShowCompletedState();

    public abstract void ShowExpiredState();

    public virtual void UpdateNotifiers() { }

    public void SetUpIcon(string eventID, int preferredIconSlot)
    {
        _eventID = eventID;
        _preferredIconSlot = preferredIconSlot;
        _eventOrganizer = EventManager.Instance?.GetEventOrganizer(eventID);
        if (_eventOrganizer != null)
            UpdateTimer();
        SetUpIconInternal();
    }

    protected override void Update()
    {
        if (_eventOrganizer != null)
            UpdateTimer();
    }

    /// <summary>Shows the organizer's time left now; the icon also does so every frame once it runs.</summary>
    public void UpdateTimer()
    {
        if (_eventOrganizer == null)
            return;
        if (_timerView != null)
            _timerView.UpdateTimerText(_eventOrganizer.GetRemainingTime());
        else if (_timerText != null)
            SetTimerText(_eventOrganizer.GetRemainingTime());
    }

    public void SetTimerText(TimeSpan remainingTime)
    {
        if (_timerText == null)
            return;
        if (remainingTime < TimeSpan.Zero)
            remainingTime = TimeSpan.Zero;
        _timerText.Text = remainingTime.ToString(GreaterThanOneDayLeft(remainingTime) ? TIMESPAN_DAY_FORMAT : TIMESPAN_HOURS_FORMAT, CultureInfo.InvariantCulture);
    }

    public static bool GreaterThanOneDayLeft(TimeSpan remainingTime) => remainingTime > TimeSpan.FromDays(1);

    public virtual void OpenDialogOnButtonPress()
    {
        if (_eventOrganizer is not { } organizer)
            return;
        var data = organizer.BaseEventData;
        EventDialogFactory.Instance?.CreateEventDialog(organizer.ShouldShowStartingDialog() ? data.StartingDialogKey : data.EventDialogKey, _eventID, this, false);
    }

    public void OpenStartingDialogOnButtonPress()
    {
        if (_eventOrganizer != null)
            EventDialogFactory.Instance?.CreateEventDialog(_eventOrganizer.BaseEventData.StartingDialogKey, _eventID, this, false);
    }

    public void OpenEventDialogOnButtonPress()
    {
        if (_eventOrganizer != null)
            EventDialogFactory.Instance?.CreateEventDialog(_eventOrganizer.BaseEventData.EventDialogKey, _eventID, this, false);
    }

    public void EnableButton()
    {
        if (_iconButton != null)
            _iconButton.Interactable = true;
    }

    public void DisableButton()
    {
        if (_iconButton != null)
            _iconButton.Interactable = false;
    }

    public void UpdateProgress(string eventID) => StartRoutine(RunUpdateProgress(eventID, EventManager.Instance?.LastGameProgressDataInstance));

    public void DestroyIcon() => Destroy(Node);
}
