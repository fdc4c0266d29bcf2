using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Core;

public sealed partial class PopupManager
{
    /// <summary>The event dialogs: the event manager's dictionary while it exists.</summary>
    public PopupDialogDictionaryBlueprint EventDialogs => Events.EventManager.Instance?.EventDialogDictionary ?? _eventDialogDictionary;

    public PopupDialogDictionaryBlueprint NonEventDialogs => _nonEventDialogDictionary;

    protected override void Update()
    {
        var loader = LoadingManager.Instance;
        if (loader is null)
            return;
        if (!loader.IsMainMenuSceneActive && !loader.IsDebugSceneActive)
            LeaveMainMenu();
        if (!CanStartOnInitialLoad(loader) && !loader.IsGameModeSceneActive)
            return;
        LoadPopupOrderingData();
        CheckForDailyRollover();
        if (!Settled(loader))
            return;
        ShowIAPPopup();
        if (QueueOpens && MainMenuInputController.IsMainMenuOnHomePage() && !IsFingerDown())
            ShowPopup();
    }

    /// <summary>
    /// Whether a tap is under way, its release frame included. A popup that came due under a finger swallowed the tap:
    /// the Shop button pressed as an event's first showing opened gave the event's dialog and no shop. Held back until
    /// the finger lifts, the tap goes where it was aimed; a tap that leaves the home page keeps the popup for the
    /// player's return.
    /// </summary>
    public static bool IsFingerDown() => World.Current.Input is { } input && (input.PointerHeld || input.PointerReleased);

    // A dialog closed this frame hands over to the popup queued behind it within the same frame (an event's prize
    // after its meter): a frame apart, the page behind showed bare for as long as the next dialog took to build. A
    // frame whose own walk opened a popup opens no second one: the queue still opens at most one a frame. Cards held
    // for a flight do not hold a hand-over: the rain's meter claimed while the won level's cash still flew had its gift
    // wait for the cash to land, and the bare page showed between the two dialogs.
    protected override void LateUpdate()
    {
        if (_closedFrame != Clock.FrameCount || _openedFrame == Clock.FrameCount || IsPopupOpen || !_hitMainMenuScene
            || LoadingManager.Instance is not { IsMainMenuSceneActive: true } loader)
            return;
        if (Settled(loader) && QueueOpensOverHeldCards && MainMenuInputController.IsMainMenuOnHomePage())
            ShowPopup();
    }

    private static bool Settled(LoadingManager loader) => !loader.IsLoading && (loader.IsMainMenuSceneActive || loader.IsGameModeSceneActive)
        && !(TutorialManager.HasInstance && TutorialManager.Instance!.IsTutorialRunning);

    private bool QueueOpens => QueueOpensOverHeldCards && RewardUIManager.Instance is not { HoldsCards: true };

    private bool QueueOpensOverHeldCards => IAPPurchaseRewardAnimationManager.Instance is not { IsAnimatingReward: true } && _canShowPopups
        && !(IAPManager.HasInstance && IAPManager.Instance!.HasTransactionInProgress);

    // Popups queued away from the main menu are dropped; the purchase dialogs wait.
    private void LeaveMainMenu()
    {
        if (_hasHitCutoffIndex)
            _currentCutoffIndex++;
        _queuedPopups.Clear();
        _canShowPopups = false;
        _doneAddingEventPopups = false;
        _hasHitCutoffIndex = false;
        _numPopupsShownThisRound = 0;
    }

    private bool CanStartOnInitialLoad(LoadingManager loader)
    {
        if (!loader.IsLoading && loader.IsMainMenuSceneActive)
        {
            _timeSinceMainMenuSceneLoaded += Clock.DeltaTime;
            var delay = loader.WasOnGameModeScene ? _delayOnReturnFromGame : _delayOnInitialLoad;
            if (_timeSinceMainMenuSceneLoaded < delay)
                return false;
            _hitMainMenuScene = true;
            return true;
        }
        if (_hitMainMenuScene)
        {
            _timeSinceMainMenuSceneLoaded = 0;
            _hitMainMenuScene = false;
        }
        return false;
    }

    private void LoadPopupOrderingData()
    {
        var holder = PopupOrderingDataRemoteConfig.Instance;
        if (holder is null || (_popupsOrder is not null && !holder.HasUpdateFromRemote))
            return;
        var remote = holder.GetConfig();
        if (remote is { UseRemote: true })
        {
            _popupsOrder = remote;
            Log.Info($"{LOG_CODE}Using remote popup ordering data");
            return;
        }
        var text = Resources.Load<TextAsset>(_defaultOrderingData)?.Text;
        _popupsOrder = text is null ? new PopupOrderingData() : PlainJson.FromJson<PopupOrderingData>(text) ?? new PopupOrderingData();
        Log.Info($"{LOG_CODE}Remote data cannot be used, falling back to default popup ordering");
    }

    private void CheckForDailyRollover()
    {
        if (_popupsOrder is null)
            return;
        var now = TimeSync.Instance is { } sync ? sync.ServerSyncedTime : Clock.UtcNow;
        if (_nextRolloverDateTime != DateTime.MinValue && _nextRolloverDateTime > now)
            return;
        _nextRolloverDateTime = _popupsOrder.GetNextDayRolloverTimeFormatted(now);
        _currentCutoffIndex = 0;
        _hasHitCutoffIndex = false;
        _numPopupsShownThisRound = 0;
    }

    private int GetCutoffIndex()
    {
        var order = _popupsOrder!;
        if (order.PopupCutoffs.Count > 0 && _currentCutoffIndex < order.PopupCutoffs.Count)
            return order.PopupKeysInOrder.IndexOf(order.PopupCutoffs[_currentCutoffIndex]);
        return order.PopupKeysInOrder.Count;
    }

    private bool HasHitMaxCutoffIndex => _currentCutoffIndex >= (_popupsOrder?.PopupCutoffs.Count ?? 0);

    private void MarkCutoffHit()
    {
        if (!HasHitMaxCutoffIndex)
            _hasHitCutoffIndex = true;
    }

    private void ShowPopup()
    {
        if (_queuedPopups.Count == 0 || _popupsOrder is null)
            return;
        var keys = _popupsOrder.PopupKeysInOrder;
        var cutoff = GetCutoffIndex();
        var i = 0;
        for (; ; i++)
        {
            if (i >= cutoff && _numPopupsShownThisRound >= _popupsOrder.MinPopupsForCutoff)
            {
                MarkCutoffHit();
                return;
            }
            if (i >= keys.Count)
                break;
            if (!_queuedPopups.TryGetValue(keys[i], out var entry))
                continue;
            if (!entry.CanForceOpen && !_doneAddingEventPopups)
                continue;
            if (IsPopupOpen && !entry.CanOpenOverOtherPopups)
                break;
            _queuedPopups.Remove(keys[i]);
            if (!entry.CanOpenPopupCallback())
                continue;
            Open(entry);
            _openedFrame = Clock.FrameCount;
            _numPopupsShownThisRound++;
            Log.Info($"{LOG_CODE}Showing: {keys[i]}, popups shown this round: {_numPopupsShownThisRound}");
            break;
        }
        if (i >= cutoff)
            MarkCutoffHit();
    }

    private static void Open(PopupOrderData entry)
    {
        if (entry.IsRewardPopup)
            entry.OpenRewardPopupCallback!(entry.Rewards!);
        else
            entry.OpenPopupCallback?.Invoke();
    }

    private void ShowIAPPopup()
    {
        if (_queuedIAPDialogs.Count == 0)
            return;
        var page = _queuedIAPDialogs.Peek();
        if (IsPopupOpen && !IAPDialogsController.CanDialogOverlap(page) && !IAPDialogsController.IsShowingReplaceableDialog)
            return;
        if (!IAPDialogsController.ShowDialog(page))
            return;
        _queuedIAPDialogs.Dequeue();
        Log.Info($"{LOG_CODE}Showing IAP Popup: {page}");
    }

    public void ShowRewardPopupImmediate()
    {
        if (_queuedPopups.Count == 0 || _popupsOrder is null)
            return;
        foreach (var key in _popupsOrder.PopupKeysInOrder)
        {
            if (!_queuedPopups.TryGetValue(key, out var entry))
                continue;
            if (IsPopupOpen && !entry.CanOpenOverOtherPopups)
                return;
            if (!entry.IsRewardPopup)
                continue;
            _queuedPopups.Remove(key);
            if (!entry.CanOpenPopupCallback())
                continue;
            Open(entry);
            Log.Info($"{LOG_CODE}Showing Reward Popup: {key}");
            return;
        }
    }

    public string GetStatus()
    {
        var loader = LoadingManager.Instance;
        var away = loader is not null && !loader.IsMainMenuSceneActive && !loader.IsDebugSceneActive;
        var blocked = loader is not null && !CanStartOnInitialLoad(loader) && !loader.IsGameModeSceneActive;
        var text = "[PopupManager] " + string.Join(", ", _hitMainMenuScene, _numOpenDialogs, _canShowPopups, _doneAddingEventPopups,
            _hasHitCutoffIndex, away, blocked);
        foreach (var key in _popupsOrder?.PopupKeysInOrder ?? new List<string>())
            if (_queuedPopups.ContainsKey(key))
                text += "\n" + key;
        return text;
    }
}
