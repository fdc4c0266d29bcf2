using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The circular timer of a business's next reward, shown only while a reward is on its way, never beside the marker.</summary>
public sealed class BusinessProgressBar : SceneActor
{
    public SceneNode? _parent;
    public Image? _rewardSpriteRenderer;
    public Label? _rewardText;
    public Image? _businessSpriteRenderer;
    private Business? _business;
    public CircularProgressBar? _circularProgressBar;
    private Reward? _shownReward;

    protected override void Awake()
    {
        _business = GetComponentInParent<Business>();
    }

    protected override void Update()
    {
        var reward = _business?.GetCurrentReward();
        var waiting = reward is not null && !_business!.HasRewardAvailable();
        _parent?.SetActive(waiting);
        if (!waiting)
            return;
        if (_circularProgressBar != null)
            _circularProgressBar.SetValue(_business!.GetFractionRewardAvailable());
        // Icons and the amount change only with the reward, so they are set once per reward, not every frame.
        if (ReferenceEquals(reward, _shownReward))
            return;
        _shownReward = reward;
        if (_rewardSpriteRenderer != null && IdleGame.Configuration.GetCurrencyIcon(reward!.CurrencyType) is { Length: > 0 } icon && Art.TryGet(icon, out var sprite))
            _rewardSpriteRenderer.Sprite = sprite;
        if (_businessSpriteRenderer != null && _business!.BusinessView?.Icon is { Length: > 0 } businessIcon && Art.TryGet(businessIcon, out var picture))
            _businessSpriteRenderer.Sprite = picture;
        if (_rewardText != null)
            _rewardText.Text = reward!.Amount.ToString(CultureInfo.InvariantCulture);
    }
}
