using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>A place for a developer to name a tutorial to try from a scene; the game itself never reads it.</summary>
public sealed class TestRunTutorial : SceneActor
{
    private TutorialBlueprint? _tutorialDescriptions;
    private string _tutorialToTestName = "";

    public TutorialBlueprint? TutorialDescriptions { get => _tutorialDescriptions; set => _tutorialDescriptions = value; }

    public string TutorialToTestName { get => _tutorialToTestName; set => _tutorialToTestName = value; }
}
