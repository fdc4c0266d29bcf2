using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>How a drag becomes a direction.</summary>
public abstract class Match3Swiping : SceneActor
{
    public abstract void StartSwiping();
    public abstract Directions CheckForSwipe();
    public abstract void StopSwiping();
}
