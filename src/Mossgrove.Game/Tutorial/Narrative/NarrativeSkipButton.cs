using Mossgrove.Engine;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>The skip button of a narrative: ends the running one at once.</summary>
public sealed class NarrativeSkipButton : SceneActor
{
    public void Skip() => NarrativeManager.Instance?.Skip();
}
