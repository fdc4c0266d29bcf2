using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The coins counter. It shows the number last set, not the stored total, so that flying coins can land before the
/// total changes; only the parameterless <see cref="SetCoinsText()"/> reads the store.
/// </summary>
public sealed class CoinsHUDView : SceneActor
{
    public const string PULSE = "PULSE";
    public const int PARTICLE_LIMIT = 10;

    private Counter? _coinsText;
    private bool _initializeOnStart = true;
    private Animator? _animator;
    private Canvas? _canvas;
    private SceneNode? _particleParent;
    private Template<TolvaUIParticle>? _particleTemplate = TolvaUIParticle.Sparkles;
    private int _numCoins;

    public void Configure(Counter counter, Canvas? canvas, bool initializeOnStart = true)
    {
        _coinsText = counter;
        _particleParent = counter.Icon.Node;
        _canvas = canvas;
        _initializeOnStart = initializeOnStart;
        _animator = HudPulse.Build(counter.Node, PULSE);
    }

    public Counter? Counter => _coinsText;

    /// <summary>The factory outlives the menu; its pool for this counter goes with the counter.</summary>
    protected override void OnDestroy()
    {
        // The icon is a child, already torn down when the counter goes with its scene: its pool is dropped all the same.
        if (_particleParent is not null)
            UIParticleFactory.Instance?.RemoveParent(_particleParent);
    }

    protected override void Start()
    {
        if (_initializeOnStart)
            SetCoinsText();
    }

    public void SetCoinsText()
    {
        _numCoins = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetNumCoins() : 0;
        _coinsText?.SetImmediate(_numCoins);
    }

    public void SetCoinsText(int numCoins, bool animate)
    {
        _numCoins = numCoins;
        if (_coinsText == null)
            return;
        if (animate)
        {
            _coinsText.Value = numCoins;
            Flourish();
        }
        else
        {
            _coinsText.SetImmediate(numCoins);
        }
    }

    /// <summary>Batches land many times a second, so the sparkles come from a small pool rather than one each.</summary>
    public void Flourish()
    {
        _animator?.SetTrigger(PULSE);
        if (UIParticleFactory.Instance is { } factory && _particleParent != null && _particleTemplate is { } template)
            factory.CreatePooledAndPlay(_particleParent, template, PARTICLE_LIMIT, false);
    }

    public int GetNumCoinsShown() => _numCoins;

    public bool SpendCoins(int cost)
    {
        if (!ProgressionHandler.HasInstance || ProgressionHandler.Instance!.GetNumCoins() < cost)
            return false;
        ProgressionHandler.Instance.SpendCoins(cost, "gameplay", "", "", 0, "", "");
        SetCoinsText(_numCoins - cost, false);
        return true;
    }

    /// <summary>Lifts the counter above a dimming layer while coins fly to it.</summary>
    public void ToggleCanvasSortingOverride(bool on)
    {
        if (_canvas == null)
            return;
        _canvas.OverrideSorting = on;
        if (on)
            _canvas.SortingOrder = 60;
    }
}
