using Mossgrove.Engine;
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
            if (manager == null)
                return null;
            manager.Initialize(MainMenuTutorialDescriptions.PATH);
            return HasImmediate(manager, level) ? manager.GetRunnableTutorialNameByLevel(level, TutorialStartType.IMMEDIATE, null) : null;
        };
        MainMenuMetaController.LoadTutorial = name => TutorialManager.Instance?.Load(name, true);
    }

    // The menu asks at every level; only a level that has a tutorial is worth the manager's warnings.
    private static bool HasImmediate(TutorialManager manager, int level) =>
        manager.GetDescriptionsFromPath(null)?.Tutorials.Any(t => t.RunLevel == level && t.TutorialStartType == TutorialStartType.IMMEDIATE) ?? false;
}
