/*
 * Shows one reward as a picture and an amount text, both worked out from the reward's type and
 * quantity by static lookups. SetIcon fills the icon, ShowIcon makes it visible and
 * BeginFlyToEndPoint sends it to its destination. The private fields are set by the template, so
 * an icon must be built through it before these are called.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// A reward shown as an icon with its amount, which can pop up with a flourish and fly to where the reward goes.
/// </summary>
public partial class BaseEventRewardIcon : SceneActor
{
    private Image _icon = null!;
    private Label _text = null!;
    private FlyToTargetUI _flyToTargetController = null!;
    private SceneNode _body = null!;

    public EventRewardParameter? RewardParameters { get; private set; }

    public string AmountText => _text.Text;

    public void SetIconScale(float width, float height) => Node.GetComponent<RectBox>()!.SizeDelta = new Point2(width, height);

    public virtual void SetIcon(EventRewardParameter reward, bool showText)
    {
        RewardParameters = reward;
        _icon.Sprite = UiStyle.Sprite(SpriteOf(reward.EventReward));
        _text.Node.SetActive(showText);
        // Written even when the label is hidden, so AmountText still gives the amount.
        _text.Text = TextOf(reward);
    }

    public void ShowIcon(bool doFlourish)
    {
        Node.SetActive(true);
        if (!doFlourish)
            return;
        // Only the body drops to a fifth of its size and springs slightly past full scale before
        // settling; the root's size is untouched.
        _body.LocalScale = new Point3(0.2f, 0.2f, 1);
        _body.TweenScale(1, 0.3f, Ease.OutBack);
    }

    public virtual void BeginFlyToEndPoint(SceneNode destination, Action? completeAction, float? newSpeed)
    {
        _flyToTargetController.Init(destination, false, newSpeed);
        // On arrival the sound plays first, then the caller's action; a null action leaves just
        // the sound.
        _flyToTargetController.SetCompleteCallback(() =>
        {
            Core.SoundManager.Instance?.Play("reward_collect");
            completeAction?.Invoke();
        });
        _flyToTargetController.StartAnimation();
    }

    /// <summary>
    /// Timed and counted rockets, bombs and disco balls share a picture, so only the text tells
    /// them apart. A type without a case gets the star.
    /// </summary>
    public static string SpriteOf(EventRewardType type) => type switch
    {
        EventRewardType.Coins => "icons/coin",
        EventRewardType.Lives or EventRewardType.ExtraMaxLives => "icons/heart_full",
        EventRewardType.InfiniteLives => "shop/lives_infinite",
        EventRewardType.Rockets or EventRewardType.InfiniteRockets => "powerups/rocket_horizontal",
        EventRewardType.Bombs or EventRewardType.InfiniteBombs => "powerups/bomb",
        EventRewardType.DiscoBalls or EventRewardType.InfiniteDiscoBalls => "powerups/disco",
        EventRewardType.Hammers => "hud/icon_hammer",
        EventRewardType.HorizontalSweepers => "hud/icon_arrow_h",
        EventRewardType.VerticalSweepers => "hud/icon_arrow_v",
        EventRewardType.Shufflers => "hud/icon_shuffle",
        EventRewardType.GreenCash => "icons/cash",
        EventRewardType.x2Multiplier => "icons/clock",
        _ => "icons/star",
    };

    /// <summary>"x3" for items, "+500" for currencies, minutes as "30m" for timed rewards.</summary>
    public static string TextOf(EventRewardParameter reward)
    {
        // Grouped with commas whatever the device's culture: 1500 coins read "+1,500", 30 of
        // infinite lives "30m", 3 hammers "x3".
        var n = reward.RewardQuantity.ToString("N0", CultureInfo.InvariantCulture);
        return reward.EventReward switch
        {
            EventRewardType.Coins or EventRewardType.GreenCash or EventRewardType.Currency_3 => "+" + n,
            EventRewardType.InfiniteLives or EventRewardType.InfiniteRockets or EventRewardType.InfiniteBombs
                or EventRewardType.InfiniteDiscoBalls or EventRewardType.x2Multiplier => n + "m",
            _ => "x" + n,
        };
    }
}
