using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.UI;

public partial class MainMenuMetaController
{
    /// <summary>The sequence: one step a pass, a frame between passes; a step's sub-routine runs to its end first.</summary>
    protected virtual IEnumerator OnSceneLoadUpdateUI()
    {
        while (true)
        {
            if (_updateState == UIUpdateState.DONE)
            {
                _updateState = UIUpdateState.NONE;
                yield break;
            }
            Log.Info($"[MetaController] Update state is {_updateState}");
            switch (_updateState)
            {
                case UIUpdateState.NONE:
                    NewLivesTimerManager.Instance?.UpdateState();
                    yield return Update1_HUDValues();
                    yield return Update2_HandleRandomMode();
                    _updateState = UIUpdateState.STARS;
                    break;
                case UIUpdateState.STARS:
                    _updateState = UIUpdateState.COINS;
                    break;
                case UIUpdateState.COINS:
                    yield return Update3_GiveLevelRewards();
                    _updateState = UIUpdateState.OTHER_REWARDS;
                    break;
                case UIUpdateState.OTHER_REWARDS:
                    yield return Update4_GiveOtherRewards();
                    _levelRewardsGiven = true;
                    _updateState = UIUpdateState.TUTORIAL;
                    break;
                case UIUpdateState.TUTORIAL:
                    yield return Update5_ShowTutorial();
                    _updateState = UIUpdateState.EVENTS;
                    break;
                case UIUpdateState.EVENTS:
                    yield return Update6_Events();
                    _updateState = UIUpdateState.EVENTS2;
                    break;
                case UIUpdateState.EVENTS2:
                    yield return Update7_Events2();
                    _updateState = UIUpdateState.PLAYERSURVEY;
                    break;
                case UIUpdateState.PLAYERSURVEY:
                    TryLoadSavedGame();
                    if (ShouldShowPlayerSurvey() && GetPlayerSurveyDialog() is { } survey)
                        PopupManager.Instance?.AddPopupToQueue(survey, ShouldShowPlayerSurvey, TryShowPlayerSurvey, false, false, true);
                    CheckLogInReminder();
                    _updateState = UIUpdateState.SHOWPOPUPS;
                    break;
                case UIUpdateState.SHOWPOPUPS:
                    PopupManager.Instance?.ShowQueuedPopups();
                    _updateState = UIUpdateState.CLEANUP;
                    break;
                case UIUpdateState.CLEANUP:
                    yield return Update10_Cleanup();
                    _updateState = UIUpdateState.DONE;
                    break;
            }
            yield return null;
        }
    }

    protected virtual IEnumerator Update1_HUDValues()
    {
        if (HasRewardsToGive())
            UpdateHUDValuesToPreRewards();
        else
            UpdateHUDValuesToTotal();
        _superDiscoBallStatus?.Invoke();
        yield return null;
    }

    /// <summary>Tells the super-disco-ball icon to refresh; set by the icon when the menu is built.</summary>
    public Action? _superDiscoBallStatus;

    /// <summary>The home page's super disco ball icon, whose pending win the event manager plays.</summary>
    public Events.SuperDiscoBallEventIcon? superDiscoBallEventIcon;

    protected virtual bool HasRewardsToGive() =>
        Progression is { } progression && progression.WasGameWon() && RewardUIManager.Instance != null && InGameStats.HasInstance;

    protected virtual void UpdateHUDValuesToTotal()
    {
        _coinsHUDView.SetCoinsText();
        _shopCoinsHUDView?.SetCoinsText();
        _starsHUDView?.SetStarsText();
    }

    protected virtual void UpdateHUDValuesToPreRewards()
    {
        var progression = Progression!;
        var coins = progression.GetNumCoins() - CachedStat(ProgressionHandler.NUM_COINS);
        _coinsHUDView.SetCoinsText(coins, false);
        _shopCoinsHUDView?.SetCoinsText(coins, false);
        var stars = progression.GetNumStars();
        if (!progression.GetStartedRandomMode(progression.GetLastGameMode()))
            stars -= CachedStat(ProgressionHandler.NUM_STARS);
        _starsHUDView?.SetStarsText(stars, false);
    }

    protected static int CachedStat(string key) => InGameStats.Current?.Get(key, 0) ?? 0;

    protected virtual IEnumerator Update2_HandleRandomMode()
    {
        if (Progression is not { } progression)
            yield break;
        var mode = progression.GetLastGameMode();
        if (!progression.IsInRandomMode(mode) || progression.GetStartedRandomMode(mode))
            yield break;
        MainMenuInputController.Instance?.DisableMainMenuInput();
        yield return null;
    }

    protected virtual IEnumerator Update3_GiveLevelRewards()
    {
        if (!HasRewardsToGive())
            yield break;
        yield return Update3a_GiveStars();
        yield return Update3b_GiveCoins();
    }

    protected virtual IEnumerator Update4_GiveOtherRewards()
    {
        yield return null;
    }

    protected virtual IEnumerator Update5_ShowTutorial()
    {
        if (string.IsNullOrEmpty(_tutorialToRun))
            yield break;
        // A lesson points at the menu: it waits for a dialog already over it (a scheduled event's news opens by
        // itself while the level's rewards fly) to be closed, or its hand and words would stand over that dialog.
        while (BasePopupDialogController.IsAnyDialogShowing())
            yield return null;
        MainMenuInputController.Instance?.EnableMainMenuInput();
        SetupTutorialListeners();
        LoadTutorial?.Invoke(_tutorialToRun);
        _tutorialToRun = "";
        while ((_tutorialManager != null && _tutorialManager.IsTutorialRunning) || _uiIsAnimatingIn)
            yield return null;
    }

    /// <summary>Starts a main-menu tutorial by name, with the manager's own pointer checks; set by the tutorial kit.</summary>
    public static Action<string>? LoadTutorial { get; set; }

    protected virtual IEnumerator Update6_Events()
    {
        if (RewardUIManager.Instance == null || !InGameStats.HasInstance)
        {
            var message = string.Join(",", RewardUIManager.Instance == null, !InGameStats.HasInstance) + "|"
                + string.Join(",", Progression?.GetLevelsCompleted(GAME_MODE) ?? 0, Progression?.WasGameWon() ?? false) + "\n"
                + (PopupManager.Instance?.GetStatus() ?? "");
            Log.Exception(new MainMenuMetaControllerException(message));
            MainMenuInputController.Instance?.EnableMainMenuInput();
            yield return null;
            yield break;
        }
        // The events fly the last level's pieces into their icons and open their step rewards: a dialog that opened by
        // itself while the level's rewards flew (a scheduled event's news) is closed first, or all of that plays beneath
        // it. An event's own dialog, opened from its icon meanwhile, does not hold them: what it shows (a meter passing
        // a step pays that step) is the events' work.
        while (BasePopupDialogController.ShowingDialogs().Any(static d => d is not (BaseEventDialog or IEventRewardDialog)))
            yield return null;
        EventManager.Instance?.RunEventUpdates();
    }

    protected virtual IEnumerator Update7_Events2()
    {
        if (!AreEvents2Initialized())
            yield break;
        StartEvents2();
        while (AreEvents2Running())
            yield return null;
    }

    protected virtual IEnumerator Update10_Cleanup()
    {
        if (CloudServiceHandler.HasInstance)
        {
            var save = ProgressionHandler.SaveProgressNow();
            while (!save.IsCompleted)
                yield return null;
        }
        if (InGameStats.HasInstance)
            InGameStats.Instance!.ClearCache();
    }
}
