using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// Starts the idle map's hook lessons with the words of this run (the business's name, the skin's name, which tile
/// is the other option), remembers which lesson a won skin asked for next, and says when a tap may collect a reward
/// while a lesson runs.
/// </summary>
public static class IdleTutorialManager
{
    private static string _tutorialToRun = "";

    static IdleTutorialManager() => Statics.Register(() => _tutorialToRun = "");

    public static string TutorialToRun => _tutorialToRun;

    public static void SetTutorialToRun(string name) => _tutorialToRun = name;

    public static bool HasTutorialToRun() => _tutorialToRun.Length > 0;

    // A lesson chosen by a won skin keeps its turn: another one asked for meanwhile does not start.
    private static bool PassesGuard(string name)
    {
        if (_tutorialToRun.Length > 0 && _tutorialToRun != name)
            return false;
        _tutorialToRun = "";
        return true;
    }

    public static void RunUpgradeBusinessTutorial(Business business, Action? beginEvent)
    {
        if (!PassesGuard(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME))
            return;
        var config = GetUpgradeBusinessTutorialConfig(business);
        BusinessesScreen.Instance?.SetTutorialTargetBusiness(business);
        Start(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME, beginEvent, config);
    }

    /// <summary>The words of the upgrade lesson for a business: its name, and the currency its upgrade pays.</summary>
    public static TutorialDynamicConfig GetUpgradeBusinessTutorialConfig(Business business)
    {
        var name = business.DisplayName.ToUpperInvariant();
        // The word is spoken after the upgrade, over the screen of the reward it reaches, so it names that reward.
        // The grove's rewards change currency from level to level: the reward before the upgrade would name the
        // wrong one.
        var currency = (business.GetNextRewards() ?? business.GetCurrentRewards())?.CurrencyType switch
        {
            Currency.COINS => "COINS",
            Currency.CASH_GREEN => "CASH",
            _ => "",
        };
        var config = new TutorialDynamicConfig();
        config.AddReplaceablePopupText(0, new[] { name });
        config.AddReplaceablePopupText(3, new[] { currency });
        config.AddReplaceableTargetTriggerText(2, new[] { name });
        var highlight = new List<TutorialUIElementTargetConfig>();
        AddTutorialUIElementConfig(highlight, 2, 0, new[] { name });
        var gesture = new List<TutorialUIElementTargetConfig>();
        AddTutorialUIElementConfig(gesture, 2, 0, new[] { name });
        config.AddReplaceableUIElementTargetWords(TutorialUIElementType.HIGHLIGHT, highlight);
        config.AddReplaceableUIElementTargetWords(TutorialUIElementType.GESTURE, gesture);
        return config;
    }

    public static void RunUnlockIdleSkinTutorial(TutorialDynamicConfig config, Action? beginEvent)
    {
        if (PassesGuard(IdleTutorialDescriptions.UNLOCK_SKIN_NAME))
            Start(IdleTutorialDescriptions.UNLOCK_SKIN_NAME, beginEvent, config);
    }

    /// <summary>
    /// The words of the unlock-skin lesson for a skin. OPTION names the tile to tap: the other owned option, which
    /// comes first on the screen when it lies before the skin in the slot's order.
    /// </summary>
    public static TutorialDynamicConfig GetUnlockIdleSkinTutorialConfig(Skin skin)
    {
        var name = skin.GetDisplayName().ToUpperInvariant();
        var config = new TutorialDynamicConfig();
        config.AddReplaceablePopupText(0, new[] { name });
        config.AddReplaceablePopupText(2, new[] { name });
        var options = skin.Slot.SkinOptions;
        var a = options.IndexOf(skin);
        var b = options.FindIndex(o => !ReferenceEquals(o, skin) && o.IsUnlocked());
        var option = a < Math.Max(b, 0) ? "1" : "0";
        config.AddReplaceableTargetTriggerText(5, new[] { option });
        var bubble = skin.Slot.View?.DecorateBubble;
        var highlight = new List<TutorialUIElementTargetConfig>();
        AddTutorialUIElementConfig(highlight, 4, 0, new[] { bubble?.GetName() ?? "" });
        AddTutorialUIElementConfig(highlight, 5, 0, new[] { option });
        var gesture = new List<TutorialUIElementTargetConfig>();
        AddTutorialUIElementConfig(gesture, 4, 0, new[] { bubble?.GetIconName() ?? "" });
        AddTutorialUIElementConfig(gesture, 5, 0, new[] { option });
        config.AddReplaceableUIElementTargetWords(TutorialUIElementType.HIGHLIGHT, highlight);
        config.AddReplaceableUIElementTargetWords(TutorialUIElementType.GESTURE, gesture);
        return config;
    }

    public static void AddTutorialUIElementConfig(List<TutorialUIElementTargetConfig> list, int stageIndex, int elementIndex, string[] words) =>
        list.Add(new TutorialUIElementTargetConfig { StageIndex = stageIndex, ElementIndex = elementIndex, ReplaceableWords = words });

    /// <summary>A lesson holds rewards back except at the stage that teaches collecting one.</summary>
    public static bool CanCollectBusinessReward()
    {
        if (!TutorialManager.HasInstance || !TutorialManager.Instance!.IsTutorialRunning)
            return true;
        var stage = TutorialManager.Instance.GetCurrStageIndex();
        return (TutorialManager.IsTutorialWithNameRunning(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME)
                && stage == IdleTutorialDescriptions.UNLOCK_TUTORIAL_COLLECT_STAGE_INDEX)
            || (TutorialManager.IsTutorialWithNameRunning(IdleTutorialDescriptions.COLLECTIONS_UNLOCK_TUTORIAL)
                && stage == IdleTutorialDescriptions.COLLECTIONS_TUTORIAL_COLLECT_STAGE_INDEX);
    }

    private static void Start(string name, Action? beginEvent, TutorialDynamicConfig config) =>
        IdleGame.Instance?.TutorialHook?.StartTutorial(name, beginEvent, () => MainMenuInputController.Instance?.EnableMainMenuInput(), null, true, config);
}
