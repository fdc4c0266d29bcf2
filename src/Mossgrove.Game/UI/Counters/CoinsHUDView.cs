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
    private int _numCoins;

    public void Configure(Counter counter, Canvas? canvas, bool initializeOnStart = true)
    {
        _coinsText = counter;
        _canvas = canvas;
        _initializeOnStart = initializeOnStart;
        _animator = HudPulse.Build(counter.Node, PULSE);
    }

    public Counter? Counter => _coinsText;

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

    public void Flourish() => _animator?.SetTrigger(PULSE);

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
