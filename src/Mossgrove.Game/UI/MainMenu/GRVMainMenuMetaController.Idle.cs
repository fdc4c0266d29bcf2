using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Tutorial;

namespace Mossgrove.UI;

public sealed partial class GRVMainMenuMetaController
{
    /// <summary>
    /// The idle game's unlock: its tutorial runs once the first businesses have paid their green cash, and its
    /// flagged stage is what marks the idle game unlocked. A tutorial seen before (on another device, or cut short)
    /// still counts.
    /// </summary>
    private void TryRunIdleUnlockTutorial()
    {
        if (!IdleGame.HasInstance || _tutorialManager == null)
            return;
        var idle = IdleGame.Instance!;
        idle.UnlockBusinesses(Progression?.GetLevelsCompleted(GAME_MODE) ?? 0);
        var name = IdleGameDataManager.HasInstance && IdleGameDataManager.Instance!.config.UseCollectionsUnlockTutorial
            ? MainMenuTutorialDescriptions.COLLECTIONS_UNLOCK
            : MainMenuTutorialDescriptions.UNLOCK_IDLE;
        if (!_tutorialManager.HasRunnableTutorialWithName(name, TutorialStartType.HOOK, null, true))
        {
            if (Prefs.GetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 0) == 0 && _tutorialManager.GetCompletedTutorialsHashSet().Contains(name))
                Prefs.SetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
            return;
        }
        // The first unlock of the businesses grants exactly this much.
        if (idle.GetCurrencyValue(Currency.CASH_GREEN) < 250)
        {
            _tutorialToRun = "";
            return;
        }
        _tutorialToRun = name;
        _tutorialManager.OnFlaggedCompleteAddListener(() =>
        {
            Prefs.SetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
            if (CloudServiceHandler.HasInstance)
                _ = ProgressionHandler.SaveProgressNow();
        });
        _tutorialManager.TutorialEndAddListener(() => MainMenuInputController.Instance?.EnableMainMenuInput());
        MainMenuInputController.Instance?.DisableMainMenuInput();
    }
}
