/*
 * Callers queue popups under a key, each with a callback that says whether it may open and another
 * that opens it; the per-frame walk then follows the configured key order and opens what is due.
 * That walk opens nothing until ShowQueuedPopups has been called, and it passes over entries
 * without the force flag until DoneAddingEventPopups; leaving the main menu drops both permissions
 * along with the queue. Dialogs report back through MarkPopupOpened and MarkPopupClosed, and the
 * resulting count holds back popups that may not cover others. The first manager to awake holds
 * the static instance and is kept across scene loads.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>
/// Decides which queued main-menu popup opens, and when: at most one a frame, on the home page after a settling
/// delay, in the configured order, with daily cutoffs. Purchase status dialogs wait in a plain queue of their own.
/// </summary>
public sealed partial class PopupManager : SceneActor
{
    public const string LOG_CODE = "<color=#E000E0>[PopupManager] </color>";

    private static PopupManager? _instance;

    static PopupManager() => Statics.Register(() => _instance = null);

    /// <summary>
    /// Read when no remote ordering is held or its UseRemote is false; if this resource is missing
    /// too, an empty ordering takes its place.
    /// </summary>
    private string _defaultOrderingData = "config/PopupOrderingDefault";
    private PopupDialogDictionaryBlueprint _eventDialogDictionary = new();
    private PopupDialogDictionaryBlueprint _nonEventDialogDictionary = new();
    private float _delayOnInitialLoad = 1;
    private float _delayOnReturnFromGame = 0.5f;

    /// <summary>
    /// Stays null while no remote configuration holder exists, because LoadPopupOrderingData then
    /// returns early; the walk and the rollover check both do nothing until it is set.
    /// </summary>
    private PopupOrderingData? _popupsOrder;
    private readonly Queue<IAPDialogsController.IAPPageType> _queuedIAPDialogs = new();
    /// <summary>
    /// One entry per key. Queueing checks the key against the dialog dictionaries only, so a key
    /// absent from PopupKeysInOrder is accepted but not reached by the walk.
    /// </summary>
    private readonly Dictionary<string, PopupOrderData> _queuedPopups = new();
    private float _timeSinceMainMenuSceneLoaded;
    private bool _hitMainMenuScene;
    private int _numOpenDialogs;
    private bool _canShowPopups;
    private bool _doneAddingEventPopups;
    /// <summary>
    /// Position in PopupCutoffs, moved on when the menu is left after a cutoff was hit and set back
    /// to 0 at the daily rollover. With keys A, B, C, D and cutoffs B, D, index 0 gives cutoff
    /// position 1, index 1 gives 3, and index 2 gives 4, the whole list.
    /// </summary>
    private int _currentCutoffIndex;
    private bool _hasHitCutoffIndex;
    /// <summary>
    /// The walk stops at a cutoff only once this reaches MinPopupsForCutoff; below that it carries
    /// on past the cutoff.
    /// </summary>
    private int _numPopupsShownThisRound;
    private DateTime _nextRolloverDateTime = DateTime.MinValue;
    private float? _lastClosedAt;
    /// <summary>
    /// Frame numbers compared in LateUpdate to hand over within the closing frame; -1 stands for no
    /// such frame yet.
    /// </summary>
    private int _closedFrame = -1;
    private int _openedFrame = -1;

    // A dialog opened within this long of another's closing takes over from it and keeps its shade.
    private const float TakeOverSeconds = 0.25f;

    public static PopupManager? Instance => _instance != null ? _instance : null;

    public bool IsPopupOpen => _numOpenDialogs > 0;

    /// <summary>Whether the menu has been up long enough for the queued popups to start showing on this visit.</summary>
    public bool IsPastStartDelay => _hitMainMenuScene;

    public bool HasHitCutoffIndex => _hasHitCutoffIndex;
    public int PopupsShownThisRound => _numPopupsShownThisRound;
    public int CurrentCutoffIndex => _currentCutoffIndex;
    public DateTime NextRollover => _nextRolloverDateTime;
    public PopupOrderingData? Ordering => _popupsOrder;

    public void AddPopupToQueue(string popupKey, CanOpenPopupDelegate canOpenPopupCallback, OpenPopupDelegate openPopupCallback,
        bool canOpenOverOtherPopups, bool canForceOpen, bool preventDuplicates) =>
        AddPopupToQueueInternal(popupKey, canOpenPopupCallback, openPopupCallback, null, null, canOpenOverOtherPopups, canForceOpen, preventDuplicates);

    /// <summary>The usual queueing: a popup waits its turn in the order, opens over no other popup, and is queued once.</summary>
    public void QueueOnce(string popupKey, CanOpenPopupDelegate canOpenPopupCallback, OpenPopupDelegate openPopupCallback) =>
        AddPopupToQueue(popupKey, canOpenPopupCallback, openPopupCallback, canOpenOverOtherPopups: false, canForceOpen: false, preventDuplicates: true);

    public void AddPopupToQueue(BasePopupDialogController popup, CanOpenPopupDelegate canOpenPopupCallback, OpenPopupDelegate openPopupCallback,
        bool canOpenOverOtherPopups, bool canForceOpen, bool preventDuplicates)
    {
        if (GetPopupKey(popup) is { } key)
            AddPopupToQueue(key, canOpenPopupCallback, openPopupCallback, canOpenOverOtherPopups, canForceOpen, preventDuplicates);
    }

    /// <summary>
    /// Passes true for the force flag, so a reward popup does not wait for DoneAddingEventPopups.
    /// </summary>
    public void AddRewardPopupToQueue(string popupKey, CanOpenPopupDelegate canOpenPopupCallback, OpenRewardPopupDelegate openRewardPopupCallback,
        List<EventRewardParameter> rewards, bool canOpenOverOtherPopups, bool preventDuplicates) =>
        AddPopupToQueueInternal(popupKey, canOpenPopupCallback, null, openRewardPopupCallback, rewards, canOpenOverOtherPopups, true, preventDuplicates);

    public void AddRewardPopupToQueue(BasePopupDialogController popup, CanOpenPopupDelegate canOpenPopupCallback, OpenRewardPopupDelegate openRewardPopupCallback,
        List<EventRewardParameter> rewards, bool canOpenOverOtherPopups, bool preventDuplicates)
    {
        if (GetPopupKey(popup) is { } key)
            AddRewardPopupToQueue(key, canOpenPopupCallback, openRewardPopupCallback, rewards, canOpenOverOtherPopups, preventDuplicates);
    }

    /// <summary>
    /// Shown first in, first out: a page that cannot show yet stays at the head, is tried again on
    /// later frames and holds back those behind it.
    /// </summary>
    public void AddIAPPopupToQueue(IAPDialogsController.IAPPageType pageType)
    {
        _queuedIAPDialogs.Enqueue(pageType);
        Log.Info($"{LOG_CODE}Added IAP Popup: {pageType}");
    }

    public bool HasQueuedPopup(string popupKey) => _queuedPopups.ContainsKey(popupKey);

    /// <summary>
    /// Lasts until the main menu is left, so it has to be called again on each return.
    /// </summary>
    public void ShowQueuedPopups() => _canShowPopups = true;

    public void DoneAddingEventPopups() => _doneAddingEventPopups = true;

    /// <summary>
    /// Needs exactly one MarkPopupClosed per call; a missed one leaves IsPopupOpen true and keeps
    /// blocking popups that may not open over others.
    /// </summary>
    public void MarkPopupOpened() => _numOpenDialogs++;

    public void MarkPopupClosed(string dialogName)
    {
        _numOpenDialogs--;
        _lastClosedAt = Clock.UnscaledTime;
        _closedFrame = Clock.FrameCount;
    }

    /// <summary>
    /// Whether a dialog closed a moment ago: one opening now takes over from it (a step's prize after the event's
    /// meter), and keeps its shade over the page.
    /// </summary>
    public bool ClosedJustNow => _lastClosedAt is { } at && Clock.UnscaledTime - at <= TakeOverSeconds;

    /// <summary>
    /// Matches by node name because copies carry their template's name, and because DialogNodeName
    /// does not build the original. Event dialogs win when both dictionaries hold the name.
    /// </summary>
    public string? GetPopupKey(BasePopupDialogController popup) =>
        EventDialogs.PopupDialogDictionary.FirstOrDefault(p => p.DialogNodeName is { } name && name == popup.Node.Name)?.DialogName
        ?? _nonEventDialogDictionary.PopupDialogDictionary.FirstOrDefault(p => p.DialogNodeName is { } name && name == popup.Node.Name)?.DialogName;

    public bool PopupKeyIsValid(string popupKey) =>
        !string.IsNullOrEmpty(popupKey) && (EventDialogs.HasKey(popupKey) || _nonEventDialogDictionary.HasKey(popupKey));

    private void AddPopupToQueueInternal(string key, CanOpenPopupDelegate canOpen, OpenPopupDelegate? open, OpenRewardPopupDelegate? openReward,
        List<EventRewardParameter>? rewards, bool overOthers, bool forceOpen, bool preventDuplicates)
    {
        if ((preventDuplicates && _queuedPopups.ContainsKey(key)) || !PopupKeyIsValid(key))
            return;
        // A new entry has to be walked before the cutoff counts as hit again; otherwise leaving
        // the menu now would advance the cutoff index.
        _hasHitCutoffIndex = false;
        var entry = openReward is not null && rewards is not null
            ? new PopupOrderData(canOpen, openReward, rewards, overOthers)
            : new PopupOrderData(canOpen, open, overOthers, forceOpen);
        var existed = _queuedPopups.ContainsKey(key);
        _queuedPopups[key] = entry;
        Log.Info(existed ? $"{LOG_CODE}Overwrote existing: {key}" : $"{LOG_CODE}Added: {key}");
    }

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        LoadPopupOrderingData();
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake also ends up here and must not clear the surviving
        // instance.
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
