using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Where the idle map's flying rewards are drawn and what answers when they land: the idle page's currency bar fills
/// these in when it is built, and without it flights use the presenter's own layer.
/// </summary>
public static class IdleRewardLayer
{
    static IdleRewardLayer() => Statics.Register(() =>
    {
        Current = null;
        OnLanded = null;
    });

    public static SceneNode? Current { get; set; }

    /// <summary>The currency bar's flourish of the counter a reward reached.</summary>
    public static Action<Currency>? OnLanded { get; set; }

    public static void Flourish(Currency currency) => OnLanded?.Invoke(currency);
}
