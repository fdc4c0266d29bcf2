using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Through this the framework asks the game about the rewards it cannot grant itself: idle skins, custom rewards and
/// the tokens' arrival. It also keeps the queue of saved idle payouts ("SAVED_IDLE_PAYOUTS"): skins an event has
/// granted that are to be shown later, on the idle page. A game that cannot give a kind of reward answers false to
/// its "unlockable" question, and an event offering one then never queues.
/// </summary>
public abstract class CustomRewardsHandler : SceneActor
{
    public const string SAVED_IDLE_PAYOUTS = "SAVED_IDLE_PAYOUTS";

    /// <summary>The display name of an idle-skin reward, or none to use the reward icon's own name.</summary>
    public virtual string? GetIdleRewardName(EventRewardParameter reward, object[] args) => null;

    public virtual bool IsIdleRewardValid(EventRewardParameter reward) => true;

    /// <summary>Whether the player can receive idle skins now.</summary>
    public abstract bool IsIdleRewardUnlockable(EventRewardParameter idleReward);

    /// <summary>Unlocks the skin and shows it being unlocked.</summary>
    public abstract void PresentIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource);

    public abstract bool HasIdleRewardBeenGiven(EventRewardParameter idleReward);

    public abstract bool IsCustomRewardUnlockable(EventRewardParameter customReward);

    public abstract void GiveCustomEventReward(EventRewardParameter customReward);

    public abstract bool HasCustomRewardBeenGiven(EventRewardParameter customReward);

    /// <summary>Grants an idle skin without showing it, as a reward run does.</summary>
    public abstract void QueueIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource);

    /// <summary>Shows the token reward the icon holds arriving, then calls back (when a callback is given).</summary>
    public abstract void GiveCurrency3Reward(BaseEventRewardIcon rewardIcon, Action? onCompleteCallback);

    public CustomPayoutsSaveData GetIdlePayouts()
    {
        var text = Prefs.GetString(SAVED_IDLE_PAYOUTS, "");
        try
        {
            return PlainJson.FromJson<CustomPayoutsSaveData>(text) ?? new CustomPayoutsSaveData();
        }
        catch (FormatException e)
        {
            Log.Error("[CustomRewardHandler] The saved idle payouts cannot be read: " + e.Message);
            return new CustomPayoutsSaveData();
        }
    }

    public void SaveIdlePayout(string eventID, EventRewardParameter payoutParameter, string analyticsSource, string analyticsSubsource)
    {
        if (string.IsNullOrEmpty(payoutParameter.IdleBusinessName) || string.IsNullOrEmpty(payoutParameter.IdleDecorationName)
            || string.IsNullOrEmpty(payoutParameter.IdleSkinName))
        {
            Log.Error("[CustomRewardHandler] The Idle reward you are trying to give is missing data!");
            return;
        }
        var payouts = GetIdlePayouts();
        payouts.CustomRewards.Add(new CustomPayoutItemSaveData(eventID, payoutParameter, analyticsSource, analyticsSubsource));
        Prefs.SetString(SAVED_IDLE_PAYOUTS, PlainJson.ToJson(payouts));
    }

    public virtual bool HasIdlePayout(string? eventID) => eventID != null && GetIdlePayouts().CustomRewards.Any(p => p.EventID == eventID);

    public void RemoveIdlePayout(string? eventID)
    {
        var payouts = GetIdlePayouts();
        var index = payouts.CustomRewards.FindIndex(p => p.EventID == eventID);
        if (index >= 0)
            payouts.CustomRewards.RemoveAt(index);
        Prefs.SetString(SAVED_IDLE_PAYOUTS, PlainJson.ToJson(payouts));
    }

    /// <summary>Shows the event's first saved payout on the idle page and hands the menu's input back.</summary>
    public virtual void PresentIdlePayout(string? eventID)
    {
        if (eventID == null || GetIdlePayouts().CustomRewards.FirstOrDefault(p => p.EventID == eventID) is not { } payout)
            return;
        MainMenuInputController.Instance?.GoToPageImmediate((int)MainMenuPageType.CENTER_RIGHT);
        PresentIdleEventReward(payout.Reward, payout.AnalyticsSource, payout.AnalyticsSubsource);
        MainMenuInputController.Instance?.EnableMainMenuInput();
        RemoveIdlePayout(eventID);
    }
}

/// <summary>The saved idle payouts, oldest first.</summary>
public sealed class CustomPayoutsSaveData
{
    public List<CustomPayoutItemSaveData> CustomRewards = new();
}

/// <summary>One idle skin an event granted, with the analytics to report when it is shown.</summary>
public sealed class CustomPayoutItemSaveData
{
    public string EventID = "";
    public EventRewardParameter Reward = new();
    public string AnalyticsSource = "";
    public string AnalyticsSubsource = "";

    public CustomPayoutItemSaveData()
    {
    }

    public CustomPayoutItemSaveData(string eventID, EventRewardParameter reward, string analyticsSource, string analyticsSubsource)
    {
        EventID = eventID;
        Reward = reward;
        AnalyticsSource = analyticsSource;
        AnalyticsSubsource = analyticsSubsource;
    }
}
