namespace Mossgrove.Events;

/// <summary>One reward of an event, an offer or a purchase; the popup queue only carries lists of them.</summary>
public sealed class EventRewardParameter
{
    public EventRewardType EventReward;

    public int RewardQuantity = 1;

    /// <summary>An idle skin's business, slot and option, lower-cased.</summary>
    public string IdleBusinessName = "";

    public string IdleDecorationName = "";

    public string IdleSkinName = "";

    /// <summary>The reward is shown from an event's promotion of the skin on the idle map.</summary>
    public bool ShowFromPromo;

    public bool IsInChest;

    public bool IsChasePrize;
}
