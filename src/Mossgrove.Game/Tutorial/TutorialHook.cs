using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>
/// A screen's hold on the tutorials it can start. Until the tutorial kit replaces this seam no tutorial runs, so
/// a start request does nothing and none of its actions is called.
/// </summary>
public class TutorialHook : SceneActor
{
    public virtual void StartFirstTutorial(Action? beginEvent, Action? endEvent, Action? onFlagCompleteEvent, bool useManagerForMouseOverChecks)
    {
    }
}
