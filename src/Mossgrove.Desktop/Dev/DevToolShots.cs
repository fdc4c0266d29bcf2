/*
 * Supplies the shots of the developer screens and the routes that reach them. Each route first
 * writes the saved state its screen depends on, then starts a task that nobody awaits. That task
 * polls frame by frame until the objects it drives exist, and only then opens or advances the
 * screen.
 */
using Mossgrove.Common.NarrativeKit;
using Mossgrove.Debug;
using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Desktop;

/// <summary>How the shots reach the developer screens: the tools switched on, the cheat menu at a tab, the story at a stage.</summary>
internal static class DevToolShots
{
    public static IEnumerable<ShotScreen> All()
    {
        for (var i = 0; i < MainMenuDebugSceneController.TabNames.Length; i++)
        {
            // A for loop has one variable for all its passes, so the lambda captures a copy;
            // capturing i would give each shot the final value, one past the last tab.
            var tab = i;
            yield return new ShotScreen("dev-cheat-menu-" + MainMenuDebugSceneController.TabNames[i].ToLowerInvariant(), 540, world => CheatMenu(world, tab));
        }
        yield return new ShotScreen("dev-level-panel", 400, LevelPanel);
        for (var stage = 0; stage < 4; stage++)
        {
            var s = stage;
            // The number rises from 600 at stage 0 to 1050 at stage 3, as each later stage adds
            // another wait and advance in ToStage.
            yield return new ShotScreen("dev-narrative-" + stage, 600 + 150 * stage, world => Narrative(world, s));
        }
    }

    private static void Returning(World world)
    {
        DeveloperTools.Enabled = true;
        MenuShots.Returning(world, levelsCompleted: 24);
        Prefs.SetInt(Progression.MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
    }

    public static void CheatMenu(World world, int tab)
    {
        Returning(world);
        MenuShots.AfterMenuAsync(() =>
        {
            MainMenuDebugScene.Open();
            Tab(tab).Forget();
        }).Forget();
    }

    private static async Task Tab(int tab)
    {
        // SwitchTabs needs a live controller whose scene is active, so the switch waits for both
        // after Open.
        await GameTask.Until(() => MainMenuDebugSceneController.Instance is { IsDebugSceneActive: true });
        MainMenuDebugSceneController.Instance!.SwitchTabs(tab);
    }

    /// <summary>A level with its developer panel open, the level select and the log below it.</summary>
    public static void LevelPanel(World world)
    {
        DeveloperTools.Enabled = true;
        // This replaces the whole list of completed tutorials, leaving the first swap as its one
        // entry.
        Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Tutorial.Match3TutorialDescriptions.FIRST_SWAP);
        ShotScreens.OpenLevel(world);
        OpenPanels().Forget();
    }

    private static async Task OpenPanels()
    {
        // The level must be loaded and the debug controller present, since the calls below use it
        // without a null check.
        await GameTask.Until(() => Match3.GameModeMatch3.Instance is { IsLoaded: true } && Match3InGameDebugController.Instance != null);
        for (var i = 0; i < 60; i++)
            await GameTask.NextFrame();
        var panel = Match3InGameDebugController.Instance!;
        panel.AnimateDebugPanel();
        panel.OpenMagicFingerSelect();
        panel.PrintInputState();
        panel.LogMessage("Input state read from the level", MessageType.NONE);
    }

    /// <summary>The story started from the menu and tapped on to the given stage, held while that stage waits for its tap.</summary>
    public static void Narrative(World world, int stage)
    {
        Returning(world);
        MenuShots.AfterMenuAsync(() => ToStage(stage).Forget()).Forget();
    }

    private static async Task ToStage(int stage)
    {
        var manager = NarrativeManager.Instance!;
        manager.Load(MascotArrivesNarrative.NAME);
        var runner = manager.ActiveNarrative!;
        var machine = runner.GetComponent<Core.StateMachine>()!;
        for (var i = 0; i <= stage; i++)
        {
            // Checking the index as well as the state stops one waiting stage from being advanced
            // twice. For stage 2 the loop advances from 0 and 1, then returns at 2 with the story
            // still waiting for input.
            await GameTask.Until(() => machine.CurrentState is WaitForInputNarrativeState && runner.CurrentIndex == i);
            if (i == stage)
                return;
            machine.SetState<TriggerNextNarrativeState>();
        }
    }
}
