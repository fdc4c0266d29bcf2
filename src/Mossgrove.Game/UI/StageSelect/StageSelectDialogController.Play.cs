using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Shop;

namespace Mossgrove.UI;

public sealed partial class StageSelectDialogController
{
    public override void OpenDialog()
    {
        var completed = LevelsCompleted;
        _boosterInfos = GameModeSettings.GetBoosterAndPowerupGameModeSettings(GAME_MODE)?.BoosterLibrary ?? new();
        _boosterShopPopup?.Init(_boosterInfos, null, null);
        _boosterToggles = _boosterParent.GetComponentsInChildren<BoosterToggle>(true).ToList();
        if (_normalLevelInfoParent.ActiveSelf)
            foreach (var toggle in _boosterToggles)
                toggle.SetUp(completed + 1, _boosterInfos, _levelScreenUiGroup, _boosterShopPopup, _boosterToggles);
        _boosterShopPopup?.Node.SetActive(false);
        _playButton.Interactable = true;
        base.OpenDialog();
        StartLevelTutorial(completed);
    }

    /// <summary>
    /// The hook tutorial that comes before the next level speaks over this dialog; the streak's own ends by opening
    /// the description of the streak system in use, and does not start while the streak is still locked.
    /// </summary>
    private void StartLevelTutorial(int completed)
    {
        Action? end = null;
        if (completed + 1 == Tutorial.MainMenuTutorialDescriptions.WIN_STREAK_LEVEL)
        {
            var alternate = Match3WinStreakABTest.UseAlternateSystem;
            if (alternate && _winStreakAlternateParent != null)
                end = _winStreakAlternateParent.OnOpenDescription;
            else if (!alternate && _winStreakParent != null)
                end = _winStreakParent.OnOpenDescription;
            if (Progression is { } progression && progression.IsBonusWinStreakLocked(false))
                return;
        }
        // The manager checks the pointer itself, so that a tap on a lit booster reaches the booster through its cut-out.
        _levelButton?.TutorialHook.StartTutorial(completed + 1, null, end, null, true, null);
    }

    public override void CloseDialog()
    {
        if (_boosterShopPopup != null && _boosterShopPopup.Node.ActiveSelf)
        {
            _boosterShopPopup.OnClose();
            return;
        }
        base.CloseDialog();
    }

    public override void HideDialog()
    {
        DisableToggles();
        base.HideDialog();
    }

    /// <summary>
    /// One click of play: the refusal for want of lives runs first and switches the toggles off, so that it books
    /// nothing; otherwise the boosters are booked before the level reads the stats cache.
    /// </summary>
    private void OnPlayClicked()
    {
        if (!IsDialogShowing)
            return;
        if (Progression is { } progression && progression.GetNumLives() <= 0)
        {
            TryLoadingGameMode();
            return;
        }
        UseBoosts();
        TryLoadingGameMode();
    }

    public void DisableToggles()
    {
        foreach (var toggle in _boosterToggles)
            toggle.ToggleOff();
    }

    public void UseBoosts()
    {
        if (Progression is not { } progression)
            return;
        foreach (var toggle in _boosterToggles)
            if (toggle.IsToggleOn())
                progression.UseBoost(toggle.BoosterNum, 1);
    }

    public void TryLoadingGameMode()
    {
        if (Progression is not { } progression)
            return;
        if (progression.GetNumLives() <= 0)
        {
            HideDialog();
            if (_outOfLivesDialog != null)
                _outOfLivesDialog.OpenDialog();
            else
                MainMenuInputController.Instance?.EnableMainMenuInput();
            return;
        }
        _playButton.Interactable = false;
        if (progression.HasPlayedLevelThisSession() && progression.GetBonusWinStreak() <= 0
            && EngineAdsBase.ShowInterstitial(LevelsCompleted + 1, OnInterstitialComplete, false, "interstitialAd", "", "MainMenu", "Interstitial"))
            return;
        OnInterstitialComplete(null, false);
    }

    public void OnInterstitialComplete(string? adId, bool success) => EnterLevel().Forget();

    private async Task EnterLevel()
    {
        var progression = Progression!;
        progression.PrepareToEnterLevel(GAME_MODE, progression.IsInRandomMode(GAME_MODE) ? "end_of_content" : "level");
        progression.SetAndCacheWinStreaks();
        EventManager.Instance?.PrepareForInGameEvents();
        if (EventManager.Instance is { } events)
            foreach (var reward in events.GetNextIdleSkinRewardParameters())
                if (!events.NextIdleSkinRewards.Contains(reward))
                    events.NextIdleSkinRewards.AddIdleSkinReward(reward, Idle.IdleGame.GetSkinFromEventReward(reward));
        Core.SoundManager.Instance?.SwapMusicTracks(_loadGameSceneButton.NextScene.ToString(), 0);
        if (CloudServiceHandler.HasInstance)
            await ProgressionHandler.SaveProgressNow();
        Mossgrove.Progression.AreaTaskController.Instance?.AreaCameraController.SetCameraToBackgroundMode();
        _loadGameSceneButton.LoadNextScene();
    }
}
