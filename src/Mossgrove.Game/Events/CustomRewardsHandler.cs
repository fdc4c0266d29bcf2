using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The rewards the live events present themselves: payouts of the idle game saved for an event, and tokens. No event
/// defines one yet, so the event manager holds none; an event that does derives from this.
/// </summary>
public class CustomRewardsHandler
{
    /// <summary>Whether a saved idle payout waits for the event; none for no event.</summary>
    public virtual bool HasIdlePayout(string? eventID) => false;

    /// <summary>Presents the event's saved idle payout; main-menu input is its business from here on.</summary>
    public virtual void PresentIdlePayout(string? eventID)
    {
    }

    /// <summary>Gives the token reward the icon shows, and calls back when its presentation has ended.</summary>
    public virtual void GiveCurrency3Reward(BaseEventRewardIcon rewardIcon, Action onCompleteCallback)
    {
        EngineObject.Destroy(rewardIcon.Node);
        onCompleteCallback();
    }
}
