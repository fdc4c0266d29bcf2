using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The idle map's balances under the menu's bar; full-screen idle screens put it away while they show.</summary>
public sealed class CurrencyTopBar : SceneActor
{
    private static CurrencyTopBar? _instance;

    static CurrencyTopBar() => Statics.Register(() => _instance = null);

    public static CurrencyTopBar? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;
    public SceneNode? _uiRewardParent;
    public List<CurrencyDisplay> _displays = new();

    /// <summary>Where flying currency is placed on its way to a counter.</summary>
    public SceneNode? UIRewardParent => _uiRewardParent;

    public bool IsShown => _parent.ActiveSelf;

    // Rewards collected on the map fly here and flourish the balance they land on.
    protected override void Awake()
    {
        _instance = this;
        IdleRewardLayer.Current = _uiRewardParent;
        IdleRewardLayer.OnLanded = FlourishCurrencyDisplay;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Show() => _parent.SetActive(true);

    public void Hide() => _parent.SetActive(false);

    public CurrencyDisplay? GetDisplay(Currency currency) => _displays.FirstOrDefault(d => d.CurrencyType == currency);

    public void FlourishCurrencyDisplay(Currency currency) => GetDisplay(currency)?.Flourish();
}
