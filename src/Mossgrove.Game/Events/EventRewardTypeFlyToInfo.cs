using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>Where a reward type flies to: the counter it lands on.</summary>
public sealed class EventRewardTypeFlyToInfo
{
    public EventRewardType RewardType;
    public SceneNode? Destination;
}

/// <summary>The fly-to destinations of one main-menu page, keyed by the page's name.</summary>
public sealed class EventRewardTypeFlyToInfoSet
{
    public string SetKey = "";
    public List<EventRewardTypeFlyToInfo> RewardFlyToInfos = new();
}

/// <summary>A reward dialog's done callback: the presentation, the dialog's own reward list and what to do next.</summary>
public delegate void EventRewardDialogDone(EventRewardPresentationType presentationType, List<EventRewardParameter> rewards, EventRewardDialogDoneStatus doneStatus);
