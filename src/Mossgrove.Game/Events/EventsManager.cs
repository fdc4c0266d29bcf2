using Mossgrove.Core;

namespace Mossgrove.Events;

/// <summary>The scheduled events. None is scheduled yet, so no instance exists and a won level feeds nothing.</summary>
public class EventsManager : SceneActorSingleton<EventsManager>
{
    /// <summary>Counts the level just won toward the running scheduled events.</summary>
    public virtual void UpdateProgress()
    {
    }

    /// <summary>Clears the running data of every scheduled event whose type holds the text, ignoring case.</summary>
    public virtual void DebugResetProgress(string eventTypePattern)
    {
    }
}
