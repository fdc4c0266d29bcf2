using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// How a claimed reward reaches its counter on the menu, the same from every reward dialog: coins as a shower, the
/// others as their icon flying to the target, each landing with its own counter's flourish.
/// </summary>
public static class EventRewardFlight
{
    // The place the icon was shown in: a coin shower and its amount keep inside it, clear of the prizes beside it.
    private static Point2 Room(BaseEventRewardIcon icon) => icon.Node.Parent?.GetComponent<RectBox>()?.WorldBounds.Size ?? default;

    public static void ToCounter(BaseEventRewardIcon icon, EventRewardParameter reward, SceneNode target, Action<BaseEventRewardIcon> giveCurrency3)
    {
        var p = icon.Node.Position;
        icon.Node.Position = new Point3(p.X, p.Y, 0);
        var menu = MainMenuMetaController.Instance;
        switch (reward.EventReward)
        {
            case EventRewardType.Coins:
                icon.HideAndDestroy();
                if (RewardUIManager.Instance is { } rewards)
                    rewards.SpawnCoinReward("default", reward.RewardQuantity, amount => menu?.AddToCoinText(amount, true),
                        () => menu?.UpdateCoinsText(), new Point2(p.X, p.Y), null, true, target, Room(icon));
                else
                    menu?.UpdateCoinsText();
                break;
            case EventRewardType.Lives or EventRewardType.InfiniteLives:
                icon.BeginFlyToEndPoint(target, () => NewLivesTimerManager.Instance?.UpdateState_Flourish(), null);
                break;
            case EventRewardType.x2Multiplier:
                icon.BeginFlyToEndPoint(target, () =>
                {
                    X2MultiplierTimer.Instance?.StartTimer();
                    menu?.FlourishLevelButton();
                }, null);
                break;
            case EventRewardType.GreenCash:
                icon.BeginFlyToEndPoint(target, () =>
                {
                    if (ProgressionHandler.HasInstance)
                        ProgressionHandler.Instance!.ApplyGreenCashFromCache(reward.RewardQuantity);
                    menu?.FlourishIdleButton();
                }, null);
                break;
            case EventRewardType.IdleSkin:
                icon.BeginFlyToEndPoint(target, () => menu?.FlourishIdleButton(), null);
                break;
            case EventRewardType.Currency_3:
                giveCurrency3(icon);
                break;
            default:
                icon.BeginFlyToEndPoint(target, () => menu?.FlourishLevelButton(), null);
                break;
        }
    }
}
