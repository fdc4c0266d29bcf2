using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;
using Mossgrove.Tutorial;

namespace Mossgrove.UI;

/// <summary>
/// The game's main-menu sequence: menu music, the win-streak button, the wait for the scheduled events, the choice of
/// tutorials and the idle green-cash hand-over.
/// </summary>
public sealed partial class GRVMainMenuMetaController : MainMenuMetaController
{
    public static readonly IReadOnlyList<string> POWER_UP_TUTORIAL_KEY_WORDS = new[] { "HAMMER", "BROOM", "SHOVEL", "SHUFFLE" };

    private bool _willRunPowerupTutorial;

    protected override void Awake()
    {
        SoundManager.Instance?.SwapMusicTracks("Menu", 0);
        base.Awake();
    }

    protected override void Start()
    {
        if (_winStreakCTAButton is { } button && Progression is { } progression)
        {
            if (progression.IsBonusWinStreakLocked(false))
                button.Node.SetActive(false);
            else
                button.Init(progression.WasGameWon(), () => GRVInstantiatedPopupDialogController.Instance?.InstantiateWinStreakOverviewDialog());
        }
        // The scheduled events start on their own and never hold the menu: their screens wait for the start-up to end.
        Events2.EventInitialization.Instance?.Initialize();
        FrameworkStart();
    }

    protected override IEnumerator OnSceneLoadUpdateUI()
    {
        if (Progression is MossgroveProgressionHandler)
            GooglePlayAchievementHandler.RequestAchievementRefresh(GooglePlayAchievementHandler.GetAreaIndex(),
                GooglePlayAchievementHandler.GetLevelIndex(), GooglePlayAchievementHandler.GetTaskIndex());
        yield return base.OnSceneLoadUpdateUI();
    }

    protected override void SetupForTutorials()
    {
        _tutorialManager = TutorialManager.HasInstance ? TutorialManager.Instance : null;
        _tutorialToRun = "";
        _willRunPowerupTutorial = false;
        if (_tutorialManager == null)
        {
            Log.Warning("<color=#FFE800>[MainMenuMetaController]</color> No Tutorial Manager found");
            return;
        }
        _tutorialToRun = RunnableTutorial?.Invoke((Progression?.GetLevelsCompleted(GAME_MODE) ?? 0) + 1) ?? "";
        if (string.IsNullOrEmpty(_tutorialToRun))
        {
            if (TryRunProfileTutorial())
                return;
            if (IdleGame.IsIdleRunning && Prefs.GetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 0) == 0)
                TryRunIdleUnlockTutorial();
            return;
        }
        MainMenuInputController.Instance?.DisableMainMenuInput();
        var upper = _tutorialToRun.ToUpperInvariant();
        _willRunPowerupTutorial = POWER_UP_TUTORIAL_KEY_WORDS.Any(upper.Contains);
    }

    /// <summary>A powerup tutorial begins with the popup of the powerup that unlocks on the next level.</summary>
    protected override void SetupTutorialListeners()
    {
        if (!_willRunPowerupTutorial || _tutorialManager == null)
            return;
        if (PowerupUnlockingAt((Progression?.GetLevelsCompleted(GAME_MODE) ?? 0) + 1) is not { } unlocked)
            return;
        var manager = _tutorialManager;
        var name = _tutorialToRun;
        manager.AddTutorialBeginListener(() =>
        {
            var popups = GRVInstantiatedPopupDialogController.Instance;
            popups?.InstantiatePowerupUnlockedPopup(unlocked);
            if (popups?.PowerupUnlockedPopup is not { } popup)
                return;
            // The popup may be left by its close button or its shade, or pressed before the hand points at it:
            // the announcement goes with it rather than point at a popup that is gone.
            popup.OnHideDialog = () =>
            {
                popup.OnHideDialog = null;
                if (TutorialManager.IsTutorialWithNameRunning(name))
                    manager.EndAsCompleted();
            };
        });
    }

    /// <summary>The powerup whose unlock level is the given one; the last of several wins.</summary>
    public static Match3.BoosterOrPowerupInfo? PowerupUnlockingAt(int level) =>
        Match3.GameModeSettings.GetBoosterAndPowerupGameModeSettings(GAME_MODE)?.PowerupLibrary.LastOrDefault(p => p.Level == level);

    /// <summary>The runnable main-menu tutorial that starts at once for a level, or none; answered by the tutorial kit.</summary>
    public static Func<int, string?>? RunnableTutorial { get; set; }

    public bool WillRunPowerupTutorial => _willRunPowerupTutorial;

    protected override void CoinsCompleted()
    {
        if (!IdleGame.IsIdleRunning || _updateState != UIUpdateState.COINS)
            return;
        RewardOther(RewardUIManager.RewardType.CURRENCY_2, CachedStat(MossgroveProgressionHandler.IDLE_CASH_GREEN_STAT));
    }

    protected override void RewardOther(RewardUIManager.RewardType type, int amount)
    {
        _updateState = UIUpdateState.OTHER_REWARDS;
        if (type != RewardUIManager.RewardType.CURRENCY_2 || Prefs.GetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 0) != 1)
        {
            OtherRewardsCompleted();
            return;
        }
        _idleDefaultIcon?.SetActive(false);
        _idleAcceptingCashIcon?.SetActive(true);
        // The visit's cards come due while the cash flies: they wait until it has landed.
        RewardUIManager.Instance?.HoldCards();
        RewardUIManager.Instance?.SpawnReward("default", type, amount, () =>
        {
            RewardUIManager.Instance?.ReleaseCards();
            IdleGame.Instance?.SubtractFromCashCache(amount);
            _idleDefaultIcon?.SetActive(true);
            _idleAcceptingCashIcon?.SetActive(false);
            Instance?.FlourishIdleButton();
            OtherRewardsCompleted();
        });
    }

    protected override bool ShouldShowPlayerSurvey() => PlayerSurveyRemoteConfig.Instance?.SurveyAvailable() == true;

    protected override void TryShowPlayerSurvey() => GRVInstantiatedPopupDialogController.Instance?.InstantiatePlayerSurveyDialog();

    protected override BasePopupDialogController? GetPlayerSurveyDialog() => MainMenuDialogs.Get(MainMenuDialogs.PLAYER_SURVEY);

    /// <summary>Developer tools: runs the survey step again.</summary>
    public void DebugSetUpdateStateToPlayerSurvey()
    {
        if (_updateState == UIUpdateState.DONE)
        {
            _updateState = UIUpdateState.PLAYERSURVEY;
            StartRoutine(OnSceneLoadUpdateUI());
        }
        else if (_updateState > UIUpdateState.PLAYERSURVEY)
        {
            _updateState = UIUpdateState.PLAYERSURVEY;
        }
    }

    public int GetLastAreaRewardGivenIndex() => Progression is MossgroveProgressionHandler progression
        ? MossgroveProgressionHandler.GetCurrentAreaIndex() - (progression.GetCurrentAreaRewardGiven() ? 0 : 1)
        : 0;
}
