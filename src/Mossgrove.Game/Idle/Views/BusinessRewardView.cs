using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The marker over a business with a ready reward; a collected reward starts its flight from here.</summary>
public sealed class BusinessRewardView : SceneActor
{
    public SceneNode? _parent;
    public Image? _spriteRenderer;

    public void ShowReward(Currency currency)
    {
        _parent?.SetActive(true);
        if (_spriteRenderer != null && IdleGame.Configuration.GetCurrencyIcon(currency) is { Length: > 0 } icon && Art.TryGet(icon, out var sprite))
            _spriteRenderer.Sprite = sprite;
    }

    public void HideReward() => _parent?.SetActive(false);
}
