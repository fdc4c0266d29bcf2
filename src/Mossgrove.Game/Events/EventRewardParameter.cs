namespace Mossgrove.Events;

/// <summary>One reward of an event, an offer or a purchase; the popup queue only carries lists of them.</summary>
public sealed class EventRewardParameter
{
    public EventRewardType EventReward;

    public int RewardQuantity = 1;

    public bool IsInChest;
}
