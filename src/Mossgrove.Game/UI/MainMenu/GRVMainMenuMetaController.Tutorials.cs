using Mossgrove.Match3;
using Mossgrove.Tutorial;

namespace Mossgrove.UI;

public sealed partial class GRVMainMenuMetaController
{
    /// <summary>
    /// A powerup tutorial announces the powerup that the next level unlocks: when that tutorial begins, the
    /// powerup-unlocked popup opens for it. The listener goes once it has fired, as the manager outlives the menu.
    /// </summary>
    protected override void SetupTutorialListeners()
    {
        if (!_willRunPowerupTutorial || _tutorialManager is not { } manager)
            return;
        var nextLevel = (Progression?.GetLevelsCompleted(GAME_MODE) ?? 0) + 1;
        var powerup = GameModeSettings.GetBoosterAndPowerupGameModeSettings(GAME_MODE)?.PowerupLibrary.LastOrDefault(p => p.Level == nextLevel);
        if (powerup is null)
            return;
        var tutorial = _tutorialToRun;
        TutorialManager.TutorialAnalyticsDelegate? onBegin = null;
        onBegin = (name, _, _, state) =>
        {
            if (state != TutorialManager.TutorialState.BEGIN || name != tutorial)
                return;
            manager.RemoveAnalyticsListener(onBegin!);
            GRVInstantiatedPopupDialogController.Instance?.InstantiatePowerupUnlockedPopup(powerup);
        };
        manager.AddAnalyticsListener(onBegin);
    }
}
