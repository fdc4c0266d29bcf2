using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Tutorial;

/// <summary>Makes the persistent tutorial manager, registers the shipped descriptions and hands the main menu its hooks.</summary>
public static class GameTutorials
{
    public static void Install()
    {
        MainMenuTutorialDescriptions.Register();
        Match3TutorialDescriptions.Register();
        if (!TutorialManager.HasInstance)
            TutorialManager.Template.Instantiate();
        GRVMainMenuMetaController.RunnableTutorial = level =>
        {
            var manager = TutorialManager.Instance;
            // Descriptions are swapped only between runs; a running tutorial keeps the menu's choice for later.
            if (manager == null || manager.IsTutorialRunning)
                return null;
            manager.Initialize(MainMenuTutorialDescriptions.PATH);
            if (!HasImmediate(manager, level) || manager.GetRunnableTutorialNameByLevel(level, TutorialStartType.IMMEDIATE, null) is not { } name)
                return null;
            if (MomentPassed(name))
            {
                // Taught already by the player's own doing: it is remembered as done and never comes late.
                manager.AddCompletedTutorial(name);
                return null;
            }
            // A powerup announcement points at the popup that the menu opens as it begins.
            var announcement = GRVMainMenuMetaController.POWER_UP_TUTORIAL_KEY_WORDS.Any(name.ToUpperInvariant().Contains);
            return announcement || TargetsShown(manager, name) ? name : null;
        };
        MainMenuMetaController.LoadTutorial = name => TutorialManager.Instance?.Load(name, true);
    }

    /// <summary>
    /// A tutorial starts only when what its first stage points at is on screen; otherwise it waits, unrecorded, for
    /// a visit that shows it, rather than failing and being remembered as done.
    /// </summary>
    public static bool TargetsShown(TutorialManager manager, string name)
    {
        var stage = manager.GetDescriptionsFromPath(null)?.Tutorials.FirstOrDefault(t => t.Name == name)?.StageInfos.FirstOrDefault();
        if (stage == null)
            return false;
        var names = stage.HighlightInfos.Select(h => h.TargetName).ToList();
        if (stage.TriggerNextStageAction.TriggerType == TriggerType.BUTTON)
            names.AddRange((stage.TriggerNextStageAction.TargetTriggerName ?? "").Split(','));
        return names.All(n => n.Contains('{') || World.Current.Scenes.FindActive(n) != null);
    }

    /// <summary>
    /// The first build's lesson comes too late once the player has built a task on their own, whether the build menu
    /// has since folded it into the area's list or it still waits there as the last bought.
    /// </summary>
    private static bool MomentPassed(string name)
    {
        if (name != MainMenuTutorialDescriptions.FIRST_BUILD || ProgressionHandler.Instance is not MossgroveProgressionHandler game)
            return false;
        return game.GetLastCompletedTask().Length > 0
            || Enum.GetValues<AreaScenesInBuild>().Any(area => game.GetNumCompletedTasksInCurrentArea(area.ToString()) > 0);
    }

    // The menu asks at every level; only a level that has a tutorial is worth the manager's warnings.
    private static bool HasImmediate(TutorialManager manager, int level) =>
        manager.GetDescriptionsFromPath(null)?.Tutorials.Any(t => t.RunLevel == level && t.TutorialStartType == TutorialStartType.IMMEDIATE) ?? false;
}
