using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A reward drawn with its amount: a count ("x3", coins with thousands separators) or, for the timed kinds, a time
/// ("30m", "2h"). Dialogs that count currencies up set the shown amount below the reward's and raise it.
/// </summary>
public partial class InfiniteOrFixedEventRewardIcon : BaseEventRewardIcon
{
    protected SceneNode? _fixedRewardParent;
    protected Label? _fixedRewardText;
    protected SceneNode? _infiniteRewardParent;
    protected Label? _infiniteRewardText;
    protected string _minutesShorthandSuffix = "m";
    protected string _hoursShorthandSuffix = "h";
    protected bool _rewardTypeIsInfinite;
    protected int _displayedQuantity;
    protected SceneNode? _backing;
    private float _picturePadding = PicturePadding;
    private bool _amountMoved;

    /// <summary>The picture's inset in the icon, and its foot above a timed amount's line at the bottom.</summary>
    private const float PicturePadding = 14, TimedPictureFoot = 70;

    public int DisplayedQuantity => _displayedQuantity;

    /// <summary>What the amount line reads now, whichever form shows.</summary>
    public string AmountText => (_rewardTypeIsInfinite ? _infiniteRewardText : _fixedRewardText)?.Text ?? "";

    public override void SetIcon(EventRewardParameter reward, bool showText)
    {
        RewardParameters = reward;
        if (_rewardImage != null)
            _rewardImage.Sprite = UiStyle.Sprite(SpriteOf(reward));
        _rewardTypeIsInfinite = reward.RewardTypeIsInfinite();
        _fixedRewardParent?.SetActive(showText && !_rewardTypeIsInfinite);
        _infiniteRewardParent?.SetActive(showText && _rewardTypeIsInfinite);
        if (showText)
            SetRewardQuantityDisplay(reward.RewardQuantity);
        else
            _displayedQuantity = reward.RewardQuantity;
        FitPicture();
    }

    /// <summary>
    /// A timed amount (the infinity sign and its time) is as wide as the picture, so the picture stands on it rather
    /// than behind it; a count is short and may lie over the picture's foot.
    /// </summary>
    private void FitPicture()
    {
        var timedBelow = _rewardTypeIsInfinite && !_amountMoved && _infiniteRewardParent is { ActiveSelf: true };
        _rewardImage?.Box.Stretch(_picturePadding, timedBelow ? Math.Max(_picturePadding, TimedPictureFoot) : _picturePadding, _picturePadding, _picturePadding);
    }

    public void SetRewardQuantityDisplay(int quantity)
    {
        var reward = RewardParameters;
        if (reward == null)
            return;
        var q = Math.Min(quantity, reward.RewardQuantity);
        _displayedQuantity = q;
        if (_rewardTypeIsInfinite)
        {
            if (_infiniteRewardText != null)
                _infiniteRewardText.Text = FormatMinutes(q, _minutesShorthandSuffix, _hoursShorthandSuffix);
        }
        else if (_fixedRewardText != null)
            _fixedRewardText.Text = reward.EventReward == EventRewardType.Coins
                ? q.ToString("N0", CultureInfo.CurrentCulture)
                : "x" + q.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whole hours from an hour on (90 minutes read 1h), minutes below.</summary>
    public static string FormatMinutes(int minutes, string minutesSuffix, string hoursSuffix) => minutes >= 60
        ? (minutes / 60).ToString(CultureInfo.InvariantCulture) + hoursSuffix
        : minutes.ToString(CultureInfo.InvariantCulture) + minutesSuffix;

    /// <summary>Counts the shown amount up, stopping at the reward's.</summary>
    public void IncrementDisplayedQuantity(int amount) => SetRewardQuantityDisplay(_displayedQuantity + amount);

    public override void SetTextPosition(TextPosition position)
    {
        var (y, offset) = position switch
        {
            TextPosition.TOP => (1f, -10f),
            TextPosition.CENTER => (0.5f, -40f),
            _ => (-1f, 0f),
        };
        if (y < 0)
            return;
        _amountMoved = true;
        FitPicture();
        foreach (var parent in new[] { _fixedRewardParent, _infiniteRewardParent })
            if (parent?.GetComponent<RectBox>() is { } box)
            {
                box.Pivot = new Point2(box.Pivot.X, y);
                box.AnchorMin = new Point2(box.AnchorMin.X, y);
                box.AnchorMax = new Point2(box.AnchorMax.X, y);
                box.AnchoredPosition = new Point2(box.AnchoredPosition.X, offset);
            }
    }

    public override void HideIconBacking(bool removeIconPadding)
    {
        _backing?.SetActive(false);
        if (!removeIconPadding)
            return;
        _picturePadding = 0;
        FitPicture();
    }
}
