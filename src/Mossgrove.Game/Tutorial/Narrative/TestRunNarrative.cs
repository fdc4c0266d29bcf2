using Mossgrove.Debug;
using Mossgrove.Engine;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>The developer tester of narratives: one key starts one, another ends it, a third starts it over.</summary>
public sealed class TestRunNarrative : SceneActor
{
    private KeyCode _debugRunKey = KeyCode.Space;
    private KeyCode _debugForceEndKey = KeyCode.Escape;
    private KeyCode _debugForceRestartKey = KeyCode.Backspace;
    private string _narrativeToRun = MascotArrivesNarrative.NAME;

    public string NarrativeToRun
    {
        get => _narrativeToRun;
        set => _narrativeToRun = value;
    }

    protected override void Awake()
    {
        if (!DeveloperTools.Enabled)
            Destroy(this);
    }

    protected override void Update()
    {
        // Keys typed into the cheat menu's fields are not meant for the tester.
        if (NarrativeManager.Instance is not { } manager || MainMenuDebugSceneController.Instance is { IsDebugSceneActive: true })
            return;
        if (Input.GetKeyDown(_debugRunKey))
        {
            if (manager.IsRunning)
                return;
            manager.Load(_narrativeToRun);
        }
        if (Input.GetKeyDown(_debugForceEndKey))
            manager.ForceEndNarrative();
        if (Input.GetKeyDown(_debugForceRestartKey))
        {
            manager.ForceEndNarrative();
            manager.Load(_narrativeToRun);
        }
    }
}
