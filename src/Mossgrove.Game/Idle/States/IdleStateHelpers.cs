/*
 * Passes the screen states' requests on to the menu, top bar, tutorial and scrolling singletons. A
 * request whose target has no instance is dropped silently, and the tutorial tests then answer
 * false, so states can call these without checking first.
 */
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>What the map's screen states share: the menu's interface, the idle top bar and the lesson tests.</summary>
public static class IdleStateHelpers
{
    public static void HideMenu() => Meta.Instance?.HideUI(null, null);

    /// <summary>
    /// With no Meta instance the callback is dropped along with the request, so work chained on it,
    /// such as the lesson NewSkinScreenIdleState starts on leaving, does not run.
    /// </summary>
    public static void ShowMenu(Action? onComplete) => Meta.Instance?.ShowUI(null, onComplete);

    public static void HideTopBar() => CurrencyTopBar.Instance?.Hide();

    public static void ShowTopBar() => CurrencyTopBar.Instance?.Show();

    public static bool TutorialRunning => TutorialManager.HasInstance && TutorialManager.Instance!.IsTutorialRunning;

    public static bool Running(string name) => TutorialManager.HasInstance && TutorialManager.IsTutorialWithNameRunning(name);

    public static bool Runnable(string name) =>
        TutorialManager.HasInstance && TutorialManager.Instance!.HasRunnableTutorialWithName(name, TutorialStartType.HOOK, null, true);

    public static void AdvanceTutorial()
    {
        if (TutorialManager.HasInstance)
            TutorialManager.Instance!.DoManualAdvance();
    }

    public static void DisableMenuInput() => MainMenuInputController.Instance?.DisableMainMenuInput();

    public static void EnableMenuInput() => MainMenuInputController.Instance?.EnableMainMenuInput();

    public static void SnapToDecoration(Decoration slot) => IdleScrolling.Instance?.SnapToDecoration(slot);

    public static void SnapToBusinessReward(Business business) => IdleScrolling.Instance?.SnapToBusinessReward(business);
}
