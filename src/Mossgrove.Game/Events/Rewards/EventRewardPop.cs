using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>A small "+N" with the reward's picture that rises from a spot, fades and removes itself.</summary>
public sealed partial class EventRewardPop : SceneActor
{
    private Image _icon = null!;
    private Label _amount = null!;
    private Action? _onDestroyed;

    public string Amount => _amount.Text;

    public static EventRewardPop Create(EventRewardParameter reward, SceneNode spot, Action? onDestroyed)
    {
        var pop = Template.Instantiate(spot);
        pop.SetUp(reward, onDestroyed);
        return pop;
    }

    /// <summary>Infinite rewards read in minutes or whole hours; coins with group separators; extra heart slots show no number.</summary>
    public void SetUp(EventRewardParameter reward, Action? onDestroyed)
    {
        _icon.Sprite = UiStyle.Sprite(BaseEventRewardIcon.SpriteOf(reward));
        _onDestroyed = onDestroyed;
        var q = reward.RewardQuantity;
        _amount.Text = reward.RewardTypeIsInfinite()
            ? "+" + InfiniteOrFixedEventRewardIcon.FormatMinutes(q, EventStrings.Get("minutes_suffix"), EventStrings.Get("hours_suffix"))
            : reward.EventReward == EventRewardType.ExtraMaxLives ? ""
            : "+" + q.ToString(reward.EventReward == EventRewardType.Coins ? "N0" : "D", CultureInfo.CurrentCulture);
    }

    private void Gone()
    {
        _onDestroyed?.Invoke();
        Destroy(Node);
    }
}
