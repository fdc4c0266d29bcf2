/*
 * Carries a queued popup's callbacks and flags until PopupManager removes it from the queue and
 * opens it. The constructor used settles the kind: one leaves the reward members null, the other
 * leaves the plain action null, and IsRewardPopup picks the matching callback at opening time.
 */
using Mossgrove.Events;

namespace Mossgrove.Core;

/// <summary>
/// Asked after the entry has been taken out of the queue, so answering false drops the popup
/// instead of postponing it.
/// </summary>
public delegate bool CanOpenPopupDelegate();

public delegate void OpenPopupDelegate();

public delegate void OpenRewardPopupDelegate(List<EventRewardParameter> rewards);

/// <summary>One queued popup: asked right before it opens, and opened through its own action.</summary>
public readonly struct PopupOrderData
{
    public PopupOrderData(CanOpenPopupDelegate canOpen, OpenPopupDelegate? open, bool canOpenOverOtherPopups, bool canForceOpen)
    {
        CanOpenPopupCallback = canOpen;
        OpenPopupCallback = open;
        OpenRewardPopupCallback = null;
        Rewards = null;
        CanOpenOverOtherPopups = canOpenOverOtherPopups;
        CanForceOpen = canForceOpen;
    }

    public PopupOrderData(CanOpenPopupDelegate canOpen, OpenRewardPopupDelegate openReward, List<EventRewardParameter> rewards, bool canOpenOverOtherPopups)
    {
        CanOpenPopupCallback = canOpen;
        OpenPopupCallback = null;
        OpenRewardPopupCallback = openReward;
        Rewards = rewards;
        CanOpenOverOtherPopups = canOpenOverOtherPopups;
        // Lets the walk open it before DoneAddingEventPopups has been called.
        CanForceOpen = true;
    }

    public CanOpenPopupDelegate CanOpenPopupCallback { get; }
    public OpenPopupDelegate? OpenPopupCallback { get; }
    public OpenRewardPopupDelegate? OpenRewardPopupCallback { get; }
    public List<EventRewardParameter>? Rewards { get; }
    public bool CanOpenOverOtherPopups { get; }
    public bool CanForceOpen { get; }
    public bool IsRewardPopup => OpenRewardPopupCallback is not null && Rewards is not null;
}
