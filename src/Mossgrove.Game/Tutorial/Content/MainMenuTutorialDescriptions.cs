using Mossgrove.Engine;
using static Mossgrove.Tutorial.TutorialAuthoring;

namespace Mossgrove.Tutorial;

/// <summary>The main menu's tutorials. HOOK ones are started by the screens they are about.</summary>
public static class MainMenuTutorialDescriptions
{
    public const string PATH = "MainMenuTutorialDescriptions";
    public const string FIRST_BUILD = "FirstBuildTutorial";
    public const string WIN_STREAK = "WinStreakTutorial";

    // The build menu takes a moment to slide in before the next stage speaks over it.
    private static TutorialStageData Opening(TutorialStageData stage)
    {
        stage.TriggerNextStageAction.WaitDuration = 0.6f;
        return stage;
    }

    public static void Register() => Resources.RegisterBlueprint(PATH, () => new TutorialBlueprint
    {
        Name = PATH,
        TutorialConfigData = Config(),
        Tutorials =
        {
            Define(FIRST_BUILD, 2, TutorialStartType.IMMEDIATE,
                Opening(Press("BuildButton", Say("BuildButton", "Stars you win fix up the garden. Tap here to build!", spacing: 90))),
                Talk(SayAt(0.12f, "Pick a task and tap \"Do it\" to spend your stars."))),
            Define(Progression.StatDescriptions.PROFILE_TUTORIAL, Progression.StatDescriptions.PROFILE_TUTORIAL_LEVEL, TutorialStartType.HOOK,
                Talk(Say("ProfileBadge", "This is you! Tap your picture any time to pick a name.", Side.Below, 60), Light("ProfileBadge", 10, block: true))),
            Define(WIN_STREAK, 32, TutorialStartType.HOOK,
                Talk(SayAt(0.55f, "Win levels in a row to grow your streak and start with free powerups!"))),
        },
    });
}
